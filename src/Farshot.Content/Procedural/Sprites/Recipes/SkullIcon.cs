/*
 * Paints the head as one merged shape, then lays the eyes, nose and tooth lines over it in the
 * outline's ink.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A cartoon skull, 128 × 128.</summary>
public sealed record SkullIcon : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(128, 128);
        // The jaw starts at row 70, well inside the circle that ends at row 96; as a union they
        // get one outline with no line between them.
        var skull = new ShapeUnion(new Circle(new Vector2(64, 54), 42), new RoundedRectangle(38, 70, 52, 44, 12));
        canvas.Shadow(skull, SpriteInks.SoftShadow, new Vector2(2, 4), 4);
        canvas.Outline(skull, SpriteInks.Ink, 5);
        canvas.Fill(skull, Paint.Vertical(Color.FromHex("#fbf8ee"), Color.FromHex("#cdc4aa"), skull.Bounds));
        canvas.Fill(new Circle(new Vector2(47, 60), 12), SpriteInks.Ink);
        canvas.Fill(new Circle(new Vector2(81, 60), 12), SpriteInks.Ink);
        canvas.Fill(new Polygon(new(64, 74), new(57, 87), new(71, 87)), SpriteInks.Ink);
        foreach (var x in (ReadOnlySpan<float>)[52f, 64f, 76f])
            canvas.Fill(new Capsule(new Vector2(x, 98), new Vector2(x, 110), 1.8f), SpriteInks.Ink);
        return canvas.ToSprite("skull icon");
    }
}
