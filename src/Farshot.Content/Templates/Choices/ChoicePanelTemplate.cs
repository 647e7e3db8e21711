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
/// The choice panel: a card that rises from below the screen and rests just above the bottom edge when shown, and
/// its option groups. Group 0 opens from the helicopter and group 1 after the sniper phase. The panel's origin is
/// at world y 0 when shown; the card runs from <see cref="Bottom"/> to <see cref="Top"/> above it, so hidden (at
/// y −678) it is wholly below the screen.
/// </summary>
public static class ChoicePanelTemplate
{
    /// <summary>Height above the panel's origin of the card's lower edge.</summary>
    public const float Bottom = 30f;

    /// <summary>Height above the panel's origin of the card's upper edge.</summary>
    public const float Top = 660f;

    /// <summary>Height of a group's title.</summary>
    public const float TitleY = 560f;

    /// <summary>Height of a group's line under the title.</summary>
    public const float LineY = 450f;

    /// <summary>Adds the panel to <paramref name="canvas"/>, hidden below the screen.</summary>
    public static ChoicePanel Build(SceneObject canvas)
    {
        var background = canvas.AddChild("Options Bg", new Vector3(540, OptionsUI.HiddenY, 0));
        Element(background, "Card", new Vector3(0, (Bottom + Top) / 2, 0),
            new Image { Sprite = Assets.Sprites.Get(new PanelBackground()), Size = new Vector2(1000, Top - Bottom) });
        var helicopter = Group(background, "Helicopter Options", "What now?");
        var phone = Group(background, "Phone Options", "Area clear!");
        var line = Label(phone, "Line", new Vector3(0, LineY, 0), "Call the team to pick you up", 48, new Vector2(860, 70));
        line.Color = Color.FromHex("#2d3436");
        line.Outline = false;
        return new ChoicePanel(background, [helicopter, phone]);
    }

    /// <summary>Adds a hidden option group with its title to the panel background.</summary>
    public static SceneObject Group(SceneObject background, string name, string title)
    {
        var group = background.AddChild(name);
        var heading = Label(group, "Title", new Vector3(0, TitleY, 0), title, 84, new Vector2(860, 110));
        heading.Bold = true;
        heading.Color = Palette.Accent;
        group.SetActive(false);
        return group;
    }
}
