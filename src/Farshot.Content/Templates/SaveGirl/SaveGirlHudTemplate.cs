using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.Duel;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.SaveGirl;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>The save-the-girl HUD on the 1080 × 1920 screen: the level number, the tap-to-run and hold-to-shoot hints, the panels.</summary>
public static class SaveGirlHudTemplate
{
    /// <summary>Builds the canvas; the hold hint and the panels start hidden, the tap-to-run hint shows.</summary>
    public static SaveGirlHud Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new Canvas());
        var levelNumber = Label(canvas, "Level Number", new Vector3(540, 1740, 0), "Level 1", 72, new Vector2(640, 100));
        levelNumber.Bold = true;

        var tapToRun = Hint(canvas, "Tap To Run", "TAP TO RUN");
        var holdToShoot = Hint(canvas, "Hold To Shoot", "TAP TO FIRE · HOLD TO AIM");
        holdToShoot.SetActive(false);

        var (winPanel, next, winPrivacy, winContact) = HudTemplate.Panel(canvas, "Level Complete Panel", Assets.Sprites.Get(new Ribbon(Won: true)), "She is safe!", "NEXT");
        var (failPanel, retry, failPrivacy, failContact) = HudTemplate.Panel(canvas, "Level Failed Panel", Assets.Sprites.Get(new Ribbon(Won: false)), "You were hit!", "RETRY");
        // This HUD links no pages: its panels keep only their main buttons.
        foreach (var page in new[] { winPrivacy, winContact, failPrivacy, failContact }) page.Object.SetActive(false);
        NameEntry(winPanel);
        PromotionTemplate.Page(canvas);
        var manager = canvas.AddComponent(new saveGirlUiManager
        {
            levelCompletePanel = winPanel,
            levelfailPanel = failPanel,
            holdtoshoot = holdToShoot,
            taptorun = tapToRun,
            levenumber = levelNumber,
            failMessage = failPanel.Transform.Find("Message")!.Object.RequireComponent<Text>(),
        });
        next.OnClick(manager.OnNextButtonPress);
        retry.OnClick(manager.OnRetryButtonPress);
        return new SaveGirlHud(canvas, manager, next, retry);
    }

    // The rescued girl asks the hero's name: any press on the win panel opens the keyboard, and what is typed shows in
    // the field and in her thanks above it.
    private static void NameEntry(SceneObject winPanel)
    {
        var entry = winPanel.AddChild("Name Entry", new Vector3(0, 20, 0));
        var field = new InputField { Placeholder = "Tap, then type your name", Size = new Vector2(640, 100), FontSize = 48, Interactable = false };
        Element(entry, "Name Field", Vector3.Zero, field);
        var thanks = Label(entry, "Entered Name", new Vector3(0, 230, 0), "", 52, new Vector2(700, 70));
        thanks.Color = Color.FromHex("#2d3436");
        thanks.Outline = false;
        entry.AddComponent(new keyBoard { enterName = thanks, inputtext = field });
    }

    private static SceneObject Hint(SceneObject canvas, string name, string line)
    {
        var hint = canvas.AddChild(name, new Vector3(540, 260, 0));
        Element(hint, "Hand", new Vector3(0, 120, 0), new Image { Sprite = Assets.Sprites.Get(new TapHand()), Size = new Vector2(150, 150) });
        var text = Label(hint, "Hint", new Vector3(0, -10, 0), line, 68, new Vector2(1000, 100));
        text.Bold = true;
        text.Color = Color.White;
        return hint;
    }
}
