using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>The choice phase's bullet: flies along its forward axis, drops option enemies and the hero, and stops in the hostage.</summary>
public sealed class Options_Bullet : Behaviour
{
    /// <summary>Seconds a bullet stopped in the hostage lingers before it is removed.</summary>
    public const float SpentLife = 3f;

    /// <summary>Speed factor, tuned on the template.</summary>
    public float speed;

    /// <summary>The blood effect shown where the bullet hits the hostage.</summary>
    public SceneObject bloodParticle = null!;

    private bool once;
    private Rigidbody body = null!;

    /// <inheritdoc />
    protected override void OnCreate() => body = Object.RequireComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!once) body.Velocity = Transform.Forward * speed * 5f * Runtime.Time.DeltaTime;
    }

    // The contact counts from the step it begins on: a fast bullet can cross a body within a single step.
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other) => Contact(other);

    private void Contact(Collider other)
    {
        if (once) return;
        var hit = other.Object;
        if (hit.Tag == Tags.Girl)
        {
            hit.RequireComponent<GirlCharacter>().ActivateRagdoll();
            var effect = Runtime.Copy(bloodParticle, Transform.Position, bloodParticle.Transform.Rotation);
            effect.GetComponent<ParticleSystem>()?.Play();
            Runtime.Remove(effect, 1f);
            Stop();
        }
        if (hit.Tag == Tags.EnemyBody && hit.GetComponent<Options_Enemy>() is { } enemy) enemy.ActivateRagdoll();
        if (hit.Tag == Tags.PlayerBody && Object.Name != OptionAnimations.DontHit) Player.instance!.ActivateRagdoll();
        FarshotSoundManager.instance!.vibration();
    }

    private void Stop()
    {
        once = true;
        body.IsKinematic = true;
        body.Velocity = default;
        if (Object.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        Runtime.Remove(Object, SpentLife);
    }
}
