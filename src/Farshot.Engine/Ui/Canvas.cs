using Farshot.Engine.Core;

namespace Farshot.Engine.Ui;

/// <summary>The root of a UI tree: its children are laid out in logical screen pixels (1080 × 1920, origin bottom-left, y up).</summary>
public sealed class Canvas : Component
{
    /// <summary>The logical screen width every canvas uses.</summary>
    public const float Width = LogicalScreen.Width;

    /// <summary>The logical screen height every canvas uses.</summary>
    public const float Height = LogicalScreen.Height;

    /// <summary>Canvases with a higher order draw over lower ones and get pointer events first.</summary>
    public int SortOrder { get; set; }
}
