/*
 * Paints a black surround with a round hole, a rim over the cut edge, and a crosshair built by
 * repeating one arm in four directions. The lens itself gets no fill of its own.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A sniper scope, 512 × 512: black all round a clear lens with a crosshair that leaves the very centre open.</summary>
public sealed record ScopeOverlay : SpriteRecipe
{
    internal override Sprite Draw()
    {
        const float lens = 230;
        var canvas = new PixelCanvas(512, 512);
        var center = new Vector2(256, 256);
        canvas.Fill(new ShapeDifference(new RoundedRectangle(0, 0, 512, 512, 0), new Circle(center, lens)), Color.Black);
        // One pixel inside the hole's radius, so the rim covers the cut edge.
        var rim = new Ring(center, lens - 1, 6);
        canvas.Shadow(rim, new Color(0, 0, 0, 0.6f), Vector2.Zero, 16);
        canvas.Fill(rim, Color.FromHex("#202020"));
        var reticle = new Color(0, 0, 0, 0.9f);
        const float gap = 14;
        const float postStart = 150;
        for (var i = 0; i < 4; i++)
        {
            // Rounding gives exact axis directions: in floats cos(π/2) is a tiny non-zero number,
            // while i = 1 must give (0, 1).
            var direction = new Vector2(MathF.Round(MathF.Cos(i * MathF.PI / 2)), MathF.Round(MathF.Sin(i * MathF.PI / 2)));
            canvas.Fill(new Capsule(center + direction * gap, center + direction * lens, 1.2f), reticle);
            // A thicker post covers the outer part of the hair, from 150 to 230; the dots at 40,
            // 80 and 120 stay on the thin part.
            canvas.Fill(new Capsule(center + direction * postStart, center + direction * lens, 4f), reticle);
            foreach (var mark in (ReadOnlySpan<float>)[40f, 80f, 120f])
                canvas.Fill(new Circle(center + direction * mark, 3), reticle);
        }
        return canvas.ToSprite("scope overlay");
    }
}
