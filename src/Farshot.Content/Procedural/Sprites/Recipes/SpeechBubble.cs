/*
 * Paints a rounded box and its tail as a single shape, so shadow and outline run round both
 * without a seam.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A white speech bubble with its tail at the bottom left, 400 × 220.</summary>
public sealed record SpeechBubble : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(400, 220);
        // The tail's top edge is at row 150, inside the box that ends at row 168, so the two
        // overlap.
        var bubble = new ShapeUnion(new RoundedRectangle(10, 8, 380, 160, 44), new Polygon(new(88, 150), new(150, 150), new(66, 210)));
        canvas.Shadow(bubble, new Color(0, 0, 0, 0.3f), new Vector2(0, 5), 5);
        canvas.Outline(bubble, Color.FromHex("#2b2b3a"), 5);
        canvas.Fill(bubble, Color.White);
        return canvas.ToSprite("speech bubble");
    }
}
