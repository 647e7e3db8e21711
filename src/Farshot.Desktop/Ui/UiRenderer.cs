using System.Numerics;
using Farshot.Desktop.Drawing;
using Farshot.Desktop.Text;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Raylib_cs;
using Transform = Farshot.Engine.Core.Transform;
using EngineColor = Farshot.Engine.Rendering.Color;
using UiImage = Farshot.Engine.Ui.Image;

namespace Farshot.Desktop.Ui;

/// <summary>Draws every active canvas over the scene, lowest sort order first, each tree depth first.</summary>
internal sealed class UiRenderer
{
    private const int CornerSegments = 10;
    private const float RadialStepDegrees = 6f;
    private static readonly Color ShadowColor = new(10, 14, 28, 70);

    private readonly Runtime _runtime;
    private readonly TextPainter _text;
    private readonly SpriteTextures _sprites;
    private readonly List<Canvas> _canvases = new();

    /// <summary>Draws the UI of <paramref name="runtime"/>.</summary>
    public UiRenderer(Runtime runtime, TextPainter text, SpriteTextures sprites)
    {
        _runtime = runtime;
        _text = text;
        _sprites = sprites;
    }

    /// <summary>Draws the canvases into the current target (Raylib 2D pixels of the logical screen).</summary>
    public void Draw()
    {
        _canvases.Clear();
        foreach (var canvas in _runtime.All<Canvas>())
            if (canvas.IsActiveAndEnabled) InsertBySortOrder(canvas);
        foreach (var canvas in _canvases) DrawTree(canvas.Transform);
    }

    // Stable: canvases of equal order keep the order they went live in.
    private void InsertBySortOrder(Canvas canvas)
    {
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
        _canvases.Insert(at, canvas);
    }

    private void DrawTree(Transform node)
    {
        if (!node.Object.ActiveSelf) return;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement { IsActiveAndEnabled: true } element) DrawElement(element);
        for (var i = 0; i < node.ChildCount; i++) DrawTree(node.GetChild(i));
    }

    private void DrawElement(UiElement element)
    {
        var area = ToRaylib(element);
        if (area.Width <= 0 || area.Height <= 0) return;
        switch (element)
        {
            case UiImage image: DrawImage(image, area); break;
            case Farshot.Engine.Ui.Text text: DrawText(text, area); break;
            case Slider slider: DrawSlider(slider, area); break;
            case Button button: DrawButton(button, area); break;
        }
    }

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
        if (tint.A == 0 || image.FillAmount <= 0 && image.FillMethod != FillMethod.None) return;
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (image.Sprite is { } sprite)
        {
            var texture = _sprites.Get(sprite);
            if (image.FillMethod == FillMethod.Radial && fill < 1f) DrawRadial(area, fill, tint, texture.Id);
            else DrawSprite(texture, area, image.FillMethod, fill, tint);
            DrawCaption(sprite, area);
            return;
        }
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(area, fill, tint, 0);
            return;
        }
        DrawRounded(Cut(area, image.FillMethod, fill), image.CornerRadius, tint);
    }

    // The texture is cut like the area, so the part shown keeps its place in the picture.
    private static void DrawSprite(Texture2D texture, Rectangle area, FillMethod method, float fill, Color tint)
    {
        var source = Cut(new Rectangle(0, 0, texture.Width, texture.Height), method, fill);
        Raylib.DrawTexturePro(texture, source, Cut(area, method, fill), Vector2.Zero, 0, tint);
    }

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

    private void DrawCaption(Farshot.Engine.Ui.Sprite sprite, Rectangle area)
    {
        if (string.IsNullOrEmpty(sprite.Caption)) return;
        var inner = new Rectangle(area.X + area.Width * 0.1f, area.Y + area.Height * 0.15f, area.Width * 0.8f, area.Height * 0.7f);
        _text.Draw(sprite.Caption, new TextBox(inner, inner.Height, sprite.CaptionColor.ToRay(), Bold: true, BestFit: true, Wrap: false, MinFontSize: 4));
    }

    private static void DrawRounded(Rectangle area, float radius, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        var shortest = MathF.Min(area.Width, area.Height);
        if (radius <= 0.5f) Raylib.DrawRectangleRec(area, color);
        else Raylib.DrawRectangleRounded(area, MathF.Min(1f, 2f * radius / shortest), CornerSegments, color);
    }

    // A clockwise sweep from twelve o'clock, as a fan of triangles clipped to the rectangle.
    private static void DrawRadial(Rectangle area, float fill, Color tint, uint textureId)
    {
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var sweep = fill * 360f;
        var steps = Math.Max(1, (int)MathF.Ceiling(sweep / RadialStepDegrees));
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // The corners of the rectangle, as angles of the sweep, so that no step cuts one off.
        var corner = MathF.Atan2(area.Width, area.Height) * 180f / MathF.PI;
        var previousAngle = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var angle = MathF.Min(sweep, i * RadialStepDegrees);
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
        Rlgl.TexCoord2f((p.X - area.X) / area.Width, (p.Y - area.Y) / area.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(Farshot.Engine.Ui.Text text, Rectangle area) =>
        _text.Draw(text.Value, new TextBox(area, text.FontSize, text.Color.ToRay(), text.Alignment, text.Bold, text.Outline, text.RichText,
            text.BestFit, text.MinFontSize, text.MaxFontSize));

    private static void DrawSlider(Slider slider, Rectangle area)
    {
        var radius = area.Height / 2f;
        DrawRounded(area, radius, slider.BackgroundColor.ToRay());
        var fill = Math.Clamp(slider.Normalized, 0f, 1f);
        if (fill <= 0) return;
        var inset = MathF.Min(4f, area.Height * 0.15f);
        var inner = new Rectangle(area.X + inset, area.Y + inset, (area.Width - 2 * inset) * fill, area.Height - 2 * inset);
        DrawRounded(inner, inner.Height / 2f, slider.FillColor.ToRay());
    }

    private void DrawButton(Button button, Rectangle area)
    {
        var input = _runtime.Input;
        var pressed = button.Interactable && input.PointerHeld && button.Contains(input.PointerPosition);
        var radius = MathF.Min(area.Height * 0.3f, 40f);
        var lift = MathF.Min(8f, area.Height * 0.08f);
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
            if (!pressed && button.Color.A > 0) DrawRounded(new Rectangle(area.X, area.Y + lift, area.Width, area.Height), radius, ShadowColor);
            DrawRounded(face, radius, Tint(button.Color, shade, alpha));
        }
        if (button.Caption.Length == 0) return;
        var captionArea = new Rectangle(face.X + face.Width * 0.06f, face.Y, face.Width * 0.88f, face.Height);
        _text.Draw(button.Caption, new TextBox(captionArea, button.FontSize, Tint(button.CaptionColor, 1f, alpha), Bold: true, BestFit: true, MinFontSize: 8, MaxFontSize: button.FontSize));
    }

    private static Color Tint(EngineColor color, float shade, float alpha) => color.Scaled(shade).ToRay(alpha);
}
