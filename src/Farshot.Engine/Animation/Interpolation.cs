namespace Farshot.Engine.Animation;

/// <summary>How values between two keyframes are filled in.</summary>
public enum Interpolation
{
    /// <summary>A cubic through the keys that eases in and out and never overshoots them.</summary>
    Smooth,

    /// <summary>A straight line from key to key.</summary>
    Linear,
}
