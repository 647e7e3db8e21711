namespace Farshot.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Fast start, slowing to the end (the default).</summary>
    OutQuad,

    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Shoots past the end and springs back, settling at the end.</summary>
    OutElastic,

    /// <summary>Slow at both ends, following a sine.</summary>
    InOutSine,

    /// <summary>Slow start, speeding up.</summary>
    InQuad,

    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,

    /// <summary>Fast start, slowing harder than quadratic.</summary>
    OutCubic,

    /// <summary>Goes a little past the end and comes back.</summary>
    OutBack,

    /// <summary>Fast start, slowing along a sine.</summary>
    OutSine,

    /// <summary>Slow start along a sine.</summary>
    InSine,
}
