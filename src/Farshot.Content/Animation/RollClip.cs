/*
 * Builds the roll from key tracks added once in the constructor, each spanning 0 s to 1.3 s. The
 * hips tracks carry the turn and the travel, while the torso, head and limb tracks fold the body
 * and open it again. The tuck has to cover the fast part of the turn, roughly 0.35 s to 0.85 s, so
 * those times belong together. Arms and legs end on the same angles they start from.
 */
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

using static Farshot.Engine.Animation.Humanoid.HumanoidPart;

namespace Farshot.Content.Animation;

/// <summary>
/// A forward roll: dives with the hands to the ground, tucks tight while the hips turn a full circle along a low arc,
/// and comes up standing a metre further on.
/// </summary>
internal sealed class RollClip : KeyedHumanoidClip
{
    public RollClip() : base("Roll", 1.3f, loops: false)
    {
        // The angle keeps counting up to 360 instead of ending at 0, which would unwind the turn
        // backwards. Most of it, 305 degrees, falls between 0.2 s and 0.85 s.
        Key(Hips, 0f, 0f); Key(Hips, 0.2f, 25f); Key(Hips, 0.85f, 330f); Key(Hips, 1.05f, 360f); Key(Hips, 1.3f, 360f);
        // Forward travel only grows and stays at 1 in the last key, so the final pose stands a
        // metre ahead of where the clip began.
        HipsKey(0f, 0f, 0f, 0f); HipsKey(0.2f, 0f, -0.3f, 0.15f); HipsKey(0.5f, 0f, -0.55f, 0.5f);
        HipsKey(0.8f, 0f, -0.5f, 0.75f); HipsKey(1.05f, 0f, -0.25f, 0.92f); HipsKey(1.3f, 0f, 0f, 1f);

        Key(Torso, 0f, 0f); Key(Torso, 0.2f, 30f); Key(Torso, 0.35f, 45f); Key(Torso, 0.9f, 40f); Key(Torso, 1.1f, 15f); Key(Torso, 1.3f, 0f);
        Key(Head, 0f, 0f); Key(Head, 0.2f, 25f); Key(Head, 0.35f, 45f); Key(Head, 0.9f, 40f); Key(Head, 1.1f, 10f); Key(Head, 1.3f, 0f);

        KeyBoth(UpperArmRight, UpperArmLeft, 0f, 2f, 0f, 6f);
        // Arms reach out nearly straight for the ground here; by 0.4 s the elbows have folded to
        // -80 for the tuck.
        KeyBoth(UpperArmRight, UpperArmLeft, 0.2f, -80f, 0f, 15f);
        KeyBoth(UpperArmRight, UpperArmLeft, 0.4f, -60f, 0f, 25f);
        KeyBoth(UpperArmRight, UpperArmLeft, 0.85f, -40f, 0f, 20f);
        KeyBoth(UpperArmRight, UpperArmLeft, 1.1f, -70f, 0f, 10f);
        KeyBoth(UpperArmRight, UpperArmLeft, 1.3f, 2f, 0f, 6f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0f, -10f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.2f, -15f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.4f, -80f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.85f, -80f);
        KeyBoth(LowerArmRight, LowerArmLeft, 1.1f, -30f);
        KeyBoth(LowerArmRight, LowerArmLeft, 1.3f, -10f);

        KeyBoth(UpperLegRight, UpperLegLeft, 0f, -2f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.15f, -30f);
        // Thighs at -115 and shins at 130 hold the tight tuck almost unchanged until 0.85 s.
        KeyBoth(UpperLegRight, UpperLegLeft, 0.35f, -115f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.85f, -120f);
        KeyBoth(UpperLegRight, UpperLegLeft, 1.1f, -40f);
        KeyBoth(UpperLegRight, UpperLegLeft, 1.3f, -2f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0f, 3f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.15f, 40f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.35f, 130f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.85f, 130f);
        KeyBoth(LowerLegRight, LowerLegLeft, 1.1f, 60f);
        KeyBoth(LowerLegRight, LowerLegLeft, 1.3f, 3f);
    }
}
