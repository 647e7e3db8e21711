using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Common;

/// <summary>
/// What the sniper, option and save-the-girl bullets share: a body driven along the object's forward axis every
/// frame, a contact that counts from the step it begins (a fast bullet can cross a thin part within one step, which
/// reports only the entry), the stop that hides a spent bullet and removes it a little later, and the end of a
/// flight that hit nothing, whatever the level's state.
/// </summary>
public abstract class ForwardBullet : Behaviour
{
    /// <summary>Seconds a stopped bullet lingers, invisible, before it is removed.</summary>
    public const float SpentLife = 3f;

    /// <summary>Flight speed factor.</summary>
    public float speed;

    /// <summary>The blood effect template, copied where the bullet hits.</summary>
    public SceneObject bloodParticle = null!;

    /// <summary>True once the bullet has acted; it acts once.</summary>
    protected bool once;

    private Rigidbody body = null!;
    private FlightLimit flight;

    /// <summary>Distance from the muzzle past which a bullet in flight ends.</summary>
    protected virtual float Range => FlightLimit.Reach;

    /// <summary>Reacts to what the bullet touches.</summary>
    protected abstract void Contact(Collider other);

    /// <inheritdoc />
    protected override void OnCreate() => body = Object.RequireComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void OnEnable() => flight.Start(Transform.Position, Runtime.Time.Now);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (once) return;
        body.Velocity = Transform.Forward * speed * 5f * Runtime.Time.DeltaTime;
        if (flight.IsOver(Transform.Position, Runtime.Time.Now, Range)) EndFlight();
    }

    /// <summary>A bullet that hit nothing has flown out of reach or too long: it is removed.</summary>
    protected virtual void EndFlight() => Runtime.Remove(Object);

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other) => Contact(other);

    /// <summary>Stops the bullet where it is, hides it, and removes <paramref name="bullet"/> <see cref="SpentLife"/> seconds later.</summary>
    protected void Stop(SceneObject bullet)
    {
        once = true;
        body.IsKinematic = true;
        body.Velocity = default;
        if (Object.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        Runtime.Remove(bullet, SpentLife);
    }
}
