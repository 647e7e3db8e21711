using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>A clickable control: a rounded rectangle with a caption that calls its bound operations when clicked.</summary>
public sealed class Button : UiElement, IPointerClickHandler
{
    private readonly List<Action> _onClick = new();

    /// <summary>Makes a hit-testable button.</summary>
    public Button() => HitTestable = true;

    /// <summary>Whether clicks are taken.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The caption.</summary>
    public string Caption { get; set; } = "";

    /// <summary>Caption height in logical pixels.</summary>
    public float FontSize { get; set; } = 56;

    /// <summary>Background colour.</summary>
    public Color Color { get; set; } = Color.FromHex("#ff9f1c");

    /// <summary>Caption colour.</summary>
    public Color CaptionColor { get; set; } = Color.White;

    /// <summary>An optional picture drawn instead of the plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Binds an operation to the click.</summary>
    public void OnClick(Action operation) => _onClick.Add(operation);

    /// <summary>The bound operations.</summary>
    public IReadOnlyList<Action> ClickBindings => _onClick;

    /// <summary>Calls the bound operations, when interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var operation in _onClick.ToArray()) operation();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();
}
