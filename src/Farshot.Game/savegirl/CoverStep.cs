using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// Cover that covers: at a stop the hero's model steps sideways behind the stop's cover piece, out of the sight of
/// the enemies ahead, and steps back out past its edge whenever he leans out to fire or aim. The hero's own object
/// keeps to the route, so the run, the stops and the aim are where they were.
/// </summary>
public sealed class CoverStep : Behaviour
{
    /// <summary>Metres per second of the step behind cover and back.</summary>
    public const float Speed = 6f;

    /// <summary>The hero.</summary>
    public SaveGirlPlayer hero = null!;

    /// <summary>Each stop's place along the street (world z), in route order.</summary>
    public float[] stopZ = [];

    /// <summary>For each stop, the world x of the place behind its cover, relative to the route.</summary>
    public float[] behindCoverX = [];

    private Transform model = null!;
    private AnimationController animator = null!;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        model = hero.Transform.GetChild(0);
        animator = model.Object.RequireComponent<AnimationController>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (hero.died || model.Parent != hero.Transform) return;
        var inCover = hero.shootMode && !hero.activateRay && !animator.GetBool(SaveGirlAnimations.Shooting);
        // At a stop the hero faces down the street (−z), so his own x runs against the world's.
        var target = inCover ? -behindCoverX[NearestStop()] : 0f;
        var local = model.LocalPosition;
        if (local.X == target) return;
        var step = Speed * Runtime.Time.DeltaTime;
        model.LocalPosition = local with { X = MathF.Abs(target - local.X) <= step ? target : local.X + MathF.Sign(target - local.X) * step };
    }

    private int NearestStop()
    {
        var z = hero.Transform.Position.Z;
        var nearest = 0;
        for (var i = 1; i < stopZ.Length; i++)
            if (MathF.Abs(stopZ[i] - z) < MathF.Abs(stopZ[nearest] - z)) nearest = i;
        return nearest;
    }
}
