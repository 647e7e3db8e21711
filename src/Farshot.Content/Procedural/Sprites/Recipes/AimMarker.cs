using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>
/// The aim marker, 256 × 256: a ring with four ticks and a centre dot, painted white so the marker behaviour tints
/// it red or black; the ring is wide enough to stay in sight around a body it sits behind.
/// </summary>
public sealed record AimMarker : SpriteRecipe
{
    /// <summary>The marker's shapes, shared with the rim drawn under it.</summary>
    internal static IShape Mark()
    {
        var centre = new Vector2(128, 128);
        return new ShapeUnion(
            new Ring(centre, 92, 18),
            new Capsule(new Vector2(128, 14), new Vector2(128, 56), 9),
            new Capsule(new Vector2(128, 200), new Vector2(128, 242), 9),
            new Capsule(new Vector2(14, 128), new Vector2(56, 128), 9),
            new Capsule(new Vector2(200, 128), new Vector2(242, 128), 9),
            new Ring(centre, 7, 14));
    }

    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(256, 256);
        canvas.Fill(Mark(), Color.White);
        return canvas.ToSprite("aim marker");
    }
}
