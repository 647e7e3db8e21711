using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>
/// The style while walking a text: reads the tags &lt;b&gt;, &lt;color=#rrggbb[aa]&gt; and &lt;size=n&gt; with
/// their closing tags, nesting up to a fixed depth, without allocating.
/// </summary>
internal sealed class RichTextStyle
{
    private const int MaxDepth = 8;
    private readonly Color[] _colors = new Color[MaxDepth];
    private readonly float[] _sizes = new float[MaxDepth];
    private int _colorDepth;
    private int _sizeDepth;
    private int _boldDepth;
    private bool _baseBold;
    private Color _baseColor;
    private float _baseSize;
    private float _scale;

    /// <summary>Letters are bold.</summary>
    public bool Bold => _baseBold || _boldDepth > 0;

    /// <summary>The letter colour; a tag's colour keeps the text's own transparency.</summary>
    public Color Color => _colorDepth > 0 ? _colors[_colorDepth - 1] with { A = (byte)(_colors[_colorDepth - 1].A * _baseColor.A / 255) } : _baseColor;

    /// <summary>The letter size in pixels.</summary>
    public float Size => _sizeDepth > 0 ? _sizes[_sizeDepth - 1] : _baseSize;

    /// <summary>Starts a walk; <paramref name="scale"/> applies to sizes given by tags (best fit shrinks them too).</summary>
    public void Reset(bool bold, Color color, float size, float scale)
    {
        _baseBold = bold;
        _baseColor = color;
        _baseSize = size;
        _scale = scale;
        _colorDepth = _sizeDepth = _boldDepth = 0;
    }

    /// <summary>When a known tag starts at <paramref name="index"/>, applies it and returns its length; otherwise 0.</summary>
    public int TryTag(ReadOnlySpan<char> text, int index)
    {
        if (text[index] != '<') return 0;
        var close = text[index..].IndexOf('>');
        if (close < 0) return 0;
        var tag = text.Slice(index + 1, close - 1);
        var length = close + 1;
        if (tag.SequenceEqual("b")) { _boldDepth++; return length; }
        if (tag.SequenceEqual("/b")) { _boldDepth = Math.Max(0, _boldDepth - 1); return length; }
        if (tag.SequenceEqual("/color")) { _colorDepth = Math.Max(0, _colorDepth - 1); return length; }
        if (tag.SequenceEqual("/size")) { _sizeDepth = Math.Max(0, _sizeDepth - 1); return length; }
        if (tag.StartsWith("color=") && ParseColor(tag[6..], out var color))
        {
            if (_colorDepth < MaxDepth) _colors[_colorDepth++] = color;
            return length;
        }
        if (tag.StartsWith("size=") && float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            if (_sizeDepth < MaxDepth) _sizes[_sizeDepth++] = size * _scale;
            return length;
        }
        return 0;
    }

    private static bool ParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length is not (6 or 8) || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
