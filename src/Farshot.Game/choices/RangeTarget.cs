using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Tweening;

namespace Farshot.Game.Choices;

/// <summary>A shooting-range target: once a blast marks it hit, it tips over backwards and stays down.</summary>
public sealed class RangeTarget : Behaviour
{
    /// <summary>Seconds the target takes to fall.</summary>
    public const float FallTime = 0.4f;

    private bool down;

    /// <summary>Set by a blast that reaches the target.</summary>
    public bool hit;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!hit || down) return;
        down = true;
        Runtime.Tweens.RotateLocal(Transform, Transform.LocalEulerAngles + new Vector3(-85f, 0, 0), FallTime).Ease(Ease.OutBack);
    }
}
