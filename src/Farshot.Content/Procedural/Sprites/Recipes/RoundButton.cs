/*
 * Paints two equal pills, one set lower than the other, so that the button looks raised. Shadow
 * and outline go round both together, then the face covers most of the lip.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A glossy orange pill-shaped button with a raised lip, 420 × 140.</summary>
public sealed record RoundButton : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(420, 140);
        var face = new RoundedRectangle(10, 8, 400, 114, 57);
        // Eight rows lower than the face, so a dark strip shows along the bottom, down to row 130.
        var lip = new RoundedRectangle(10, 16, 400, 114, 57);
        var whole = new ShapeUnion(face, lip);
        canvas.Shadow(whole, new Color(0, 0, 0, 0.35f), new Vector2(0, 4), 5);
        canvas.Outline(whole, SpriteInks.Ink, 4);
        canvas.Fill(lip, Color.FromHex("#b34a00"));
        canvas.Fill(face, Paint.Vertical(Color.FromHex("#ffbb4d"), Color.FromHex("#ff7400"), face.Bounds));
        var shine = new RoundedRectangle(34, 14, 352, 46, 23);
        // Fades from half opaque at row 14 to almost nothing at row 60.
        canvas.Fill(shine, new Paint(new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0.08f), shine.Bounds.Min.Y, shine.Bounds.Max.Y));
        return canvas.ToSprite("round button");
    }
}
