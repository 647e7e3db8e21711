/*
 * Paints the engine's UI elements as flat shapes, pictures and text over whatever the current
 * target already holds. Draw asks the draw order for a list and hands the elements one by one to
 * Paint, which looks up a painter in a static table, turns the element's y-up rectangle into a
 * y-down one and calls the painter with it. The painters share a few helpers: Cut for partial
 * fills, DrawRounded for plain boxes, DrawRadial for sweeps and DrawCaption for text belonging to
 * a sprite. Joystick and polyline work from their own points instead of the rectangle and flip y
 * themselves.
 */
using System.Numerics;
using Farshot.Desktop.Drawing;
using Farshot.Desktop.Text;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Raylib_cs;
using EngineColor = Farshot.Engine.Rendering.Color;
using UiImage = Farshot.Engine.Ui.Image;
using UiText = Farshot.Engine.Ui.Text;

namespace Farshot.Desktop.Ui;

/// <summary>Draws the UI over the scene in <see cref="UiDrawOrder"/>, each element by the painter of its type.</summary>
internal sealed class UiRenderer
{
    private const int CornerSegments = 10;
    /// <summary>
    /// Widest wedge of a radial fill. 90 must stay a multiple of it: a step then ends at each
    /// quarter turn, so no step can hold two corners of even a very thin rectangle, and
    /// CornerBetween reports just one.
    /// </summary>
    private const float RadialStepDegrees = 6f;
    private const float PlaceholderAlpha = 0.5f;
    private static readonly Color ShadowColor = new(10, 14, 28, 70);

    /// <summary>
    /// The renderer comes in as an argument, so the table's lambdas capture nothing and one static
    /// table serves every instance.
    /// </summary>
    private delegate void Painter(UiRenderer renderer, UiElement element, Rectangle area);

    // One line per element type, matched on the exact type. An element of a type missing here is not drawn, and
    // the log says so once per type.
    private static readonly Dictionary<Type, Painter> Painters = new()
    {
        [typeof(UiImage)] = static (r, e, area) => r.DrawImage((UiImage)e, area),
        [typeof(RawImage)] = static (r, e, area) => r.DrawRawImage((RawImage)e, area),
        [typeof(UiText)] = static (r, e, area) => r.DrawText((UiText)e, area),
        [typeof(Slider)] = static (_, e, area) => DrawSlider((Slider)e, area),
        [typeof(Button)] = static (r, e, area) => r.DrawButton((Button)e, area),
        [typeof(InputField)] = static (r, e, area) => r.DrawInputField((InputField)e, area),
        [typeof(Joystick)] = static (_, e, _) => DrawJoystick((Joystick)e),
        [typeof(UiPolyline)] = static (_, e, _) => DrawPolyline((UiPolyline)e),
    };

    private readonly Runtime _runtime;
    private readonly TextPainter _text;
    private readonly SpriteTextures _sprites;
    private readonly UiDrawOrder _order = new();
    /// <summary>
    /// Types already reported. Add returns true only the first time, which keeps the warning from
    /// repeating each frame.
    /// </summary>
    private readonly HashSet<Type> _unpainted = new();

    /// <summary>Draws the UI of <paramref name="runtime"/>.</summary>
    public UiRenderer(Runtime runtime, TextPainter text, SpriteTextures sprites)
    {
        _runtime = runtime;
        _text = text;
        _sprites = sprites;
    }

    /// <summary>Whether elements of exactly this type are drawn.</summary>
    public static bool CanPaint(Type elementType) => Painters.ContainsKey(elementType);

    /// <summary>Draws the canvases into the current target (Raylib 2D pixels of the logical screen).</summary>
    public void Draw()
    {
        // The walk comes before Elements is read. Painting follows the list's order, so a later
        // element covers an earlier one where they overlap.
        _order.Walk(_runtime);
        var elements = _order.Elements;
        for (var i = 0; i < elements.Count; i++) Paint(elements[i]);
    }

    private void Paint(UiElement element)
    {
        var type = element.GetType();
        if (!Painters.TryGetValue(type, out var painter))
        {
            if (_unpainted.Add(type)) _runtime.Log.Warning($"UI elements of type {type.Name} have no painter and are not drawn.");
            return;
        }
        var area = ToRaylib(element);
        // An empty rectangle ends here, so painters may divide by the width and height. The test
        // also holds for the joystick and the polyline, though they don't use the area.
        if (area.Width > 0 && area.Height > 0) painter(this, element, area);
    }

    // Only the finger's joystick shows: a ring where the press began and a knob under the finger.
    private static void DrawJoystick(Joystick stick)
    {
        if (!stick.IsHeld) return;
        var centre = ToScreen(stick.BasePosition);
        var knob = ToScreen(stick.KnobPosition);
        var radius = stick.Radius;
        var ring = stick.BaseColor.ToRay();
        // A faint disc at half the ring's alpha (255 gives 127) lies under the ring. With a radius
        // of 100 the ring covers 90 to 100 and the knob has a radius of 42.
        Raylib.DrawCircleV(centre, radius, ring with { A = (byte)(ring.A / 2) });
        Raylib.DrawRing(centre, radius - 10, radius, 0, 360, 72, ring);
        // Drawn before the knob so that only its lower rim shows; y runs down here, so +8 is
        // below.
        Raylib.DrawCircleV(knob + new Vector2(0, 8), radius * 0.42f, ShadowColor);
        Raylib.DrawCircleV(knob, radius * 0.42f, stick.KnobColor.ToRay());
    }

    private static Vector2 ToScreen(Vector2 logical) => new(logical.X, Canvas.Height - logical.Y);

    /// <summary>
    /// Gives the element's rectangle with y down and a positive size. A negative size means that it
    /// extends left or down from min, so the lower edge is sorted out first. On a canvas 1000 high,
    /// min (300, 200) with size (-100, 50) becomes left 200, top 1000 - 200 - 50 = 750, 100 wide
    /// and 50 tall.
    /// </summary>
    private static Rectangle ToRaylib(UiElement element)
    {
        var (min, size) = element.ScreenRect;
        var left = MathF.Min(min.X, min.X + size.X);
        var bottom = MathF.Min(min.Y, min.Y + size.Y);
        var width = MathF.Abs(size.X);
        var height = MathF.Abs(size.Y);
        return new Rectangle(left, Canvas.Height - bottom - height, width, height);
    }

    private void DrawImage(UiImage image, Rectangle area)
    {
        var tint = image.Color.ToRay();
        // The && binds tighter than the ||: a fill of zero hides the image only when it has a fill
        // method, while with None the amount is ignored.
        if (tint.A == 0 || image.FillAmount <= 0 && image.FillMethod != FillMethod.None) return;
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (image.Sprite is { } sprite)
        {
            var texture = _sprites.Get(sprite);
            // A full radial fill takes the plain path, where Cut leaves the Radial method's
            // rectangle whole.
            if (image.FillMethod == FillMethod.Radial && fill < 1f) DrawRadial(area, fill, tint, texture.Id);
            else DrawSprite(texture, area, image.FillMethod, fill, tint);
            // The caption is laid out in the whole area, so a partial fill neither cuts nor moves
            // it.
            DrawCaption(sprite, area);
            return;
        }
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            // Texture 0 stands for a plain colour. The sweep has the rectangle's square corners;
            // CornerRadius counts only on the path below.
            DrawRadial(area, fill, tint, 0);
            return;
        }
        DrawRounded(Cut(area, image.FillMethod, fill), image.CornerRadius, tint);
    }

    // The texture is cut like the area, so the part shown keeps its place in the picture.
    private static void DrawSprite(Texture2D texture, Rectangle area, FillMethod method, float fill, Color tint)
    {
        // For a vertical fill of 0.25, a texture 100 rows high gives rows 75 to 100, drawn into
        // the bottom quarter of the area at an unchanged scale.
        var source = Cut(new Rectangle(0, 0, texture.Width, texture.Height), method, fill);
        Raylib.DrawTexturePro(texture, source, Cut(area, method, fill), Vector2.Zero, 0, tint);
    }

    // The picture wraps, so a shifted one is drawn in up to four pieces and its texture keeps the clamped edges
    // the other painters need.
    private void DrawRawImage(RawImage image, Rectangle area)
    {
        var tint = image.Color.ToRay();
        if (tint.A == 0) return;
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(area, tint);
            return;
        }
        var texture = _sprites.Get(sprite);
        float w = texture.Width, h = texture.Height;
        var u = Fraction(image.UvOffset.X);
        var v = Fraction(image.UvOffset.Y);
        // Across: the picture from u to its right edge, then from its left edge to u. Down the screen (v runs up,
        // texture rows run down): the picture's bottom up to v, then v up to its top.
        ReadOnlySpan<Piece> across = [new(area.X, area.Width * (1f - u), u * w, (1f - u) * w), new(area.X + area.Width * (1f - u), area.Width * u, 0f, u * w)];
        // With v = 0.25, a texture 200 rows high and an area 100 tall, the top 25 pixels show rows
        // 150 to 200 and the 75 below them rows 0 to 150.
        ReadOnlySpan<Piece> down = [new(area.Y, area.Height * v, (1f - v) * h, v * h), new(area.Y + area.Height * v, area.Height * (1f - v), 0f, (1f - v) * h)];
        // A piece of no size is dropped, so an unshifted picture (u = v = 0) is a single draw and
        // one shifted along one axis takes two.
        foreach (var x in across)
        foreach (var y in down)
            if (x.Size > 0 && y.Size > 0)
                Raylib.DrawTexturePro(texture, new Rectangle(x.Source, y.Source, x.SourceSize, y.SourceSize), new Rectangle(x.At, y.At, x.Size, y.Size), Vector2.Zero, 0, tint);
    }

    /// <summary>
    /// One stretch along one axis: At and Size are in screen pixels, Source and SourceSize in
    /// texture pixels.
    /// </summary>
    private readonly record struct Piece(float At, float Size, float Source, float SourceSize);

    /// <summary>
    /// The part above the whole number, in [0, 1), also for negatives: -0.25 gives 0.75. For a tiny
    /// negative value the subtraction can round up to exactly 1, which is the same shift as 0 and
    /// is returned as such.
    /// </summary>
    private static float Fraction(float value)
    {
        var fraction = value - MathF.Floor(value);
        return fraction < 1f ? fraction : 0f;
    }

    /// <summary>
    /// The part of a rectangle that a fill leaves: horizontal keeps the left, vertical the bottom,
    /// other methods everything. The rectangle is a value, so changing it here doesn't touch the
    /// caller's. At Y 100 and 200 tall, a vertical fill of 0.25 gives Y 250 and height 50.
    /// </summary>
    private static Rectangle Cut(Rectangle area, FillMethod method, float fill)
    {
        if (method == FillMethod.Horizontal) area.Width *= fill;
        else if (method == FillMethod.Vertical)
        {
            area.Y += area.Height * (1f - fill);
            area.Height *= fill;
        }
        return area;
    }

    private void DrawCaption(Farshot.Engine.Rendering.Sprite sprite, Rectangle area)
    {
        if (string.IsNullOrEmpty(sprite.Caption)) return;
        // A given caption area is in the sprite's own units, measured down from its top, and is
        // scaled to the drawn size. Without one, the caption gets the middle 80% of the width and
        // 70% of the height.
        var inner = sprite.CaptionArea is var (min, size)
            ? new Rectangle(area.X + area.Width * min.X / sprite.Width, area.Y + area.Height * min.Y / sprite.Height, area.Width * size.X / sprite.Width, area.Height * size.Y / sprite.Height)
            : new Rectangle(area.X + area.Width * 0.1f, area.Y + area.Height * 0.15f, area.Width * 0.8f, area.Height * 0.7f);
        _text.Draw(sprite.Caption, new TextBox(inner, inner.Height, sprite.CaptionColor.ToRay(), Bold: true, BestFit: true, Wrap: false, MinFontSize: 4));
    }

    private static void DrawRounded(Rectangle area, float radius, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        var shortest = MathF.Min(area.Width, area.Height);
        // Raylib takes roundness as a share of half the shorter side: radius 20 on a 100 by 80 box
        // gives 0.5. The cap at 1 turns any larger radius into a pill.
        if (radius <= 0.5f) Raylib.DrawRectangleRec(area, color);
        else Raylib.DrawRectangleRounded(area, MathF.Min(1f, 2f * radius / shortest), CornerSegments, color);
    }

    // A clockwise sweep from twelve o'clock, as a fan of triangles clipped to the rectangle.
    private static void DrawRadial(Rectangle area, float fill, Color tint, uint textureId)
    {
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var sweep = fill * 360f;
        // A quarter fill sweeps 90 degrees in 15 steps. Rounding up lets a last, narrower step
        // finish the sweep: 93.6 degrees takes 16, the last one from 90 to 93.6.
        var steps = Math.Max(1, (int)MathF.Ceiling(sweep / RadialStepDegrees));
        // Raylib's default texture is white, so the tint shows as it is.
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // The corners of the rectangle, as angles of the sweep, so that no step cuts one off.
        var corner = MathF.Atan2(area.Width, area.Height) * 180f / MathF.PI;
        var previousAngle = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var angle = MathF.Min(sweep, i * RadialStepDegrees);
            // A triangle spanning a corner would cut it off, so the step is split there. On a
            // square, the step from 42 to 48 becomes 42 to 45 and 45 to 48.
            var inside = CornerBetween(previousAngle, angle, corner);
            if (inside >= 0)
            {
                Wedge(area, centre, previousAngle, inside);
                previousAngle = inside;
            }
            Wedge(area, centre, previousAngle, angle);
            previousAngle = angle;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float CornerBetween(float from, float to, float corner)
    {
        // By symmetry one angle gives all four corners: on a 200 by 100 area it is about 63.4, and
        // the others are 116.6, 243.4 and 296.6. The comparison is strict because a corner lying
        // on a step's end is already a vertex.
        foreach (var c in (ReadOnlySpan<float>)[corner, 180f - corner, 180f + corner, 360f - corner])
            if (c > from && c < to) return c;
        return -1f;
    }

    // Counter-clockwise on screen, so the triangles survive face culling.
    private static void Wedge(Rectangle area, Vector2 centre, float fromDegrees, float toDegrees)
    {
        Corner(area, centre);
        Corner(area, Edge(area, centre, toDegrees));
        Corner(area, Edge(area, centre, fromDegrees));
    }

    /// <summary>
    /// Where a ray from the centre leaves the rectangle, with 0 degrees pointing up and 90 right.
    /// The nearer of the side and the top or bottom wins; a ray parallel to one of them never meets
    /// it, and the huge distance avoids dividing by almost zero.
    /// </summary>
    private static Vector2 Edge(Rectangle area, Vector2 centre, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var tx = MathF.Abs(direction.X) > 1e-6f ? area.Width / 2f / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? area.Height / 2f / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(tx, ty);
    }

    private static void Corner(Rectangle area, Vector2 p)
    {
        // Texture coordinates follow from the position in the area, so the sweep uncovers the
        // picture without moving or stretching it.
        Rlgl.TexCoord2f((p.X - area.X) / area.Width, (p.Y - area.Y) / area.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Wrap isn't passed, so it keeps the box's default and long text is wrapped.
    /// </summary>
    private void DrawText(UiText text, Rectangle area) =>
        _text.Draw(text.Value, new TextBox(area, text.FontSize, text.Color.ToRay(), text.Alignment, text.Bold, text.Outline, text.RichText,
            text.BestFit, text.MinFontSize, text.MaxFontSize));

    private static void DrawSlider(Slider slider, Rectangle area)
    {
        var radius = area.Height / 2f;
        DrawRounded(area, radius, slider.BackgroundColor.ToRay());
        var fill = Math.Clamp(slider.Normalized, 0f, 1f);
        if (fill <= 0) return;
        var inset = MathF.Min(4f, area.Height * 0.15f);
        // The inset is taken off before the fill is applied, so a full bar keeps the same margin
        // on both ends. A 200 by 20 slider at one half has an inset of 3 and a bar 97 wide and 14
        // tall.
        var inner = new Rectangle(area.X + inset, area.Y + inset, (area.Width - 2 * inset) * fill, area.Height - 2 * inset);
        DrawRounded(inner, inner.Height / 2f, slider.FillColor.ToRay());
    }

    private void DrawButton(Button button, Rectangle area)
    {
        var input = _runtime.Input;
        var pressed = button.Interactable && input.PressHeld && button.Contains(input.PointerPosition);
        var radius = MathF.Min(area.Height * 0.3f, 40f);
        var lift = MathF.Min(8f, area.Height * 0.08f);
        // Pressing moves the face down by 60% of the lift, towards where the shadow was: 4.8
        // pixels for a button 100 tall. Picture and caption are placed from the face, so they move
        // along.
        var face = pressed ? new Rectangle(area.X, area.Y + lift * 0.6f, area.Width, area.Height) : area;
        var shade = button.Interactable ? pressed ? 0.78f : 1f : 0.6f;
        var alpha = button.Interactable ? 1f : 0.7f;

        if (button.Sprite is { } sprite)
        {
            DrawSprite(_sprites.Get(sprite), face, FillMethod.None, 1f, Tint(EngineColor.White, shade, alpha));
            DrawCaption(sprite, face);
        }
        else
        {
            // Goes under the face, so it must be drawn first. A button with a fully transparent
            // colour has no shadow either, which would otherwise show through.
            if (!pressed && button.Color.A > 0) DrawRounded(new Rectangle(area.X, area.Y + lift, area.Width, area.Height), radius, ShadowColor);
            DrawRounded(face, radius, Tint(button.Color, shade, alpha));
        }
        if (button.Caption.Length == 0) return;
        // A pictured button is a pill: its caption keeps clear of the round ends, not only of the sides.
        var inset = button.Sprite is null ? face.Width * 0.06f : MathF.Max(face.Width * 0.06f, face.Height * 0.5f);
        var captionArea = new Rectangle(face.X + inset, face.Y, face.Width - 2 * inset, face.Height);
        // The button's font size is the upper limit of the best fit, so a short caption doesn't
        // grow to fill the button.
        _text.Draw(button.Caption, new TextBox(captionArea, button.FontSize, Tint(button.CaptionColor, 1f, alpha), Bold: true, BestFit: true, MinFontSize: 8, MaxFontSize: button.FontSize));
    }

    // A box with the text, or the greyed placeholder while empty; the selected field shows a caret after the text.
    private void DrawInputField(InputField field, Rectangle area)
    {
        DrawRounded(area, MathF.Min(area.Height * 0.2f, 24f), field.Color.ToRay());
        var padding = MathF.Min(area.Height * 0.25f, 24f);
        var inner = new Rectangle(area.X + padding, area.Y, area.Width - 2f * padding, area.Height);
        if (inner.Width <= 0) return;
        var empty = field.Value.Length == 0;
        var shown = empty ? field.Placeholder : field.Value;
        var size = MathF.Min(field.FontSize, area.Height * 0.8f);
        var width = _text.Width(shown, size);
        // Letters scale with the size, so a text too long for the box is shrunk in one step.
        if (width > inner.Width)
        {
            // Text 400 wide at size 40 in a box 300 wide is drawn at size 30. The width is set to
            // match, because the caret is placed from it.
            size *= inner.Width / width;
            width = inner.Width;
        }
        // Rich text is off so that typed tags appear as letters, and wrapping is off to keep the
        // value on one line.
        _text.Draw(shown, new TextBox(inner, size, field.TextColor.ToRay(empty ? PlaceholderAlpha : 1f), TextAlignment.Left, RichText: false, Wrap: false));
        if (!field.Interactable || _runtime.Ui.Selected != field.Object) return;
        var caretWidth = MathF.Max(2f, size * 0.06f);
        // The placeholder isn't part of the value, so in an empty field the caret stands at the
        // left edge. Otherwise it leaves a gap of its own width after the text; when the text was
        // shrunk to fit, that puts it in the right padding.
        var caretX = inner.X + (empty ? 0f : width + caretWidth);
        var caret = new Rectangle(caretX, inner.Y + (inner.Height - size) / 2f, caretWidth, size);
        Raylib.DrawRectangleRec(caret, field.TextColor.ToRay());
    }

    private static void DrawPolyline(UiPolyline line) => PolylinePainter.Draw(line.Points, Canvas.Height, line.Thickness, line.Color.ToRay());

    private static Color Tint(EngineColor color, float shade, float alpha) => color.Scaled(shade).ToRay(alpha);
}
