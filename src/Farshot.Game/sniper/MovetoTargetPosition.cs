using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Game.Shell;

namespace Farshot.Game.Sniper;

/// <summary>
/// The approach of the sniper phase: once the duel is won the hero runs straight to the vantage point, hands the
/// camera to it and enables the scope.
/// </summary>
public sealed class MovetoTargetPosition : Behaviour
{
    /// <summary>How the hero is moving; only waiting and running are used.</summary>
    public enum playerStates
    {
        /// <summary>Running to the vantage point.</summary>
        isruning = 0,

        /// <summary>Waiting to run.</summary>
        isIdle = 1,

        /// <summary>Walking.</summary>
        isWalking = 2,

        /// <summary>Jumping.</summary>
        isJump = 3,

        /// <summary>Shooting.</summary>
        isShooting = 4,
    }

    /// <summary>How close counts as arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>Seconds from arrival to the hold-to-aim hint.</summary>
    public const float HintDelay = 0.3f;

    /// <summary>Seconds the hint takes to slide in.</summary>
    public const float HintSlideTime = 1.3f;

    /// <summary>The vantage point.</summary>
    public Transform target = null!;

    /// <summary>Running speed in units per second.</summary>
    public float speed;

    private ScopeController _sc = null!;
    private AnimationController animator = null!;

    /// <summary>The run may start; set by the HUD 3 s after the duel is won.</summary>
    public bool waitForSec;

    private bool isReached;

    /// <summary>Running footsteps; taken from this object when the level starts, so the scene need not set it.</summary>
    [Optional]
    public AudioSource runingSound = null!;

    /// <summary>Movement state; the scene starts it at <see cref="playerStates.isIdle"/>.</summary>
    public playerStates currentPlayerState;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        _sc = Runtime.FindFirst<ScopeController>() ?? throw new InvalidOperationException(
            $"{Object.Name}: the approach needs a {nameof(ScopeController)} in the scene.");
        runingSound = Object.RequireComponent<AudioSource>();
    }

    /// <inheritdoc />
    protected override void OnFrame() => MoveTotarget();

    /// <summary>Runs towards the vantage point; on arrival stops, and hands over the camera and the scope, once.</summary>
    public void MoveTotarget()
    {
        if (Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.Sniper || !waitForSec) return;
        var to = target.Position;
        if (Vector3.Distance(Transform.Position, to) > ArrivalDistance)
        {
            Transform.Position = Vectors.MoveTowards(Transform.Position, to, speed * Runtime.Time.DeltaTime);
            if (currentPlayerState != playerStates.isIdle) return;
            Animations(ApproachAnimations.Run);
            currentPlayerState = playerStates.isruning;
            Transform.LookAt(to);
            MainCamera().SetParent(Transform);
        }
        else if (!isReached)
        {
            isReached = true;
            MainCamera().SetParent(target);
            Gamemanager.instance.isScope = true;
            CallLater(nameof(ActivateHoldToAimHelp), HintDelay);
            runingSound.Pause();
            // The hero would otherwise keep running on the spot until the first press raises the rifle.
            Animations(ApproachAnimations.Idle);
        }
    }

    private Transform MainCamera() => (Camera.Main(Runtime) ?? throw new InvalidOperationException(
        $"{Object.Name}: the approach needs an active main camera.")).Transform;

    /// <summary>Sets the trigger for a known name (the run also starts the footsteps); others do nothing.</summary>
    public void Animations(string anim)
    {
        switch (anim)
        {
            case ApproachAnimations.Run:
                animator.SetTrigger(ApproachAnimations.RunTrigger);
                runingSound.Play();
                break;
            case ApproachAnimations.Walking or ApproachAnimations.TurnAndShoot or ApproachAnimations.HeadHit or ApproachAnimations.Roll or ApproachAnimations.Idle:
                animator.SetTrigger(anim);
                break;
        }
    }

    /// <summary>Shows the hold-to-aim hint, sliding in from the side the scene put it.</summary>
    public void ActivateHoldToAimHelp()
    {
        _sc.holdtoaimHelp.SetActive(true);
        Runtime.Tweens.MoveLocalX(_sc.holdtoaimHelp.Transform, 0f, HintSlideTime).Ease(Ease.OutElastic);
    }
}
