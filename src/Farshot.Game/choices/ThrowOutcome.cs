using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;
using Farshot.Game.Duel;

namespace Farshot.Game.Choices;

/// <summary>
/// What a level makes of its throws: the correct throw's arrival fells the target and the level is won once the
/// replay has shown it; a wrong throw that vanishes leaves the target free to fire back, and the hero falls.
/// </summary>
public sealed class ThrowOutcome : Behaviour
{
    /// <summary>The throw that lands on the target.</summary>
    public TrajectoryScript hit = null!;

    /// <summary>The throw that goes astray.</summary>
    public TrajectoryScript miss = null!;

    /// <summary>The target's body parts.</summary>
    public List<Rigidbody> targetRagdoll = new();

    /// <summary>The target's animation controller, stopped when it falls.</summary>
    public AnimationController targetAnimator = null!;

    /// <summary>The target's shot at the hero after a miss.</summary>
    public SceneObject targetShot = null!;

    /// <summary>Seconds from the landing to the win panel, long enough for the replay.</summary>
    public float winDelay = 4f;

    /// <summary>Seconds from the miss vanishing to the target's shot.</summary>
    public float shotDelay = 0.6f;

    private bool missThrown;
    private bool settled;

    /// <inheritdoc />
    protected override void OnFrame()
    {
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

    /// <summary>The target fires: its shot shows and the hero falls.</summary>
    public void FireBack()
    {
        targetShot.SetActive(true);
        Player.instance!.ActivateRagdoll();
    }

    private void Fell()
    {
        Ragdoll.Release(targetRagdoll);
        foreach (var part in targetRagdoll) part.Object.Tag = Tags.Untagged;
        targetAnimator.Enabled = false;
    }
}
