using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Engine.Tests.Animation;

/// <summary>
/// Stand-ins for the game's moves, made with the clip toolkit: the controller's tests need a clip's length, whether
/// it loops, and for the draw a right arm that swings up to aim straight ahead.
/// </summary>
internal sealed class StandInClip : AnimationClip
{
    public static readonly StandInClip Idle = new("Idle", 8f, loops: true);
    public static readonly StandInClip Run = new("Run", 0.72f, loops: true);
    public static readonly StandInClip Hit = new("Hit", 1.2f, loops: false);
    public static readonly StandInClip Crouch = new("Crouch", 0.5f, loops: false);
    public static readonly StandInClip Throw = new("Throw", 1.5f, loops: false);
    public static readonly StandInClip Draw = new("Draw", 2f, loops: false, draws: true);

    private readonly bool _draws;

    private StandInClip(string name, float length, bool loops, bool draws = false) : base(name, length, loops) => _draws = draws;

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        if (!_draws) return;
        var aim = Ease.OutBack(0.03f, 0.5f, time, 0.9f);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-88f, 0f, 0f), aim);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-4f, 0f, 0f), aim);
    }
}
