using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tweening;

/// <summary>
/// Lets what happened play before a panel covers it: each time its object is shown, the panel stays shrunk to
/// nothing (drawn nowhere, hit by nothing) for <see cref="Hold"/> game seconds, then grows to its own scale.
/// </summary>
public sealed class PanelEntrance : Behaviour
{
    /// <summary>Game seconds a shown panel waits by default, long enough for a fall or a blast to be seen.</summary>
    public const float DefaultHold = 1.3f;

    /// <summary>Game seconds the panel takes to grow in.</summary>
    public const float GrowTime = 0.3f;

    private Vector3 _scale = Vector3.One;
    private bool _shrunk;

    /// <summary>Game seconds between being shown and growing in.</summary>
    public float Hold { get; set; } = DefaultHold;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (!_shrunk) _scale = Transform.LocalScale;
        _shrunk = true;
        Transform.LocalScale = Vector3.Zero;
        CallLater(nameof(Grow), Hold);
    }

    /// <summary>Grows the panel to its own scale.</summary>
    public void Grow()
    {
        Runtime.Tweens.Scale(Transform, _scale, GrowTime).Ease(Ease.OutBack);
        _shrunk = false;
    }
}
