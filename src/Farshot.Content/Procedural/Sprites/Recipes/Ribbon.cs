/*
 * Paints a banner from back to front, so that the band seems to lie over its tails. Draw chooses
 * the words, colours and stars from Won, and Paint does the rest for both outcomes. The shapes
 * mirror each other about x = 400, so a change on one side needs its twin.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>
/// An end-of-level banner with folded tails, 800 × 200: green "LEVEL COMPLETE" with stars when <paramref name="Won"/>,
/// red "LEVEL FAILED" otherwise.
/// </summary>
public sealed record Ribbon(bool Won) : SpriteRecipe
{
    internal override Sprite Draw() => Won
        ? Paint("win ribbon", "LEVEL COMPLETE", "#4be08a", "#169b52", "#0f7a3f", "#074d26", true)
        : Paint("fail ribbon", "LEVEL FAILED", "#ff6464", "#c62828", "#8e1b1b", "#4a0b0b", false);

    private static Sprite Paint(string name, string caption, string band, string bandDark, string tail, string fold, bool stars)
    {
        var canvas = new PixelCanvas(800, 200);
        var bandShape = new RoundedRectangle(90, 30, 620, 112, 16);
        // The fifth corner, at x = 56, cuts the swallowtail notch into the outer edge.
        var leftTail = new Polygon(new(14, 66), new(140, 66), new(140, 176), new(14, 176), new(56, 121));
        var rightTail = new Polygon(new(786, 66), new(660, 66), new(660, 176), new(786, 176), new(744, 121));
        // The folds lie within the tails, so the union below can leave them out. They start at row
        // 138 and the band ends at 142, which hides their top edge.
        var leftFold = new Polygon(new(90, 138), new(140, 138), new(140, 176));
        var rightFold = new Polygon(new(710, 138), new(660, 138), new(660, 176));
        var whole = new ShapeUnion(bandShape, leftTail, rightTail);
        canvas.Shadow(whole, SpriteInks.SoftShadow, new Vector2(0, 6), 6);
        canvas.Outline(whole, SpriteInks.Ink, 5);
        // Written as Raster.Paint because this record's own Paint method hides the type's short
        // name.
        var tailPaint = Raster.Paint.Solid(Color.FromHex(tail));
        canvas.Fill(leftTail, tailPaint);
        canvas.Fill(rightTail, tailPaint);
        canvas.Fill(leftFold, Color.FromHex(fold));
        canvas.Fill(rightFold, Color.FromHex(fold));
        // The band gets its own outline after the tails and folds are filled; drawn earlier, it
        // would be painted over where they meet.
        canvas.Outline(bandShape, SpriteInks.Ink, 4);
        canvas.Fill(bandShape, Raster.Paint.Vertical(Color.FromHex(band), Color.FromHex(bandDark), bandShape.Bounds));
        canvas.Fill(new RoundedRectangle(104, 38, 592, 40, 12), SpriteInks.Gloss);
        if (stars)
        {
            var gold = Color.FromHex("#ffd84a");
            // The outer two stars straddle the band's top edge at row 30; the middle one ends at
            // row 26, above it.
            foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(110, 22, 16), (690, 22, 16), (400, 14, 12)])
            {
                var star = new Star(new Vector2(x, y), 5, r, r * 0.45f);
                canvas.Outline(star, SpriteInks.Ink, 3);
                canvas.Fill(star, gold);
            }
        }
        // The words stay on the band, clear of its outline, however long they are.
        return canvas.ToSprite(name, caption, (new Vector2(130, 44), new Vector2(540, 84)));
    }
}
