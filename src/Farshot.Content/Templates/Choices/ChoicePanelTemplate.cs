using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// The choice panel: a card whose centre rests at the bottom edge when shown, so its upper half is in view, and
/// its option groups. Group 0 opens from the helicopter and group 1 after the sniper phase.
/// </summary>
public static class ChoicePanelTemplate
{
    /// <summary>Height of the card; half of it shows.</summary>
    public const float Height = 1300f;

    /// <summary>Adds the panel to <paramref name="canvas"/>, hidden below the screen.</summary>
    public static ChoicePanel Build(SceneObject canvas)
    {
        var background = Element(canvas, "Options Bg", new Vector3(540, OptionsUI.HiddenY, 0),
            new Image { Sprite = Assets.Sprites.Get(new PanelBackground()), Size = new Vector2(1000, Height) });
        var helicopter = Group(background, "Helicopter Options", "What now?");
        var phone = Group(background, "Phone Options", "Area clear!");
        var line = Label(phone, "Line", new Vector3(0, 340, 0), "Call the team to pick you up", 48, new Vector2(860, 70));
        line.Color = Color.FromHex("#2d3436");
        line.Outline = false;
        return new ChoicePanel(background, [helicopter, phone]);
    }

    /// <summary>Adds a hidden option group with its title to the panel background.</summary>
    public static SceneObject Group(SceneObject background, string name, string title)
    {
        var group = background.AddChild(name);
        var heading = Label(group, "Title", new Vector3(0, 500, 0), title, 84, new Vector2(860, 110));
        heading.Bold = true;
        heading.Color = Palette.Accent;
        group.SetActive(false);
        return group;
    }
}
