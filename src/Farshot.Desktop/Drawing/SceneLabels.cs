using Farshot.Desktop.Text;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Text labels of the scene: drawn flat at their object's projected point, as large as their world size appears there.</summary>
internal sealed class SceneLabels
{
    private const float SmallestPixels = 6f;
    private readonly TextPainter _text;

    /// <summary>Draws with the given painter.</summary>
    public SceneLabels(TextPainter text) => _text = text;

    /// <summary>Draws every active label; call in 2D after the 3D pass.</summary>
    public void Draw(Runtime runtime, SceneView view)
    {
        foreach (var label in runtime.All<TextLabel>())
        {
            if (!label.IsActiveAndEnabled || label.Text.Length == 0) continue;
            var position = label.Transform.Position;
            var depth = view.Depth(position);
            if (depth <= 0.05f || !view.ToScreen(position, out var point)) continue;
            var pixels = label.Size * view.PixelsPerUnit(depth);
            if (pixels < SmallestPixels) continue;
            var y = Canvas.Height - point.Y;
            var area = new Rectangle(point.X - Canvas.Width, y - pixels, Canvas.Width * 2f, pixels * 2f);
            _text.Draw(label.Text, new TextBox(area, pixels, label.Color.ToRay(), Bold: label.Bold, Outline: true, Wrap: false));
        }
    }
}
