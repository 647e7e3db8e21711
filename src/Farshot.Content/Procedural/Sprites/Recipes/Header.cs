/*
 * Paints a see-through bar across the full canvas, with a faint light line near its foot.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>The top header bar, 1080 × 200: a dark gradient fading towards its bottom edge.</summary>
public sealed record Header : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(1080, 200);
        var bar = new RoundedRectangle(0, 0, 1080, 200, 0);
        // Only the opacity changes, from 0.85 at row 0 to 0.3 at row 200.
        canvas.Fill(bar, new Paint(new Color(0.04f, 0.05f, 0.12f, 0.85f), new Color(0.04f, 0.05f, 0.12f, 0.3f), 0, 200));
        // Covers rows 194 to 197, leaving three rows of bar beneath it.
        canvas.Fill(new RoundedRectangle(0, 194, 1080, 3, 0), new Color(1, 1, 1, 0.15f));
        return canvas.ToSprite("header");
    }
}
