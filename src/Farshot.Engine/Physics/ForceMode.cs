namespace Farshot.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting for one physics step; the mass counts.</summary>
    Force,

    /// <summary>An instant push in newton-seconds; the mass counts.</summary>
    Impulse,

    /// <summary>An instant change of velocity; the mass does not count.</summary>
    VelocityChange,

    /// <summary>An acceleration acting for one physics step; the mass does not count.</summary>
    Acceleration,
}
