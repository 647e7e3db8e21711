/*
 * Assembles the arena's screen overlay as one canvas tree and ties it to the canvasmanager that
 * runs it. Build adds the elements in stacking order, from the full-screen joystick up to the
 * finished card, and keeps references to those that change during play. It then hands these
 * references to the manager, and only after that can the buttons be connected to the manager's
 * methods. The boss panel, the finished card and, outside the tutorial, the hand start inactive,
 * and the manager holds a reference to each. The caller gets back the canvas, manager, joystick
 * and the two main panel buttons.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// The arena HUD on the 1080 × 1920 screen: the level banner and kill bar at the top, the boss bar that replaces it
/// behind the boss gate, the hold-to-play hint, the joystick over the whole screen, and the win and fail panels
/// (each with a promotion icon).
/// </summary>
public static class ArenaHudTemplate
{
    /// <summary>Builds the HUD counting the groups under <paramref name="enemies"/>.</summary>
    public static ArenaHud Build(Transform enemies, float bossHealth, bool tutorial)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new Canvas());
        // First, so it draws under everything and every control above it takes its presses first.
        var stick = Element(canvas, "Joystick", new Vector3(540, 960, 0), new Joystick { Size = new Vector2(Canvas.Width, Canvas.Height), Radius = 150 })
            .RequireComponent<Joystick>();
        stick.Object.AddComponent(new JoystickKeys());

        // Children are placed as offsets from this centre, so switching the panel off hides the
        // banner, bar, count and skull together. The boss panel below uses the same centre, so
        // only one of the two should be active at a time.
        var levelPanel = canvas.AddChild("Level Panel", new Vector3(540, 1720, 0));
        Element(levelPanel, "Banner", new Vector3(0, 15, 0), new Image { Color = Color.Black.WithAlpha(0.4f), Size = new Vector2(620, 250), CornerRadius = 40 });
        // The banner's name is the number the player has counted up to, as every other level shows it; the small line
        // above it is the arena count, which only the random-level jump moves.
        var levelText = Label(levelPanel, "Level Text", new Vector3(0, 100, 0), "LEVEL 1", 36, new Vector2(400, 46));
        levelText.RichText = true;
        levelText.Color = Color.FromHex("#ffd166");
        var levelNumber = Label(levelPanel, "Level Number", new Vector3(0, 40, 0), "Level 1", 72, new Vector2(560, 80));
        levelNumber.Bold = true;
        // The corner radius is half the height (23 of 46), which gives the bar fully rounded ends;
        // change the two together, here and on the fill.
        Element(levelPanel, "Progress Back", new Vector3(0, -45, 0), new Image { Color = Color.FromHex("#202833cc"), Size = new Vector2(520, 46), CornerRadius = 23 });
        // The pivot sits on the left edge, so the fill is placed at minus half its width: from
        // -260 its 520 units reach +260, exactly over the centred back. It starts empty, and a new
        // width needs a new x as well.
        var progress = Element(levelPanel, "Progress", new Vector3(-260, -45, 0), new Image { Color = Palette.HeroBar, Size = new Vector2(520, 46), Pivot = new Vector2(0, 0.5f), FillMethod = FillMethod.Horizontal, FillAmount = 0, CornerRadius = 23 })
            .RequireComponent<Image>();
        var left = Label(levelPanel, "Enemies Left", new Vector3(0, -45, 0), "0", 38, new Vector2(200, 44));
        Element(levelPanel, "Skull", new Vector3(-320, -45, 0), new Image { Sprite = Assets.Sprites.Get(new SkullIcon()), Size = new Vector2(80, 80) });

        var bossPanel = canvas.AddChild("Boss Panel", new Vector3(540, 1720, 0));
        Element(bossPanel, "Banner", Vector3.Zero, new Image { Color = Color.Black.WithAlpha(0.45f), Size = new Vector2(760, 170), CornerRadius = 40 });
        var bossName = Label(bossPanel, "Boss Name", new Vector3(0, 40, 0), "BOSS", 64, new Vector2(400, 80));
        bossName.Bold = true;
        bossName.Color = Palette.EnemyBar;
        Element(bossPanel, "Boss Back", new Vector3(0, -35, 0), new Image { Color = Color.FromHex("#202833cc"), Size = new Vector2(660, 50), CornerRadius = 25 });
        // Same left-edge placing as the kill bar: -330 is half of 660, so the fill spans -330 to
        // +330 over its back.
        var bossFill = Element(bossPanel, "Boss Health", new Vector3(-330, -35, 0), new Image { Color = Palette.EnemyBar, Size = new Vector2(660, 50), Pivot = new Vector2(0, 0.5f), FillMethod = FillMethod.Horizontal, CornerRadius = 25 })
            .RequireComponent<Image>();
        bossPanel.SetActive(false);

        // Zero alpha keeps this label unseen although it is active and handed to the manager as
        // its value text.
        var diagnostic = Label(canvas, "Diagnostic", new Vector3(540, 20, 0), "", 20, new Vector2(1000, 30));
        diagnostic.Color = Color.White.WithAlpha(0);

        // The icon and hint hang from one parent, so a single switch shows or hides both. The
        // manager gets this object along with the same tutorial flag that sets its first state.
        var hand = canvas.AddChild("Tutorial Hand", new Vector3(540, 520, 0));
        Element(hand, "Hand", new Vector3(0, 80, 0), new Image { Sprite = Assets.Sprites.Get(new TapHand()), Size = new Vector2(190, 190) });
        Label(hand, "Hint", new Vector3(0, -70, 0), "HOLD TO MOVE", 72, new Vector2(900, 100)).Bold = true;
        hand.SetActive(tutorial);

        var winPanel = PanelTemplate.Build(canvas, "Level Win Panel", PanelLayout.Arena, won: true, "Arena cleared!", "NEXT");
        var failPanel = PanelTemplate.Build(canvas, "Level Fail Panel", PanelLayout.Arena, won: false, "You were caught!", "RETRY");
        // The secondary buttons are looked up by name, so these strings must match the names
        // PanelTemplate gives them in the Arena layout.
        var (win, next, winRandom, winPrivacy) = (winPanel.Object, winPanel.Main, winPanel.Button("Random Level"), winPanel.Button("Privacy"));
        var (fail, retry, failRandom, failPrivacy) = (failPanel.Object, failPanel.Main, failPanel.Button("Random Level"), failPanel.Button("Privacy"));

        // Built after both panels because later children draw over earlier ones and take presses
        // first; moving this call up would put the card beneath the win panel.
        var (finished, playOn) = FinishedCard(canvas);

        // The initializer fills every reference before AddComponent receives the manager, so it is
        // never attached half wired. Take care with the two level labels: levelNoText is the small
        // upper line, while levenumber is the large number below it.
        var manager = canvas.AddComponent(new canvasmanager
        {
            finishedCard = finished,
            levelWinPanel = win,
            levelFailPanel = fail,
            BossPanel = bossPanel,
            levelNoPanel = levelPanel,
            BossHealth = bossHealth,
            levelNoText = levelText,
            Filler = progress,
            BossFiller = bossFill,
            value = diagnostic,
            numberOfkillsText = left,
            isTutorial = tutorial,
            tutorialHand = hand,
            enemyparent = enemies,
            levenumber = levelNumber,
            privacyPolicyPage = ReleaseSettings.ArenaPrivacyPolicyPage,
        });
        next.OnClick(manager.NextLevel);
        retry.OnClick(manager.retryMethod);
        // The card covers the win panel's own button, so this one leads to the same NextLevel
        // call.
        playOn.OnClick(manager.NextLevel);
        winRandom.OnClick(manager.randomLevel);
        failRandom.OnClick(manager.randomLevel);
        winPrivacy.OnClick(manager.privacyPolicy);
        failPrivacy.OnClick(manager.privacyPolicy);
        return new ArenaHud(canvas, manager, stick, next, retry);
    }

    // Over the win panel, and hit-testable all over so the panel's buttons beneath take no press while it shows.
    private static (SceneObject Card, Button PlayOn) FinishedCard(SceneObject canvas)
    {
        // The veil's size and centre are literals: 540 ± 540 and 960 ± 960 cover the 1080 × 1920
        // canvas edge to edge. A different canvas size would leave uncovered strips where the
        // controls beneath could be pressed.
        var veil = Element(canvas, "Finished Card", new Vector3(540, 960, 0), new Image { Color = Color.Black.WithAlpha(0.6f), Size = new Vector2(1080, 1920), HitTestable = true });
        // Added before the texts and the button so that it lies behind them. Offsets are from the
        // screen centre, and the card reaches 380 up and down, so the button, spanning -280 to
        // -120, stays inside it.
        Element(veil, "Card", Vector3.Zero, new Image { Sprite = Assets.Sprites.Get(new PanelBackground()), Size = new Vector2(860, 760) });
        var title = Label(veil, "Title", new Vector3(0, 220, 0), "You finished every level", 64, new Vector2(740, 160));
        title.Color = Color.FromHex("#169b52");
        title.Outline = false;
        title.Bold = true;
        var line = Label(veil, "Line", new Vector3(0, 40, 0), "The levels now come round at random.", 44, new Vector2(720, 120));
        line.Color = Color.FromHex("#2d3436");
        line.Outline = false;
        // Kept in a local so that the component itself can be returned, letting Build attach the
        // click once the manager exists.
        var playOn = new Button { Caption = "PLAY ON", Size = new Vector2(480, 160), FontSize = 72, Sprite = Assets.Sprites.Get(new RoundButton()) };
        Element(veil, "Play On", new Vector3(0, -200, 0), playOn);
        veil.SetActive(false);
        return (veil, playOn);
    }
}
