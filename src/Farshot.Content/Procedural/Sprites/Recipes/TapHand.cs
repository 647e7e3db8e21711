/*
 * Paints the ripples, then the hand over them, then the cuff over the wrist. The hand is a union
 * of overlapping pieces, so its outline follows the whole and not each finger.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A pointing hand with tap ripples at the fingertip, 192 × 192: the tap-to-shoot hint.</summary>
public sealed record TapHand : SpriteRecipe
{
    internal override Sprite Draw()
    {
        var canvas = new PixelCanvas(192, 192);
        var fingertip = new Vector2(84, 36);
        // Filled before the hand, so the finger covers part of both rings.
        canvas.Fill(new Ring(fingertip, 30, 5), new Color(1, 1, 1, 0.45f));
        canvas.Fill(new Ring(fingertip, 18, 5), new Color(1, 1, 1, 0.8f));
        // The first capsule starts at the same point as fingertip but repeats the numbers; move
        // both together or the ripples leave the finger.
        var hand = new ShapeUnion(
            new Capsule(new Vector2(84, 36), new Vector2(84, 110), 15),
            new RoundedRectangle(68, 92, 92, 72, 26),
            new Capsule(new Vector2(112, 100), new Vector2(112, 118), 13),
            new Capsule(new Vector2(134, 104), new Vector2(134, 122), 12),
            new Capsule(new Vector2(152, 112), new Vector2(152, 128), 11),
            new Capsule(new Vector2(74, 140), new Vector2(50, 112), 13));
        canvas.Shadow(hand, SpriteInks.SoftShadow, new Vector2(3, 5), 5);
        canvas.Outline(hand, SpriteInks.Ink, 5);
        canvas.Fill(hand, Paint.Vertical(Color.White, Color.FromHex("#e3e6f2"), hand.Bounds));
        // Starts at row 158, six rows above the palm's lower edge at 164, so it hides the end of
        // the wrist.
        var cuff = new RoundedRectangle(74, 158, 84, 28, 8);
        canvas.Outline(cuff, SpriteInks.Ink, 5);
        canvas.Fill(cuff, Paint.Vertical(Color.FromHex("#4d8dff"), Color.FromHex("#2a55c9"), cuff.Bounds));
        return canvas.ToSprite("tap hand");
    }
}
