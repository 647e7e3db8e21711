namespace Farshot.Engine.Tweening;

/// <summary>How a rotation tween turns towards its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Fast,

    /// <summary>The Euler angles are interpolated as numbers, so 0 to 720 turns twice and incremental loops keep turning.</summary>
    Beyond360,
}
