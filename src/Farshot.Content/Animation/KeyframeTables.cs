using Farshot.Engine.Animation.Humanoid.Clips;
using Farshot.Game.Choices;

using static Farshot.Engine.Animation.Humanoid.HumanoidPart;

namespace Farshot.Content.Animation;

/// <summary>The keyed moves: each a table of key poses, one row per part (a mirrored row drives both sides), read by <see cref="KeyframeClip"/>.</summary>
internal static class KeyframeTables
{
    /// <summary>When the throw lets go of what it throws.</summary>
    public const float ThrowRelease = TrajectoryScript.ReleaseDelay;

    /// <summary>
    /// A forward roll: dives with the hands to the ground, tucks tight while the hips turn a full circle along a low
    /// arc, and comes up standing a metre further on.
    /// </summary>
    public static readonly KeyframeTable Roll = new("Roll", 1.3f, Loops: false,
    [
        new(Hips, [new(0f, 0f), new(0.2f, 25f), new(0.85f, 330f), new(1.05f, 360f), new(1.3f, 360f)]),
        new(Torso, [new(0f, 0f), new(0.2f, 30f), new(0.35f, 45f), new(0.9f, 40f), new(1.1f, 15f), new(1.3f, 0f)]),
        new(Head, [new(0f, 0f), new(0.2f, 25f), new(0.35f, 45f), new(0.9f, 40f), new(1.1f, 10f), new(1.3f, 0f)]),
        new(UpperArmRight, [new(0f, 2f, 0f, 6f), new(0.2f, -80f, 0f, 15f), new(0.4f, -60f, 0f, 25f), new(0.85f, -40f, 0f, 20f), new(1.1f, -70f, 0f, 10f), new(1.3f, 2f, 0f, 6f)], UpperArmLeft),
        new(LowerArmRight, [new(0f, -10f), new(0.2f, -15f), new(0.4f, -80f), new(0.85f, -80f), new(1.1f, -30f), new(1.3f, -10f)], LowerArmLeft),
        new(UpperLegRight, [new(0f, -2f), new(0.15f, -30f), new(0.35f, -115f), new(0.85f, -120f), new(1.1f, -40f), new(1.3f, -2f)], UpperLegLeft),
        new(LowerLegRight, [new(0f, 3f), new(0.15f, 40f), new(0.35f, 130f), new(0.85f, 130f), new(1.1f, 60f), new(1.3f, 3f)], LowerLegLeft),
    ],
    HipsOffset: [new(0f, 0f, 0f, 0f), new(0.2f, 0f, -0.3f, 0.15f), new(0.5f, 0f, -0.55f, 0.5f), new(0.8f, 0f, -0.5f, 0.75f), new(1.05f, 0f, -0.25f, 0.92f), new(1.3f, 0f, 0f, 1f)]);

    /// <summary>
    /// Crouches and swings the arms back, springs up reaching overhead, catches a ledge and hangs from straight arms,
    /// the body swinging a little and settling.
    /// </summary>
    public static readonly KeyframeTable JumpToFreehang = new("JumpToFreehang", 1.5f, Loops: false,
    [
        new(Hips, [new(0f, 0f), new(0.28f, 8f), new(0.6f, -4f), new(0.8f, 6f), new(1.05f, -3f), new(1.3f, 1.5f), new(1.5f, 0f)]),
        new(Torso, [new(0f, 0f), new(0.28f, 22f), new(0.45f, -5f), new(0.6f, -2f), new(1.5f, 0f)]),
        new(Head, [new(0f, 0f), new(0.28f, -10f), new(0.5f, -25f), new(1.5f, -15f)]),
        new(UpperArmRight, [new(0f, 2f, 0f, 6f), new(0.28f, 35f, 0f, 10f), new(0.5f, -150f, 0f, 12f), new(0.62f, -172f, 0f, 10f), new(1.5f, -175f, 0f, 8f)], UpperArmLeft),
        new(LowerArmRight, [new(0f, -10f), new(0.28f, -15f), new(0.5f, -20f), new(0.62f, -12f), new(0.8f, -22f), new(1f, -10f), new(1.5f, -8f)], LowerArmLeft),
        new(UpperLegRight, [new(0f, -2f), new(0.28f, -45f), new(0.45f, -5f), new(0.6f, -10f), new(0.8f, -22f), new(1.1f, -8f), new(1.5f, -10f)], UpperLegLeft),
        new(LowerLegRight, [new(0f, 3f), new(0.28f, 85f), new(0.45f, 8f), new(0.6f, 25f), new(0.8f, 40f), new(1.1f, 15f), new(1.5f, 20f)], LowerLegLeft),
    ],
    HipsOffset: [new(0f, 0f, 0f, 0f), new(0.28f, 0f, -0.22f, 0.02f), new(0.4f, 0f, -0.05f, 0.04f), new(0.6f, 0f, 0.58f, 0.06f), new(0.72f, 0f, 0.5f, 0.06f), new(0.85f, 0f, 0.53f, 0.06f), new(1.5f, 0f, 0.52f, 0.06f)]);

    /// <summary>
    /// An overhead throw with the right arm: winds up turning back with the hand cocked behind the head and the left
    /// arm pointing at the target, steps in and whips the arm over, follows through across the body, and recovers.
    /// </summary>
    public static readonly KeyframeTable Throw = new("Throw", 1.5f, Loops: false,
    [
        new(Hips, [new(0f, 0f), new(0.45f, 0f, 15f), new(0.78f, 0f, -15f), new(1.5f, 0f)]),
        new(Torso, [new(0f, 0f), new(0.45f, -10f, 40f), new(ThrowRelease, 5f), new(0.78f, 22f, -30f), new(1f, 12f, -20f), new(1.5f, 0f)]),
        new(Head, [new(0f, 0f), new(0.45f, 5f, -30f), new(ThrowRelease, 0f), new(0.78f, -15f, 25f), new(1f, -8f, 15f), new(1.5f, 0f)]),
        new(UpperArmRight, [new(0f, 2f, 0f, 6f), new(0.45f, -10f, 0f, 95f), new(ThrowRelease, -130f, 0f, 30f), new(0.85f, -50f, -35f, 5f), new(1.5f, 2f, 0f, 6f)]),
        new(LowerArmRight, [new(0f, -10f), new(0.45f, 0f, 25f, 85f), new(ThrowRelease, -10f), new(0.85f, -25f), new(1.5f, -10f)]),
        new(UpperArmLeft, [new(0f, 2f, 0f, -6f), new(0.45f, -75f, 0f, -15f), new(0.78f, 10f, 0f, -25f), new(1.5f, 2f, 0f, -6f)]),
        new(LowerArmLeft, [new(0f, -10f), new(0.45f, -20f), new(0.78f, -60f), new(1.5f, -10f)]),
        new(UpperLegLeft, [new(0f, -2f), new(0.45f, -20f), new(0.78f, -28f), new(1.5f, -2f)]),
        new(LowerLegLeft, [new(0f, 3f), new(0.45f, 15f), new(0.78f, 10f), new(1.5f, 3f)]),
        new(UpperLegRight, [new(0f, -2f), new(0.45f, 8f), new(0.78f, 15f), new(1.5f, -2f)]),
        new(LowerLegRight, [new(0f, 3f), new(0.45f, 10f), new(0.78f, 25f), new(1.5f, 3f)]),
    ],
    HipsOffset: [new(0f, 0f, 0f, 0f), new(0.45f, 0f, -0.04f, -0.08f), new(0.78f, 0f, -0.06f, 0.1f), new(1.5f, 0f, 0f, 0.02f)]);
}
