using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>
/// The rim under the aim marker, 256 × 256: the marker's shapes widened in white with a dark edge, so the tinted
/// marker over it reads on the grey street, on a white wall and on the sky alike.
/// </summary>
public sealed record AimMarkerRim : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(256, 256);
        var mark = AimMarker.Mark();
        canvas.Outline(mark, new Color(0.1f, 0.12f, 0.16f, 0.8f), 11);
        canvas.Outline(mark, Color.White, 7);
        canvas.Fill(mark, Color.White);
        return canvas.ToSprite("aim marker rim");
    }
}
