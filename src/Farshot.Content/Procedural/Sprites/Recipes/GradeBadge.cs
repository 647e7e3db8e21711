/*
 * Turns a grade number into a caption, a silhouette and four colours, then paints it through one
 * shared routine. Draw picks the row, and Burst or Pill gives Badge a function from centre and
 * scale to a shape. Badge calls that function twice, for the rim and for the smaller face laid
 * over it.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Recipes;

/// <summary>A shot grade badge, 512 × 256, best first: 0 HEADSHOT!, 1 PERFECT, 2 GREAT, 3 GOOD, 4 NICE, 5 OK.</summary>
public sealed record GradeBadge(int Grade) : SpriteRecipe
{
    /// <summary>How many grades have a badge.</summary>
    public const int Count = 6;

    /// <summary>Every badge's recipe, in grade order.</summary>
    public static IReadOnlyList<GradeBadge> All { get; } = [.. Enumerable.Range(0, Count).Select(g => new GradeBadge(g))];

    /// <summary>
    /// A Grade outside 0 to 5 can be constructed and throws only here, when it is drawn. Count and
    /// these arms must grow together, since All makes a recipe for each number below Count.
    /// </summary>
    internal override Sprite Draw() => Grade switch
    {
        0 => Badge("badge headshot", "HEADSHOT!", Burst(18, 0.72f), "#ffe14d", "#f39c12", "#ff3b3b", "#a8001a"),
        1 => Badge("badge perfect", "PERFECT", Burst(14, 0.74f), "#ff8ae2", "#c2188b", "#9b4dff", "#4a148c"),
        2 => Badge("badge great", "GREAT", Burst(11, 0.82f), "#7ff0ff", "#1e90ff", "#2f6bff", "#1a237e"),
        3 => Badge("badge good", "GOOD", Pill(), "#9dff8a", "#2e9e3a", "#35c24d", "#17652a"),
        4 => Badge("badge nice", "NICE", Pill(), "#ffc870", "#ff7b00", "#ff8a00", "#b84300"),
        5 => Badge("badge ok", "OK", Pill(), "#b9cfdc", "#6b8aa1", "#6d8aa3", "#34495e"),
        _ => throw new ArgumentOutOfRangeException(nameof(Grade), Grade, $"Grades run from 0 to {Count - 1}."),
    };

    /// <summary>
    /// The notch is a fraction of the first radius: HEADSHOT! at scale 1 gets 236 and 236 × 0.72 ≈
    /// 170. Without the squash, 236 would overrun the 256-row canvas.
    /// </summary>
    private static Func<Vector2, float, IShape> Burst(int points, float notch) =>
        (center, scale) => new Star(center, points, 236 * scale, 236 * scale * notch, squash: 0.47f);

    /// <summary>
    /// The corner radius is half the height at every scale, so the ends stay fully round.
    /// </summary>
    private static Func<Vector2, float, IShape> Pill() =>
        (center, scale) => new RoundedRectangle(center.X - 220 * scale, center.Y - 78 * scale, 440 * scale, 156 * scale, 78 * scale);

    private static Sprite Badge(string name, string caption, Func<Vector2, float, IShape> shape, string rim, string rimDark, string face, string faceDark)
    {
        var canvas = new PixelCanvas(512, 256);
        var center = new Vector2(256, 124);
        var body = shape(center, 1);
        var inner = shape(center, 0.84f);
        canvas.Shadow(body, SpriteInks.SoftShadow, new Vector2(5, 8), 8);
        canvas.Outline(body, SpriteInks.Ink, 7);
        canvas.Fill(body, Paint.Vertical(Color.FromHex(rim), Color.FromHex(rimDark), body.Bounds));
        canvas.Fill(inner, Paint.Vertical(Color.FromHex(face), Color.FromHex(faceDark), inner.Bounds));
        // Cutting away row 116 and below leaves the gloss on the upper part of the face.
        canvas.Fill(new ShapeDifference(inner, new RoundedRectangle(0, center.Y - 8, 512, 256, 0)), SpriteInks.Gloss);
        canvas.Fill(new Star(new Vector2(60, 40), 4, 18, 5), Color.White);
        canvas.Fill(new Star(new Vector2(462, 214), 4, 14, 4), Color.White);
        return canvas.ToSprite(name, caption);
    }
}
