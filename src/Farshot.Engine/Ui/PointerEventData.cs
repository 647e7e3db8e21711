using System.Numerics;

namespace Farshot.Engine.Ui;

/// <summary>
/// What a pointer event carries. The event system reuses one instance for every event, so read it during the call
/// and keep copies of the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in logical pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down for the current press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element the current press began on; null when the press began on no element.</summary>
    public UiElement? Pressed { get; internal set; }

    /// <summary>True while the current press is a drag.</summary>
    public bool IsDragging { get; internal set; }
}
