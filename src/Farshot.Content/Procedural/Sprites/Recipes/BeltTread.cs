using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>
/// One tile of a conveyor belt, 128 × 128: a dark tread with rails at its sides and a yellow chevron pointing down
/// the rows, the way the belt runs. It repeats seamlessly down the rows.
/// </summary>
public sealed record BeltTread : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.Fill(new RoundedRectangle(0, 0, 128, 128, 0), Color.FromHex("#2f3542"));
        var chevron = new Polygon(new(14, 22), new(64, 72), new(114, 22), new(114, 56), new(64, 106), new(14, 56));
        canvas.Shadow(chevron, new Color(0, 0, 0, 0.45f), new Vector2(0, 4), 3);
        canvas.Fill(chevron, Paint.Vertical(Color.FromHex("#ffe066"), Color.FromHex("#f7b731"), chevron.Bounds));
        foreach (var x in (ReadOnlySpan<float>)[0f, 120f])
            canvas.Fill(new RoundedRectangle(x, 0, 8, 128, 0), Color.FromHex("#a4b0be"));
        return canvas.ToSprite("belt tread");
    }
}
