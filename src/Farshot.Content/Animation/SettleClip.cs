using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// Eases out of the relaxed stance into a held pose and stays there; the pose is a table of part turns and a hips
/// offset, so each crouch or seat is a row of numbers rather than its own code.
/// </summary>
internal sealed class SettleClip : AnimationClip
{
    private readonly float _settle;
    private readonly (HumanoidPart Part, Vector3 Turn)[] _pose;
    private readonly Vector3 _hips;

    public SettleClip(string name, float length, float settle, (HumanoidPart Part, Vector3 Turn)[] pose, Vector3 hips) : base(name, length, loops: false)
    {
        _settle = settle;
        _pose = pose;
        _hips = hips;
    }

    /// <summary>Sinks into a crouch, knees bent over the feet, body leaning forward, head up.</summary>
    // Thigh and shin each make about 57° with the vertical, so the feet stay under the knees.
    public static SettleClip Crouch() => new("Crouch", 0.5f, 0.45f,
    [
        (HumanoidPart.UpperLegRight, new(-58f, 0f, 7f)), (HumanoidPart.UpperLegLeft, new(-58f, 0f, -7f)),
        (HumanoidPart.LowerLegRight, new(114f, 0f, 0f)), (HumanoidPart.LowerLegLeft, new(114f, 0f, 0f)),
        (HumanoidPart.Torso, new(28f, 0f, 0f)), (HumanoidPart.Head, new(-22f, 0f, 0f)),
        (HumanoidPart.UpperArmRight, new(-25f, 0f, 12f)), (HumanoidPart.UpperArmLeft, new(-25f, 0f, -12f)),
        (HumanoidPart.LowerArmRight, new(-50f, 0f, 0f)), (HumanoidPart.LowerArmLeft, new(-50f, 0f, 0f)),
    ], new Vector3(0f, -0.41f, -0.02f));

    /// <summary>
    /// Down in cover: a deep crouch, low enough that the head stays under a waist-high wall, the pistol held at the
    /// chest, the body leaning and the head turned to one <paramref name="side"/> to peek out.
    /// </summary>
    public static SettleClip Peek(string name, float side) => new(name, 0.35f, 0.3f,
    [
        (HumanoidPart.UpperLegRight, new(-70f, 0f, 9f)), (HumanoidPart.UpperLegLeft, new(-70f, 0f, -9f)),
        (HumanoidPart.LowerLegRight, new(135f, 0f, 0f)), (HumanoidPart.LowerLegLeft, new(135f, 0f, 0f)),
        (HumanoidPart.Torso, new(34f, 12f * side, 10f * side)), (HumanoidPart.Head, new(-26f, 34f * side, 0f)),
        (HumanoidPart.UpperArmRight, new(-45f, 0f, 10f)), (HumanoidPart.LowerArmRight, new(-85f, 0f, 0f)),
        (HumanoidPart.UpperArmLeft, new(-35f, 0f, -15f)), (HumanoidPart.LowerArmLeft, new(-90f, 0f, 0f)),
    ], new Vector3(0f, -0.6f, -0.05f));

    /// <summary>
    /// Sits down: thighs level, shins hanging, back upright, hands on the knees. The hips drop by a shin's length
    /// (0.48 m), so a character placed with its feet a seat's height below the seat sits on it.
    /// </summary>
    public static SettleClip Sit() => new("Sit", 0.4f, 0.35f,
    [
        (HumanoidPart.UpperLegRight, new(-88f, 0f, 4f)), (HumanoidPart.UpperLegLeft, new(-88f, 0f, -4f)),
        (HumanoidPart.LowerLegRight, new(86f, 0f, 0f)), (HumanoidPart.LowerLegLeft, new(86f, 0f, 0f)),
        (HumanoidPart.Torso, new(-4f, 0f, 0f)),
        (HumanoidPart.UpperArmRight, new(-38f, 0f, 8f)), (HumanoidPart.UpperArmLeft, new(-38f, 0f, -8f)),
        (HumanoidPart.LowerArmRight, new(-30f, 0f, 0f)), (HumanoidPart.LowerArmLeft, new(-30f, 0f, 0f)),
    ], new Vector3(0f, -0.48f, 0.05f));

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        var down = Ease.InOut(0f, _settle, time);
        foreach (var (part, turn) in _pose) Stance.Toward(into, part, turn, down);
        into.HipsOffset = Vector3.Lerp(into.HipsOffset, _hips, down);
    }
}
