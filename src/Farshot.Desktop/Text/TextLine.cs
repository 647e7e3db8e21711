namespace Farshot.Desktop.Text;

/// <summary>One laid-out line: the characters [Start, End) of the source, its width and its largest letter size.</summary>
internal struct TextLine
{
    /// <summary>Index of the first character.</summary>
    public int Start;

    /// <summary>Index after the last character.</summary>
    public int End;

    /// <summary>Width in pixels.</summary>
    public float Width;

    /// <summary>Largest letter size on the line in pixels.</summary>
    public float Size;
}
