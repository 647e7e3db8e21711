/*
 * Paints a card in layers: shadow, gradient body, tinted border band and finally a thin outline.
 * The card stops short of the canvas edges, which leaves room for the shadow.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A light rounded card with a soft gradient and shadow, 900 × 1100: behind the win and fail panels.</summary>
public sealed record PanelBackground : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(900, 1100);
        var card = new RoundedRectangle(24, 16, 852, 1052, 56);
        canvas.Shadow(card, new Color(0, 0, 0, 0.35f), new Vector2(0, 10), 14);
        canvas.Fill(card, Paint.Vertical(Color.FromHex("#fdfcff"), Color.FromHex("#d9e2f3"), card.Bounds));
        var inset = new RoundedRectangle(44, 36, 812, 1012, 40);
        // The inset lies 20 inside the card on all four sides, so the difference is a frame of
        // that width and the middle keeps its gradient.
        canvas.Fill(new ShapeDifference(card, inset), new Color(0.55f, 0.62f, 0.8f, 0.25f));
        canvas.Outline(card, new Color(0.1f, 0.1f, 0.2f, 0.5f), 3);
        return canvas.ToSprite("panel background");
    }
}
