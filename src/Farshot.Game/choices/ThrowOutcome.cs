using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Tweening;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>
/// What a level makes of its throws. When the choice phase begins the target steps out from cover; the correct
/// throw's arrival fells it and the level is won once the replay has shown the flight; a wrong throw that vanishes
/// leaves it free to fire back, and the hero falls.
/// </summary>
public sealed class ThrowOutcome : Behaviour
{
    /// <summary>The throw that lands on the target.</summary>
    public TrajectoryScript hit = null!;

    /// <summary>The throw that goes astray.</summary>
    public TrajectoryScript miss = null!;

    /// <summary>The target, hidden until the choice phase.</summary>
    public SceneObject target = null!;

    /// <summary>The target's body parts.</summary>
    public List<Rigidbody> targetRagdoll = new();

    /// <summary>The target's animation controller, stopped when it falls.</summary>
    public AnimationController targetAnimator = null!;

    /// <summary>The target's muzzle flash, shown as it fires back.</summary>
    public SceneObject targetShot = null!;

    /// <summary>Seconds from the landing to the win panel, long enough for the replay.</summary>
    public float winDelay = 4f;

    /// <summary>Seconds from the miss vanishing to the target's shot.</summary>
    public float shotDelay = 0.6f;

    private bool steppedOut;
    private bool missThrown;
    private bool settled;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!steppedOut && Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.cellPhone)
        {
            steppedOut = true;
            target.SetActive(true);
        }
        if (settled) return;
        if (hit.ReachEffect.ActiveSelf)
        {
            settled = true;
            Fell();
            UiManager.instance!.CallLater(nameof(UiManager.LevelCompleted), winDelay);
            return;
        }
        if (miss.done) missThrown = true;
        if (missThrown && !miss.done && !miss.car.ActiveSelf)
        {
            settled = true;
            CallLater(nameof(FireBack), shotDelay);
        }
    }

    /// <summary>The target fires: its muzzle flashes and the hero falls.</summary>
    public void FireBack()
    {
        StartSequence(DuelShot.MuzzleFlash(targetShot));
        Player.instance!.ActivateRagdoll();
    }

    private void Fell()
    {
        Ragdoll.Release(targetRagdoll);
        foreach (var part in targetRagdoll) part.Object.Tag = Tags.Untagged;
        targetAnimator.Enabled = false;
    }
}
