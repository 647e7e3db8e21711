/*
 * Builds the heart as a single union, then layers a soft shadow, an ink outline, a vertical
 * gradient and a translucent highlight circle on one canvas, in that order. One union for every
 * layer lets the outline follow the whole silhouette, not each lobe.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A glossy red heart, 128 × 128.</summary>
public sealed record HeartIcon : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(128, 128);
        var heart = Heart(new Vector2(64, 52), 27, 20, new Vector2(64, 112));
        canvas.Shadow(heart, SpriteInks.SoftShadow, new Vector2(2, 4), 4);
        canvas.Outline(heart, SpriteInks.Ink, 5);
        canvas.Fill(heart, Paint.Vertical(Color.FromHex("#ff6b8a"), Color.FromHex("#c4002f"), heart.Bounds));
        canvas.Fill(new Circle(new Vector2(42, 42), 9), new Color(1, 1, 1, 0.6f));
        return canvas.ToSprite("heart icon");
    }

    // Two lobes and a point, the point's sides running along tangents to the lobes so the joins stay smooth.
    private static ShapeUnion Heart(Vector2 top, float radius, float lobeSpread, Vector2 point)
    {
        var left = new Vector2(top.X - lobeSpread, top.Y);
        var right = new Vector2(top.X + lobeSpread, top.Y);
        return new ShapeUnion(
            new Circle(left, radius),
            new Circle(right, radius),
            new Polygon(OuterTangent(left, radius, point, -1), point, OuterTangent(right, radius, point, 1), top));
    }

    /// <summary>
    /// Finds where a line from the point touches a lobe, with side choosing which of the two
    /// tangents. The left lobe, centred at (44, 52), has reach 63.2 and along 57.2, so side -1
    /// gives about (24.5, 70.7), exactly 27 from its centre. The point must lie outside the circle,
    /// or Asin and Sqrt give NaN.
    /// </summary>
    private static Vector2 OuterTangent(Vector2 center, float radius, Vector2 from, float side)
    {
        var toCenter = center - from;
        var reach = toCenter.Length();
        var angle = MathF.Atan2(toCenter.Y, toCenter.X) + side * MathF.Asin(radius / reach);
        var along = MathF.Sqrt(reach * reach - radius * radius);
        return from + along * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
