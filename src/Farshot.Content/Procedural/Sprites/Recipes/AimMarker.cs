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
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(256, 256);
        var centre = new Vector2(128, 128);
        var mark = new ShapeUnion(
            new Ring(centre, 96, 14),
            new Capsule(new Vector2(128, 8), new Vector2(128, 52), 7),
            new Capsule(new Vector2(128, 204), new Vector2(128, 248), 7),
            new Capsule(new Vector2(8, 128), new Vector2(52, 128), 7),
            new Capsule(new Vector2(204, 128), new Vector2(248, 128), 7),
            new Ring(centre, 6, 12));
        canvas.Outline(mark, new Color(1, 1, 1, 0.55f), 3);
        canvas.Fill(mark, Color.White);
        return canvas.ToSprite("aim marker");
    }
}
