using Farshot.Engine.Input;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>
/// A one-line text field. While its object is the selected control it takes typed letters (as capitals), digits
/// and backspace.
/// </summary>
public sealed class InputField : UiElement
{
    private readonly List<Action<string>> _onValueChanged = new();
    private string _value = "";
    private int _characterLimit;

    /// <summary>Makes a hit-testable field, so a press on it selects it.</summary>
    public InputField() => HitTestable = true;

    /// <summary>The text in the field; may not be longer than <see cref="CharacterLimit"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _value) return;
            if (_characterLimit > 0 && value.Length > _characterLimit)
                throw new ArgumentException($"\"{value}\" has {value.Length} characters; the field takes at most {_characterLimit}.", nameof(value));
            _value = value;
            foreach (var operation in _onValueChanged.ToArray()) operation(value);
        }
    }

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A character limit is 0 (none) or more.");
            if (value > 0 && _value.Length > value)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The field already holds {_value.Length} characters (\"{_value}\").");
            _characterLimit = value;
        }
    }

    /// <summary>Whether typing is taken.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shown greyed out while the value is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Text height in logical pixels.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Text colour.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Background colour.</summary>
    public Color Color { get; set; } = Color.FromHex("#202833cc");

    /// <summary>Binds an operation called with the new value whenever it changes.</summary>
    public void OnValueChanged(Action<string> operation) => _onValueChanged.Add(operation);

    /// <summary>The bound operations.</summary>
    public IReadOnlyList<Action<string>> ValueChangedBindings => _onValueChanged;

    internal void Type(InputState input)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        var typed = _value;
        if (input.KeyWentDown(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
        for (var key = Key.A; key <= Key.Z; key++)
            if (input.KeyWentDown(key)) typed = Append(typed, (char)('A' + (key - Key.A)));
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            if (input.KeyWentDown(key)) typed = Append(typed, (char)('0' + (key - Key.Digit0)));
        Value = typed;
    }

    private string Append(string text, char c) => _characterLimit > 0 && text.Length >= _characterLimit ? text : text + c;
}
