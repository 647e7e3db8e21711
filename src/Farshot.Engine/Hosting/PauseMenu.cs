using System.Globalization;
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Hosting;

/// <summary>
/// The menu over a paused game, as UI of its own: a canvas above every other (the test advertisement included),
/// kept across scene loads, whose backdrop swallows every press. Pages: the main one (Resume, Restart level, Levels,
/// Settings, Quit), the grid of levels and the settings. The mouse presses its buttons; the arrows move the
/// highlight, Enter presses it, Left and Right change a setting, and Escape goes back a page or resumes.
/// </summary>
public sealed class PauseMenu
{
    /// <summary>Draws over every canvas, the test advertisement's included.</summary>
    public const int SortOrder = TestAdOverlay.SortOrder + 1;

    private const int GridColumns = 4;
    private static readonly Vector2 Centre = new(LogicalScreen.Width / 2, LogicalScreen.Height / 2);
    private static readonly Color Normal = Color.FromHex("#3d4a5c");
    private static readonly Color Focused = Color.FromHex("#ff9f1c");
    private static readonly Color Locked = Color.FromHex("#262d3a");

    private readonly Runtime _runtime;
    private readonly MenuSetup _setup;
    private readonly List<Button> _focusable = new();
    private readonly List<(Button Button, int BuildIndex)> _levelButtons = new();
    // A setting's step: +1 or -1, and whether a volume at its end wraps round (a click does, the arrows stop).
    private readonly List<(Button Button, Func<string> Caption, Action<int, bool> Step)> _settingRows = new();
    private SceneObject? _root;
    private SceneObject _main = null!, _levels = null!, _settings = null!;
    private Text _levelsNote = null!;
    private int _focus;

    internal PauseMenu(Runtime runtime, MenuSetup setup)
    {
        _runtime = runtime;
        _setup = setup;
    }

    /// <summary>True while the menu is up and the game stands still.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The page showing: "main", "levels" or "settings"; empty while closed.</summary>
    public string Page { get; private set; } = "";

    /// <summary>The caption of the highlighted button, which Enter presses.</summary>
    public string FocusedCaption => _focusable.Count == 0 ? "" : _focusable[_focus].Caption;

    /// <summary>Pauses the game under the menu's main page; nothing happens when it is already up.</summary>
    public void Open()
    {
        if (IsOpen) return;
        _runtime.Ui.LetGo();
        if (_root is not { IsAlive: true }) Build();
        _root!.SetActive(true);
        IsOpen = true;
        Show(_main, "main");
    }

    /// <summary>Takes the menu down; the game plays on from the next frame.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Page = "";
        _focusable.Clear();
        if (_root is { IsAlive: true }) _root.SetActive(false);
    }

    /// <summary>What P or Escape does: from a sub-page back to the main page, from the main page back to the game.</summary>
    public void Back()
    {
        if (Page == "main") Close();
        else if (IsOpen) Show(_main, "main");
    }

    // The keys of a paused frame; the pointer reaches the buttons through the event system.
    internal void TakeKeys(InputState input)
    {
        if (!IsOpen || _focusable.Count == 0) return;
        var columns = Page == "levels" ? GridColumns : 1;
        var sideways = Page == "settings" ? 0 : 1;
        if (input.KeyWentDown(Key.Up)) MoveFocus(-columns);
        if (input.KeyWentDown(Key.Down)) MoveFocus(columns);
        if (input.KeyWentDown(Key.Left)) Sideways(-1, sideways);
        if (input.KeyWentDown(Key.Right)) Sideways(1, sideways);
        if (input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.Space)) _focusable[_focus].Click();
    }

    private void Sideways(int direction, int focusStep)
    {
        if (focusStep != 0)
        {
            MoveFocus(direction * focusStep);
            return;
        }
        foreach (var row in _settingRows)
            if (row.Button == _focusable[_focus]) Change(row, direction, wrap: false);
    }

    private void MoveFocus(int by)
    {
        _focus = Math.Clamp(_focus + by, 0, _focusable.Count - 1);
        Highlight();
    }

    private void Highlight()
    {
        for (var i = 0; i < _focusable.Count; i++)
        {
            var button = _focusable[i];
            button.Color = !button.Interactable ? Locked : i == _focus ? Focused : Normal;
        }
    }

    private void Show(SceneObject page, string name)
    {
        _main.SetActive(page == _main);
        _levels.SetActive(page == _levels);
        _settings.SetActive(page == _settings);
        Page = name;
        _focusable.Clear();
        foreach (var button in page.GetComponentsInChildren<Button>()) _focusable.Add(button);
        _focus = 0;
        if (page == _levels) RefreshLevels();
        if (page == _settings) RefreshSettings();
        Highlight();
    }

    private void Build()
    {
        var root = new SceneObject("Pause Menu");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        Element(root, "Backdrop", Centre, new Image { Color = Color.FromHex("#0b0f1a").WithAlpha(0.72f), Size = new Vector2(LogicalScreen.Width, LogicalScreen.Height), HitTestable = true });
        Element(root, "Card", Centre, new Image { Color = Color.FromHex("#161c28"), Size = new Vector2(960, 1560), CornerRadius = 48 });

        _main = root.AddChild("Main");
        Title(_main, "Paused");
        (string Caption, Action Press)[] main =
        [
            ("Resume", Close),
            ("Restart level", () => Leave(() => _setup.Restart(_runtime))),
            ("Levels", () => Show(_levels, "levels")),
            ("Settings", () => Show(_settings, "settings")),
            ("Quit", _runtime.Quit),
        ];
        for (var i = 0; i < main.Length; i++) MenuButton(_main, main[i].Caption, new Vector2(Centre.X, 1330 - i * 170), new Vector2(640, 130), main[i].Press);
        Hint(_main, "Arrows and Enter, the mouse or a gamepad\nP or Escape to play on");

        _levels = root.AddChild("Levels");
        Title(_levels, "Levels");
        BuildLevelGrid();
        _levelsNote = Hint(_levels, "");
        MenuButton(_levels, "Back", new Vector2(Centre.X, 400), new Vector2(640, 120), () => Show(_main, "main"));

        _settings = root.AddChild("Settings");
        Title(_settings, "Settings");
        BuildSettings();
        MenuButton(_settings, "Back", new Vector2(Centre.X, 400), new Vector2(640, 120), () => Show(_main, "main"));

        _runtime.Spawn(root);
        _runtime.KeepAcrossLoads(root);
        _root = root;
    }

    private void BuildLevelGrid()
    {
        var y = 1440f;
        string? group = null;
        var column = 0;
        foreach (var level in _setup.Levels)
        {
            if (level.Group != group)
            {
                if (group is not null) y -= 190;
                group = level.Group;
                column = 0;
                Element(_levels, "Heading " + group, new Vector2(Centre.X, y), new Text { Value = group, FontSize = 52, Bold = true, Size = new Vector2(860, 70) });
                y -= 110;
            }
            else if (column == GridColumns)
            {
                column = 0;
                y -= 170;
            }
            var index = level.BuildIndex;
            var caption = index.ToString(CultureInfo.InvariantCulture);
            var button = MenuButton(_levels, caption, new Vector2(Centre.X + (column - (GridColumns - 1) / 2f) * 200, y), new Vector2(170, 140),
                () => Leave(() => _runtime.Scenes.Load(index)));
            _levelButtons.Add((button, index));
            column++;
        }
    }

    private void RefreshLevels()
    {
        var reached = _setup.Reached(_runtime);
        var locked = 0;
        foreach (var (button, index) in _levelButtons)
        {
            button.Interactable = index <= reached;
            if (!button.Interactable) locked++;
        }
        _levelsNote.Value = locked == 0 ? "Every level is open" : "Dark levels open once you reach them";
    }

    private void BuildSettings()
    {
        var prefs = _runtime.Preferences;
        (Func<string> Caption, Action<int, bool> Step)[] rows =
        [
            (() => $"Sound volume: {prefs.SoundVolume}%", (d, wrap) => prefs.SoundVolume = Stepped(prefs.SoundVolume, d, wrap)),
            (() => $"Music volume: {prefs.MusicVolume}%", (d, wrap) => prefs.MusicVolume = Stepped(prefs.MusicVolume, d, wrap)),
            (() => $"Mute: {OnOff(prefs.Muted)}", (_, _) => prefs.Muted = !prefs.Muted),
            (() => $"Full screen: {OnOff(prefs.FullScreen)}", (_, _) => prefs.FullScreen = !prefs.FullScreen),
            (() => $"Frames: {Pacing(prefs.FramePacing)}", (d, _) => prefs.FramePacing = (FramePacing)(((int)prefs.FramePacing + d + 4) % 4)),
            (() => $"Effects: {OnOff(prefs.Effects)}", (_, _) => prefs.Effects = !prefs.Effects),
            (() => $"Colour-blind meter: {OnOff(prefs.ColourBlindMeter)}", (_, _) => prefs.ColourBlindMeter = !prefs.ColourBlindMeter),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            Button button = null!;
            button = MenuButton(_settings, "", new Vector2(Centre.X, 1400 - i * 135), new Vector2(800, 112), () => Change((button, row.Caption, row.Step), 1, wrap: true));
            button.FontSize = 48;
            _settingRows.Add((button, row.Caption, row.Step));
        }
    }

    private static void Change((Button Button, Func<string> Caption, Action<int, bool> Step) row, int direction, bool wrap)
    {
        row.Step(direction, wrap);
        row.Button.Caption = row.Caption();
    }

    private void RefreshSettings()
    {
        foreach (var row in _settingRows) row.Button.Caption = row.Caption();
    }

    // Clicks wrap a volume round from 100 to 0, so one button reaches every value; the arrows stop at the ends.
    private static int Stepped(int percent, int direction, bool wrap)
    {
        var steps = 100 / PlayerPreferences.VolumeStep + 1;
        var at = percent / PlayerPreferences.VolumeStep + direction;
        return (wrap ? (at + steps) % steps : Math.Clamp(at, 0, steps - 1)) * PlayerPreferences.VolumeStep;
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    private static string Pacing(FramePacing pacing) => pacing switch
    {
        FramePacing.VerticalSync => "vertical sync",
        FramePacing.Cap30 => "30 a second",
        FramePacing.Cap60 => "60 a second",
        _ => "uncapped",
    };

    // A choice that leaves the menu: the game plays on and the choice's scene load happens at the end of this frame.
    private void Leave(Action choice)
    {
        Close();
        choice();
    }

    private static void Title(SceneObject page, string text) =>
        Element(page, "Title", new Vector2(Centre.X, 1610), new Text { Value = text, FontSize = 110, Bold = true, Outline = true, Size = new Vector2(860, 150) });

    private static Text Hint(SceneObject page, string text) =>
        Element(page, "Hint", new Vector2(Centre.X, 270), new Text { Value = text, FontSize = 38, Size = new Vector2(860, 110), Color = Color.FromHex("#aab4c4") });

    private static Button MenuButton(SceneObject page, string caption, Vector2 at, Vector2 size, Action press)
    {
        var button = Element(page, caption.Length > 0 ? caption : "Setting", at, new Button { Caption = caption, Size = size, FontSize = 60, Color = Normal });
        button.OnClick(press);
        return button;
    }

    private static T Element<T>(SceneObject page, string name, Vector2 at, T element) where T : Component
    {
        var child = page.AddChild(name, new Vector3(at.X, at.Y, 0));
        child.AddComponent(element);
        return element;
    }
}
