using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// The street's rescued girl, seen to the end: when the bound hostage is taken off the scene at the route's end (and
/// she was not hit), the freed girl steps out where she stood, walks to the hero's side, and boards the helicopter
/// with him, sitting in its door beside him.
/// </summary>
public sealed class FreedHostage : Behaviour
{
    /// <summary>Her walking pace, metres per second.</summary>
    public const float WalkSpeed = 1.6f;

    /// <summary>Seconds she takes from the hero's side into her seat.</summary>
    public const float BoardTime = 0.5f;

    /// <summary>The bound hostage she takes over from.</summary>
    public GirlCharacter hostage = null!;

    /// <summary>The freed girl, hidden until she steps out; her controller answers to <see cref="Walk"/>, <see cref="Idle"/> and <see cref="Sit"/>.</summary>
    public SceneObject girl = null!;

    /// <summary>The hero.</summary>
    public SaveGirlPlayer hero = null!;

    /// <summary>Where she waits, beside the hero, in his own space.</summary>
    public Vector3 besideHero;

    /// <summary>Her seat aboard (her feet), in the helicopter's own space.</summary>
    public Vector3 seat;

    /// <summary>Her rotation in the seat, in the helicopter's own space, in degrees.</summary>
    public Vector3 seatTurn;

    private AnimationController animator = null!;
    private Transform heroModel = null!;
    private bool freed;
    private bool aboard;
    private Vector3 waitAt;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = girl.RequireComponent<AnimationController>();
        heroModel = hero.Transform.GetChild(0);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (aboard) return;
        if (!freed)
        {
            // The hostage is taken off the scene at the route's end; a girl who was hit stays down.
            if (hostage.Object.ActiveSelf || hero.girlDied) return;
            Free();
        }
        var walker = girl.Transform;
        // The hero's model boards by leaving the hero's object for the helicopter's.
        if (heroModel.Parent != hero.Transform)
        {
            aboard = true;
            Seating.Board(Runtime, walker, hero.helicaptor.Transform, seat, seatTurn, BoardTime);
            animator.SetTrigger(Sit);
            return;
        }
        if (walker.Position == waitAt) return;
        var next = Vectors.MoveTowards(walker.Position, waitAt, WalkSpeed * Runtime.Time.DeltaTime);
        if (next != walker.Position) walker.LookAt(next + (next - walker.Position));
        walker.Position = next;
        if (next == waitAt) animator.SetTrigger(Idle);
    }

    // She stands where the hostage stood and sets off towards the hero.
    private void Free()
    {
        freed = true;
        girl.Transform.Position = hostage.Transform.Position;
        girl.Transform.Rotation = hostage.Transform.Rotation;
        waitAt = hero.Transform.TransformPoint(besideHero);
        girl.SetActive(true);
        animator.SetTrigger(Walk);
    }

    /// <summary>The clip names her controller answers to.</summary>
    public const string Walk = "Walk", Idle = "Idle", Sit = "Sit";
}
