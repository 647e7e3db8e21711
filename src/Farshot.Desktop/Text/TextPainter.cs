/*
 * Text is drawn in two passes over the same string. The first measures letters and fills a shared
 * array of lines; the second walks the characters again and draws each one at the place those
 * lines give it. Both passes read tags through one style object reset to the same values, so they
 * agree on every letter's size and face. Layout must have run for the final size before the block
 * height, a line's x or the painting is asked for. The instance holds the lines of one text at a
 * time.
 */
using System.Numerics;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>
/// Lays out and draws text in a box: rich-text tags, word wrapping, alignment, vertical centring, shrinking to
/// fit and a dark outline, drawn with the letters in one pass. Works on preallocated lines, so drawing text every
/// frame allocates nothing.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const int MaxLines = 64;
    private const float LineSpacing = 1.12f;
    private const float BaselineShare = 0.8f;
    private const int FitSteps = 7;
    private static readonly Color OutlineColor = new(18, 22, 38, 255);

    private readonly FontSet _fonts;
    private readonly OutlineShader _outline = new(OutlineColor);
    private readonly RichTextStyle _style = new();
    private readonly TextLine[] _lines = new TextLine[MaxLines];
    private int _lineCount;

    /// <summary>Draws with the given faces.</summary>
    public TextPainter(FontSet fonts) => _fonts = fonts;

    /// <summary>Target pixels per logical pixel in the drawing under way, which rims are measured in.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Draws <paramref name="text"/> in its box.</summary>
    public void Draw(string text, in TextBox box)
    {
        // Layout and Paint divide by FontSize, so a zero size must stop here.
        if (text.Length == 0 || box.Color.A == 0 || box.FontSize <= 0) return;
        var size = box.BestFit ? FitSize(text, box) : box.FontSize;
        // FitSize leaves the lines laid out for the size it returns, so only a fixed size needs a
        // layout here.
        if (!box.BestFit) Layout(text, box, size);
        var top = box.Area.Y + (box.Area.Height - BlockHeight()) / 2f;
        if (!box.Outline)
        {
            Paint(text, box, size, top);
            return;
        }
        // The rim's width is a uniform: what was batched before must be drawn before it changes.
        Rlgl.DrawRenderBatchActive();
        // The rim is 5.5% of the letter size but at least 1.5 logical pixels: size 40 gives 2.2,
        // size 20 would give 1.1 and is raised to 1.5.
        _outline.Begin(MathF.Max(1.5f, size * 0.055f) * Scale);
        Paint(text, box, size, top);
        OutlineShader.End();
    }

    /// <summary>How wide <paramref name="text"/> is as one line of plain letters (no tags read) at <paramref name="size"/>.</summary>
    public float Width(string text, float size, bool bold = false)
    {
        var face = _fonts.For(bold);
        var width = 0f;
        foreach (var c in text) width += face.Advance(c, size);
        return width;
    }

    /// <summary>
    /// Tries the largest allowed size first, then halves the range between a low and a failing high
    /// size. Seven halvings narrow 10 to 300 down to about 2.3 pixels. When no probe fits, the low
    /// bound is returned and the text overflows.
    /// </summary>
    private float FitSize(string text, in TextBox box)
    {
        var low = MathF.Max(1f, box.MinFontSize);
        var high = MathF.Max(low, MathF.Min(box.FontSize, box.MaxFontSize));
        if (Layout(text, box, high)) return high;
        var best = low;
        for (var i = 0; i < FitSteps; i++)
        {
            var middle = (low + high) / 2f;
            if (Layout(text, box, middle)) best = low = middle;
            else high = middle;
        }
        // The last probe may have been a size that failed, so the lines are rebuilt for the size
        // returned.
        Layout(text, box, best);
        return best;
    }

    // Fills the lines for a size; true when they fit the box.
    private bool Layout(string text, in TextBox box, float size)
    {
        _style.Reset(box.Bold, box.Color, size, size / box.FontSize);
        _lineCount = 0;
        var maxWidth = box.Area.Width;
        var start = 0;
        var width = 0f;
        var lineSize = 0f;
        var breakAt = -1;
        var widthBeforeBreak = 0f;
        var widthAfterBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            if (box.RichText)
            {
                var tag = _style.TryTag(text, i);
                // The loop adds one itself, hence the minus one. A tag adds no width, yet its
                // characters stay inside the line's index range.
                if (tag > 0) { i += tag - 1; continue; }
            }
            var c = text[i];
            var s = _style.Size;
            if (c == '\n')
            {
                AddLine(start, i, width, MathF.Max(lineSize, s));
                start = i + 1;
                width = lineSize = 0;
                breakAt = -1;
                continue;
            }
            lineSize = MathF.Max(lineSize, s);
            var advance = _fonts.For(_style.Bold).Advance(c, s);
            if (c == ' ')
            {
                // Both widths are kept so that a wrap can drop the space: the finished line ends
                // before it and the next starts after it.
                breakAt = i;
                widthBeforeBreak = width;
                widthAfterBreak = width + advance;
            }
            else if (box.Wrap && breakAt > start && width + advance > maxWidth && _lineCount < MaxLines - 1)
            {
                // With a limit of 100 and letters 10 wide, a space after 40 pixels leaves widths
                // 40 and 50. At width 95 the next letter overflows, so this line gets 40 and the
                // new one carries on from 45.
                AddLine(start, breakAt, widthBeforeBreak, lineSize);
                start = breakAt + 1;
                width -= widthAfterBreak;
                lineSize = s;
                breakAt = -1;
            }
            width += advance;
        }
        AddLine(start, text.Length, width, lineSize > 0 ? lineSize : _style.Size);

        var fits = BlockHeight() <= box.Area.Height + 0.5f;
        for (var i = 0; i < _lineCount; i++) fits &= _lines[i].Width <= maxWidth + 0.5f;
        return fits;
    }

    /// <summary>
    /// Once the array is full, further lines are merged into the last one, so no character falls
    /// outside the lines.
    /// </summary>
    private void AddLine(int start, int end, float width, float size)
    {
        if (_lineCount == MaxLines)
        {
            _lines[MaxLines - 1].End = end;
            _lines[MaxLines - 1].Width = MathF.Max(_lines[MaxLines - 1].Width, width);
            return;
        }
        _lines[_lineCount++] = new TextLine { Start = start, End = end, Width = width, Size = size };
    }

    /// <summary>
    /// The last line counts without spacing: two lines of size 20 make 22.4 + 20 = 42.4.
    /// </summary>
    private float BlockHeight()
    {
        var height = 0f;
        for (var i = 0; i < _lineCount; i++) height += _lines[i].Size * (i == _lineCount - 1 ? 1f : LineSpacing);
        return height;
    }

    private float LineX(in TextBox box, int line) => box.Alignment switch
    {
        TextAlignment.Left => box.Area.X,
        TextAlignment.Right => box.Area.X + box.Area.Width - _lines[line].Width,
        _ => box.Area.X + (box.Area.Width - _lines[line].Width) / 2f,
    };

    // Draws the laid-out lines.
    private void Paint(string text, in TextBox box, float size, float top)
    {
        _style.Reset(box.Bold, box.Color, size, size / box.FontSize);
        var line = 0;
        var y = top;
        var x = LineX(box, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (box.RichText)
            {
                var tag = _style.TryTag(text, i);
                if (tag > 0) { i += tag - 1; continue; }
            }
            // A loop, since an empty line must be stepped over while still adding its height. The
            // space or newline between two lines belongs to neither and is skipped below.
            while (i >= _lines[line].End && line + 1 < _lineCount)
            {
                y += _lines[line].Size * LineSpacing;
                line++;
                x = LineX(box, line);
            }
            if (i < _lines[line].Start || i >= _lines[line].End) continue;
            var c = text[i];
            var s = _style.Size;
            var face = _fonts.For(_style.Bold);
            // Smaller letters are lowered so that baselines meet: size 20 on a line of size 40
            // moves down 16 pixels.
            if (c != ' ') face.Draw(c, new Vector2(x, y + (_lines[line].Size - s) * BaselineShare), s, _style.Color);
            x += face.Advance(c, s);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _outline.Dispose();
}
