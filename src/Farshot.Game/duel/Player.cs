using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Game.Duel;

/// <summary>The hero of a main level: animations by name, the ragdoll switch, the aimed shot and the look-at.</summary>
public sealed class Player : Behaviour
{
    /// <summary>The hero of the current scene; the last one created wins.</summary>
    [ThreadStatic]
    public static Player? instance;

    /// <summary>The hero's gun muzzle.</summary>
    public PlayerBulletSpawner playerBulletSpawner = null!;

    /// <summary>The body parts: element 0 the head, element 1 the body that body shots aim at.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>The hero's animations.</summary>
    public AnimationController animator = null!;

    /// <summary>True in levels where the hero runs a path rather than walking to a point.</summary>
    public bool isSplifollowing;

    /// <summary>The gun model.</summary>
    public SceneObject myGun = null!;

    /// <summary>The target of the aimed shot.</summary>
    public SceneObject target = null!;

    /// <summary>The choice-phase enemy.</summary>
    [Optional]
    public SceneObject? OptionEnemy;

    /// <summary>While true, head and body look at the current look target.</summary>
    public bool startIK;

    /// <summary>The hero's heading in degrees for the aimed shot.</summary>
    public float rotation_Y;

    /// <summary>The look targets, taken in order.</summary>
    public Transform[] lookTarget = [];

    /// <summary>Overall look-at weight.</summary>
    public float lookWeight;

    /// <summary>How much the body turns to look.</summary>
    public float bodyWeight;

    /// <summary>How much the head turns to look.</summary>
    public float headWeight;

    /// <summary>How much the eyes turn to look.</summary>
    public float eyesWeight;

    /// <summary>How far the look may turn (0 free, 1 not at all).</summary>
    public float clampWeight;

    /// <summary>1-based number of the current look target.</summary>
    public int nextTarget;

    /// <summary>True once the hero has fallen; a fall is final within the level.</summary>
    public bool IsDown { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate() => instance = this;

    /// <inheritdoc />
    protected override void OnLevelStart() => DeactiveRadoll();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Runtime.Input.KeyWentDown(Key.T)) ThrowSaw();
    }

    /// <summary>Sets the animation trigger of that name; names the hero has no animation for do nothing.</summary>
    public void Animations(string anim)
    {
        if (PlayerAnimations.Accepted.Contains(anim)) animator.SetTrigger(anim);
    }

    /// <summary>Seated in a vehicle: the seated pose.</summary>
    public void SitDown() => animator.SetTrigger(PlayerAnimations.Sit);

    /// <summary>Animated body: kinematic parts with trigger colliders.</summary>
    public void DeactiveRadoll() => Ragdoll.Animate(ragdoll);

    /// <summary>The hero falls: parts to physics, animation off; in a main level the fail panel shows at once.</summary>
    public void ActivateRagdoll()
    {
        Ragdoll.Release(ragdoll);
        animator.Enabled = false;
        IsDown = true;
        Runtime.Log.Info("activateragdooll");
        if (Singleton.IsLive(UiManager.instance, this)) UiManager.instance!.LevelFailed();
    }

    /// <summary>The aimed shot of the choice phase: aim, show the gun, fire 0.9 s later.</summary>
    public void ShootTarget()
    {
        Animations(PlayerAnimations.Pistol);
        myGun.SetActive(true);
        CallLater(nameof(spawnBullet), BarMeter.ShotDelay);
        Transform.Rotation = Angles.FromEuler(0, rotation_Y, 0);
    }

    /// <summary>Fires a bullet from the muzzle at <see cref="target"/>.</summary>
    public void spawnBullet()
    {
        var aim = target.Transform.Position;
        DuelShot.Fire(Runtime, playerBulletSpawner.bullet, playerBulletSpawner.Transform.Position, aim, aim);
        playerBulletSpawner.StartSequence(DuelShot.MuzzleFlash(playerBulletSpawner.shooteffect));
    }

    /// <summary>Drops the choice-phase enemy; bound by the scene.</summary>
    public void DeadOptionEnemy() => OptionEnemy!.RequireComponent<Options_Enemy>().ActivateRagdoll();

    /// <summary>The throw animation.</summary>
    public void ThrowSaw() => animator.SetTrigger(PlayerAnimations.Throw);

    /// <inheritdoc />
    protected override void OnInverseKinematics()
    {
        if (!startIK) return;
        animator.SetLookAtWeight(lookWeight, bodyWeight, headWeight, eyesWeight, clampWeight);
        animator.SetLookAtPosition(lookTarget[nextTarget - 1].Position);
    }
}
