using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>An axis-aligned box from <see cref="Min"/> (top left) to <see cref="Max"/> (bottom right), in pixels.</summary>
internal readonly record struct ShapeBounds(Vector2 Min, Vector2 Max)
{
    /// <summary>The box grown by <paramref name="margin"/> on every side.</summary>
    public ShapeBounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The box moved by <paramref name="offset"/>.</summary>
    public ShapeBounds Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The smallest box holding both.</summary>
    public ShapeBounds Union(ShapeBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
