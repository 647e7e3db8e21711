/*
 * Builds the whole heads-up display of a duel level as one tree under a canvas and returns the
 * parts that change in play as a Hud. Build works from the top of the screen down, then adds the
 * overlays, the two result panels and the promotion page. Bar and Bubble make the paired parts,
 * while the element, label and panel builders come from the common templates. Nothing here reacts
 * to play: the texts and values set are starting ones, for the holder of the Hud to change.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.Duel;

/// <summary>The HUD of a main mission level, laid out on the 1080 × 1920 screen (y up).</summary>
public static class HudTemplate
{
    /// <summary>The header's local height while it shows; it slides up to 1880 to leave.</summary>
    public const float HeaderShownY = 1680f;

    /// <summary>Builds the canvas and its parts; the panels and hints start hidden.</summary>
    public static Hud Build(string playerLine, string enemyLine)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new Canvas());

        // Children use offsets from this origin, so moving the header carries them all. The back
        // spans 40 to 240 above it, which at 1680 is 1720 to 1920, flush with the screen's top.
        var header = canvas.AddChild("Header", new Vector3(540, HeaderShownY, 0));
        // Everything in the header sits at least 40 px above its origin, so at 1880 it is fully off screen.
        Element(header, "Header Back", new Vector3(0, 140, 0), new Image { Sprite = Assets.Sprites.Get(new Header()), Size = new Vector2(1080, 200) });
        // A bar 380 wide centred 270 from the middle ends 80 short of it, leaving 10 px beside the
        // 140 wide "VS" box.
        var playerBar = Bar(header, "Player Bar", -270, Palette.HeroBar);
        var enemyBar = Bar(header, "Enemy Bar", 270, Palette.EnemyBar);
        var playerHealth = Label(header, "Player Health", new Vector3(-270, 90, 0), "500", 40, new Vector2(360, 52));
        var enemyHealth = Label(header, "Enemy Health", new Vector3(270, 90, 0), "500", 40, new Vector2(360, 52));
        Label(header, "Player Name", new Vector3(-330, 185, 0), "YOU", 44, new Vector2(300, 50)).Bold = true;
        Label(header, "Enemy Name", new Vector3(330, 185, 0), "ENEMY", 44, new Vector2(300, 50)).Bold = true;
        Element(header, "Player Icon", new Vector3(-470, 140, 0), new Image { Sprite = Assets.Sprites.Get(new HeartIcon()), Size = new Vector2(84, 84) });
        Element(header, "Enemy Icon", new Vector3(470, 140, 0), new Image { Sprite = Assets.Sprites.Get(new SkullIcon()), Size = new Vector2(84, 84) });
        var versus = Label(header, "Versus", new Vector3(0, 140, 0), "VS", 64, new Vector2(140, 90));
        versus.Bold = true;
        versus.Color = Palette.Accent;

        // Hangs on the canvas, not the header, so it stays in place when the header slides away.
        var levelNumber = Label(canvas, "Level Number", new Vector3(540, 1620, 0), "Level 1", 64, new Vector2(600, 90));
        levelNumber.Bold = true;

        // The frame and count sit under this inactive parent, so they appear only once it is
        // switched on; the Hud carries just the count's text.
        var enemiesPanel = canvas.AddChild("Enemies Panel", new Vector3(540, 1500, 0));
        enemiesPanel.SetActive(false);
        var enemiesFrame = Element(enemiesPanel, "Enemies Frame", Vector3.Zero, new Image { Color = Color.Black.WithAlpha(0.45f), Size = new Vector2(420, 90), CornerRadius = 30 });
        var enemiesLeft = Label(enemiesFrame, "Enemies Left", Vector3.Zero, "3", 52, new Vector2(400, 80));

        var grade = Element(canvas, "Grade", new Vector3(540, 1230, 0), new Image { Sprite = Assets.Sprites.Get(new GradeBadge(1)), Size = new Vector2(640, 320) });
        // Stays active but is scaled to nothing, so it shows only when its scale is raised, not by
        // SetActive.
        grade.Transform.LocalScale = Vector3.Zero;

        // Groups the hand and the hint so that one switch shows both.
        var tapToShoot = canvas.AddChild("Tap To Shoot", new Vector3(540, 200, 0));
        Element(tapToShoot, "Hand", new Vector3(0, 110, 0), new Image { Sprite = Assets.Sprites.Get(new TapHand()), Size = new Vector2(150, 150) });
        var tapText = Label(tapToShoot, "Hint", new Vector3(0, -20, 0), "TAP TO SHOOT!", 72, new Vector2(900, 100));
        tapText.Bold = true;
        tapToShoot.SetActive(false);

        // The intro opens on the enemy; the hero's bubble waits until the view reaches him (the intro shows it).
        var playerBubble = Bubble(canvas, "Player Bubble", new Vector3(300, 980, 0), playerLine);
        playerBubble.SetActive(false);
        var enemyBubble = Bubble(canvas, "Enemy Bubble", new Vector3(740, 1290, 0), enemyLine);

        var help = Label(canvas, "Help", new Vector3(540, 600, 0), "Stop the arrow in the middle!", 48, new Vector2(1000, 70)).Object;
        help.SetActive(false);
        // A square as wide as the screen is high, so it covers the full height and overhangs each
        // side by 420.
        var scope = Element(canvas, "Scope", new Vector3(540, 960, 0), new Image { Sprite = Assets.Sprites.Get(new ScopeOverlay()), Size = new Vector2(1920, 1920) });
        scope.SetActive(false);

        // The caption also names the main button's object, so changing "NEXT" or "RETRY" renames
        // that object too.
        var win = PanelTemplate.Build(canvas, "Level Completed Panel", PanelLayout.Mission, won: true, "Target down!", "NEXT");
        var fail = PanelTemplate.Build(canvas, "Level Failed Panel", PanelLayout.Mission, won: false, "You were hit!", "RETRY");
        PromotionTemplate.Page(canvas);
        // Arguments go by position and many share a type, so a swapped pair would still compile.
        // The button lookups throw if the mission layout lacks "Privacy" or "Contact"; each array
        // holds the win panel's button first, then the fail panel's.
        return new Hud(canvas, levelNumber, playerHealth, enemyHealth, enemiesLeft, playerBar, enemyBar, win.Object, fail.Object, win.Main, fail.Main,
            [win.Button("Privacy"), fail.Button("Privacy")], [win.Button("Contact"), fail.Button("Contact")], help, header, scope.RequireComponent<Image>(), grade.RequireComponent<Image>(), tapToShoot, playerBubble, enemyBubble);
    }

    private static Slider Bar(SceneObject header, string name, float x, Color fill)
    {
        // Starts full at 500 of 500, matching the "500" written in the health labels; change them
        // together.
        var bar = new Slider { Size = new Vector2(380, 38), FillColor = fill, MaxValue = 500, Value = 500 };
        Element(header, name, new Vector3(x, 140, 0), bar);
        return bar;
    }

    private static SceneObject Bubble(SceneObject canvas, string name, Vector3 at, string line)
    {
        var bubble = Element(canvas, name, at, new Image { Sprite = Assets.Sprites.Get(new SpeechBubble()), Size = new Vector2(420, 230) });
        // Longer lines shrink from size 40 to fit the box, which sits 20 above the bubble's
        // centre.
        var text = Label(bubble, "Line", new Vector3(0, 20, 0), line, 40, new Vector2(360, 120));
        text.Color = Color.FromHex("#222222");
        text.Outline = false;
        return bubble;
    }
}
