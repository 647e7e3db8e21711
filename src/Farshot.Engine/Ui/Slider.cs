using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>A horizontal bar showing a value between a minimum and a maximum; here used as a display, not dragged.</summary>
public sealed class Slider : UiElement
{
    private float _value;
    private float _maxValue = 1f;

    /// <summary>The lowest value.</summary>
    public float MinValue { get; set; }

    /// <summary>The highest value; the value is clamped into range when this changes.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>The value, clamped to the range.</summary>
    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, MinValue, Math.Max(MinValue, _maxValue));
    }

    /// <summary>How full the bar is, 0..1.</summary>
    public float Normalized => _maxValue > MinValue ? (_value - MinValue) / (_maxValue - MinValue) : 0f;

    /// <summary>Colour of the filled part.</summary>
    public Color FillColor { get; set; } = Color.FromHex("#4cd964");

    /// <summary>Colour of the empty part.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#202833cc");
}
