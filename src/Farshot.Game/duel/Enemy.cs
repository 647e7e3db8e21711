using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;

namespace Farshot.Game.Duel;

/// <summary>The duel's opponent: its animations, an optional crawl at the start, the ragdoll and its help bubble.</summary>
public sealed class Enemy : Behaviour
{
    private AnimationController animator = null!;

    /// <summary>The body parts: element 0 the head, element 1 the body that body shots aim at.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>The duel enemy of the current scene.</summary>
    [ThreadStatic]
    public static Enemy? instance;

    /// <summary>The enemy's gun muzzle.</summary>
    public EnemyBulletSpawner enemyBulletSpawner = null!;

    /// <summary>False: the enemy starts with a crawl; true: no crawl.</summary>
    public bool isnotCrawel;

    /// <summary>True once the enemy has fallen; a fall is final within the level.</summary>
    public bool IsDown { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        if (!isnotCrawel) StartSequence(Crawl());
        DeactiveRadoll();
    }

    private IEnumerator<float> Crawl()
    {
        yield return 0f;
        animator.SetTrigger(EnemyAnimations.Crawl);
        yield return 0.6f;
    }

    /// <summary>"TurnAndShoot" and "HeadHit" set their trigger; any other name does nothing.</summary>
    public void Animations(string anim)
    {
        if (anim is EnemyAnimations.TurnAndShoot or EnemyAnimations.HeadHit) animator.SetTrigger(anim);
    }

    /// <summary>Animated body: kinematic parts with trigger colliders.</summary>
    public void DeactiveRadoll() => Ragdoll.Animate(ragdoll);

    /// <summary>The enemy falls: parts to physics, animation off.</summary>
    public void ActivateRagdoll()
    {
        Ragdoll.Release(ragdoll);
        animator.Enabled = false;
        IsDown = true;
    }

    /// <summary>Shows the enemy's speech bubble.</summary>
    public void activeHelp() => UiManager.instance!.enemyTextBox.SetActive(true);
}
