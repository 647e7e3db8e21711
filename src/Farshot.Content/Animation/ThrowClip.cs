/*
 * Keys a throw whose arm, torso and head all pass through one shared moment, ReleaseTime. The
 * tracks are added once in the constructor and run from 0 s to 1.5 s: wind-up at 0.45 s, release,
 * follow-through around 0.8 s, then recovery. Each part's keys are written in time order.
 */
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;
using Farshot.Game.Choices;

using static Farshot.Engine.Animation.Humanoid.HumanoidPart;

namespace Farshot.Content.Animation;

/// <summary>
/// An overhead throw with the right arm: winds up turning back with the hand cocked behind the head and the left arm
/// pointing at the target, steps in and whips the arm over, follows through across the body, and recovers.
/// </summary>
internal sealed class ThrowClip : KeyedHumanoidClip
{
    /// <summary>
    /// Taken from the trajectory script so that the arm comes over when the object is let go. It
    /// has to stay between 0.45 and 0.78, or the release keys would fall outside their neighbours.
    /// </summary>
    public const float ReleaseTime = TrajectoryScript.ReleaseDelay;

    public ThrowClip() : base("Throw", 1.5f, loops: false)
    {
        Key(Hips, 0f, 0f); Key(Hips, 0.45f, 0f, 15f); Key(Hips, 0.78f, 0f, -15f); Key(Hips, 1.5f, 0f);
        HipsKey(0f, 0f, 0f, 0f); HipsKey(0.45f, 0f, -0.04f, -0.08f); HipsKey(0.78f, 0f, -0.06f, 0.1f); HipsKey(1.5f, 0f, 0f, 0.02f);

        // Torso yaw goes from 40 through 0 at release to -30, while the head turns the opposite
        // way to keep the face near the target.
        Key(Torso, 0f, 0f); Key(Torso, 0.45f, -10f, 40f); Key(Torso, ReleaseTime, 5f); Key(Torso, 0.78f, 22f, -30f);
        Key(Torso, 1f, 12f, -20f); Key(Torso, 1.5f, 0f);
        Key(Head, 0f, 0f); Key(Head, 0.45f, 5f, -30f); Key(Head, ReleaseTime, 0f); Key(Head, 0.78f, -15f, 25f);
        Key(Head, 1f, -8f, 15f); Key(Head, 1.5f, 0f);

        Key(UpperArmRight, 0f, 2f, 0f, 6f); Key(UpperArmRight, 0.45f, -10f, 0f, 95f); Key(UpperArmRight, ReleaseTime, -130f, 0f, 30f);
        // The throwing arm finishes at 0.85 s, a little after the body's 0.78 s, so it trails the
        // turn.
        Key(UpperArmRight, 0.85f, -50f, -35f, 5f); Key(UpperArmRight, 1.5f, 2f, 0f, 6f);
        Key(LowerArmRight, 0f, -10f); Key(LowerArmRight, 0.45f, 0f, 25f, 85f); Key(LowerArmRight, ReleaseTime, -10f);
        Key(LowerArmRight, 0.85f, -25f); Key(LowerArmRight, 1.5f, -10f);

        Key(UpperArmLeft, 0f, 2f, 0f, -6f); Key(UpperArmLeft, 0.45f, -75f, 0f, -15f); Key(UpperArmLeft, 0.78f, 10f, 0f, -25f); Key(UpperArmLeft, 1.5f, 2f, 0f, -6f);
        Key(LowerArmLeft, 0f, -10f); Key(LowerArmLeft, 0.45f, -20f); Key(LowerArmLeft, 0.78f, -60f); Key(LowerArmLeft, 1.5f, -10f);

        // The left leg steps ahead (negative pitch) while the right thigh trails behind, with the
        // hips moving from -0.08 to 0.1 forward.
        Key(UpperLegLeft, 0f, -2f); Key(UpperLegLeft, 0.45f, -20f); Key(UpperLegLeft, 0.78f, -28f); Key(UpperLegLeft, 1.5f, -2f);
        Key(LowerLegLeft, 0f, 3f); Key(LowerLegLeft, 0.45f, 15f); Key(LowerLegLeft, 0.78f, 10f); Key(LowerLegLeft, 1.5f, 3f);
        Key(UpperLegRight, 0f, -2f); Key(UpperLegRight, 0.45f, 8f); Key(UpperLegRight, 0.78f, 15f); Key(UpperLegRight, 1.5f, -2f);
        Key(LowerLegRight, 0f, 3f); Key(LowerLegRight, 0.45f, 10f); Key(LowerLegRight, 0.78f, 25f); Key(LowerLegRight, 1.5f, 3f);
    }
}
