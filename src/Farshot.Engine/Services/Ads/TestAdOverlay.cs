using System.Globalization;
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Services.Ads;

/// <summary>
/// Puts the advertising service's test card on the screen as UI of its own: a canvas over every other, kept across
/// scene loads (a Retry reloads the level under it), whose backdrop swallows every press meant for the game.
/// </summary>
internal sealed class TestAdOverlay
{
    /// <summary>Draws over every canvas of the game; only the host's pause menu draws over it.</summary>
    public const int SortOrder = int.MaxValue - 1;

    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    private readonly IRuntime _runtime;
    private SceneObject? _root;
    private TestAdCard? _shown;
    private Text _countdown = null!;
    private Text _status = null!;
    private Button _close = null!;
    private int _lastWhole = -1;

    public TestAdOverlay(IRuntime runtime) => _runtime = runtime;

    /// <summary>True while a card is on the screen.</summary>
    public bool IsShown => _root is { IsAlive: true };

    /// <summary>Matches the screen to the service's card: builds it when one appears, removes it when it goes.</summary>
    public void Sync(TestAdCard? card)
    {
        if (!ReferenceEquals(card, _shown))
        {
            if (_root is { IsAlive: true }) _runtime.RemoveNow(_root);
            _root = null;
            _shown = card;
            _lastWhole = -1;
            if (card is not null) Build(card);
        }
        if (card is not null) Refresh(card);
    }

    private void Build(TestAdCard card)
    {
        var root = new SceneObject("Test Advertisement");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        Element(root, "Backdrop", new Vector2(540, 960), new Image { Color = Color.FromHex("#10131a").WithAlpha(0.94f), Size = new Vector2(1080, 1920), HitTestable = true });
        Element(root, "Card", new Vector2(540, 960), new Image { Color = Color.FromHex("#f7f3e8"), Size = new Vector2(900, 1260), CornerRadius = 48 });
        Element(root, "Label Band", new Vector2(540, 1470), new Image { Color = Color.FromHex("#e63946"), Size = new Vector2(900, 150), CornerRadius = 24 });
        Element(root, "Label", new Vector2(540, 1470), new Text { Value = "TEST ADVERTISEMENT", FontSize = 76, Bold = true, Size = new Vector2(820, 120) });
        Element(root, "Explanation", new Vector2(540, 1250), new Text
        {
            Value = "Test mode: no real ad is shown.\nThe game waits while this card is up.",
            FontSize = 44, Size = new Vector2(800, 160), Color = Color.FromHex("#3d4a5c"),
        });
        Element(root, "Countdown Ring", new Vector2(540, 940), new Image { Color = Color.FromHex("#3d4a5c"), Size = new Vector2(340, 340), CornerRadius = 170 });
        _countdown = Element(root, "Countdown", new Vector2(540, 940), new Text { FontSize = 200, Bold = true, Size = new Vector2(300, 260) });
        _status = Element(root, "Status", new Vector2(540, 690), new Text { FontSize = 52, Size = new Vector2(800, 90), Color = Color.FromHex("#3d4a5c") });
        _close = Element(root, "Close", new Vector2(540, 470), new Button { Size = new Vector2(420, 130), FontSize = 56 });
        _close.OnClick(card.Close);
        _runtime.Spawn(root);
        _runtime.KeepAcrossLoads(root);
        _root = root;
    }

    // Texts change only when the whole second does, so a shown card costs nothing per frame.
    private void Refresh(TestAdCard card)
    {
        var whole = (int)MathF.Ceiling(card.SecondsLeft);
        if (whole == _lastWhole) return;
        _lastWhole = whole;
        var done = whole == 0;
        _countdown.Value = Digits[Math.Min(whole, Digits.Length - 1)];
        _status.Value = done ? "Reward earned" : "Reward when the count ends";
        _close.Caption = done ? "CLOSE" : "SKIP";
        _close.Color = done ? Color.FromHex("#2a9d8f") : Color.FromHex("#8d99ae");
    }

    private static T Element<T>(SceneObject root, string name, Vector2 at, T element) where T : Component
    {
        var child = root.AddChild(name, new Vector3(at.X, at.Y, 0));
        child.AddComponent(element);
        return element;
    }
}
