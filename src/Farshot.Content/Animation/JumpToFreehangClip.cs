/*
 * Lays out the jump as key tracks, all added once in the constructor; there is no per-frame code
 * here. Each track has its first key at 0 s and its last at 1.5 s, the clip length, with its keys
 * in rising time order. The tracks share their main moments, so a change of timing has to be made
 * across them: 0.28 s is the bottom of the crouch and about 0.6 s the top of the spring.
 */
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

using static Farshot.Engine.Animation.Humanoid.HumanoidPart;

namespace Farshot.Content.Animation;

/// <summary>
/// Crouches and swings the arms back, springs up reaching overhead, catches a ledge and hangs from straight arms,
/// the body swinging a little and settling.
/// </summary>
internal sealed class JumpToFreehangClip : KeyedHumanoidClip
{
    public JumpToFreehangClip() : base("JumpToFreehang", 1.5f, loops: false)
    {
        // Height dips to -0.22, peaks at 0.58, drops to 0.5 as the arms take the weight and
        // settles at 0.52. The clip does not loop and ends raised, not back at 0.
        HipsKey(0f, 0f, 0f, 0f); HipsKey(0.28f, 0f, -0.22f, 0.02f); HipsKey(0.4f, 0f, -0.05f, 0.04f);
        HipsKey(0.6f, 0f, 0.58f, 0.06f); HipsKey(0.72f, 0f, 0.5f, 0.06f); HipsKey(0.85f, 0f, 0.53f, 0.06f); HipsKey(1.5f, 0f, 0.52f, 0.06f);

        // After the catch the pitch changes sign at each key and shrinks, 6, -3, 1.5, 0, which
        // makes the swing die away.
        Key(Hips, 0f, 0f); Key(Hips, 0.28f, 8f); Key(Hips, 0.6f, -4f); Key(Hips, 0.8f, 6f);
        Key(Hips, 1.05f, -3f); Key(Hips, 1.3f, 1.5f); Key(Hips, 1.5f, 0f);
        Key(Torso, 0f, 0f); Key(Torso, 0.28f, 22f); Key(Torso, 0.45f, -5f); Key(Torso, 0.6f, -2f); Key(Torso, 1.5f, 0f);
        Key(Head, 0f, 0f); Key(Head, 0.28f, -10f); Key(Head, 0.5f, -25f); Key(Head, 1.5f, -15f);

        KeyBoth(UpperArmRight, UpperArmLeft, 0f, 2f, 0f, 6f);
        KeyBoth(UpperArmRight, UpperArmLeft, 0.28f, 35f, 0f, 10f);
        // Negative pitch raises the arm forward, so from 35 behind the body it passes the front on
        // its way to -172, almost overhead.
        KeyBoth(UpperArmRight, UpperArmLeft, 0.5f, -150f, 0f, 12f);
        KeyBoth(UpperArmRight, UpperArmLeft, 0.62f, -172f, 0f, 10f);
        KeyBoth(UpperArmRight, UpperArmLeft, 1.5f, -175f, 0f, 8f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0f, -10f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.28f, -15f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.5f, -20f);
        KeyBoth(LowerArmRight, LowerArmLeft, 0.62f, -12f);
        // The elbows give from -12 to -22 just after the catch, then straighten again.
        KeyBoth(LowerArmRight, LowerArmLeft, 0.8f, -22f);
        KeyBoth(LowerArmRight, LowerArmLeft, 1f, -10f);
        KeyBoth(LowerArmRight, LowerArmLeft, 1.5f, -8f);

        KeyBoth(UpperLegRight, UpperLegLeft, 0f, -2f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.28f, -45f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.45f, -5f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.6f, -10f);
        KeyBoth(UpperLegRight, UpperLegLeft, 0.8f, -22f);
        KeyBoth(UpperLegRight, UpperLegLeft, 1.1f, -8f);
        KeyBoth(UpperLegRight, UpperLegLeft, 1.5f, -10f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0f, 3f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.28f, 85f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.45f, 8f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.6f, 25f);
        KeyBoth(LowerLegRight, LowerLegLeft, 0.8f, 40f);
        KeyBoth(LowerLegRight, LowerLegLeft, 1.1f, 15f);
        KeyBoth(LowerLegRight, LowerLegLeft, 1.5f, 20f);
    }
}
