using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The choice phase of a helicopter level: the bomb or the jump out when the helicopter has arrived, the phone when
/// the sniper area is clear, and the helicopter's return with its tap-to-jump control.
/// </summary>
public static class ChoicesPhase
{
    /// <summary>Fills the choice panel's groups and wires the panel, the phone and the helicopter to each other.</summary>
    public static ChoicesHandles Build(Scene scene, DuelHandles duel, ApproachHandles approach, SniperHandles sniper, HelicopterHandles helicopter, ChoicesTuning tuning)
    {
        var choices = sniper.Choices;
        var bomb = Choice(choices.options[0], "Bomb", 300, "DROP THE BOMB", choices.OnBombButtonPress);
        var jump = Choice(choices.options[0], "Jump Out", 120, "JUMP OUT", choices.OnPlayerButtonPress);
        var phoneGroup = choices.options[1];
        Button call;
        if (tuning.Hostage is { } hostage)
        {
            // Four choices fill the half of the card that shows: the title tells of the hostage in place of the line.
            phoneGroup.Transform.Find("Line")!.SetParent(null);
            phoneGroup.Transform.Find("Title")!.Object.RequireComponent<Text>().Value = "They hold a hostage";
            var vantage = approach.Walk.target.Position;
            var held = HostagePhase.Build(scene, duel, vantage, approach.Pivot, hostage);
            choices.optionsBulletSpawner = held.CaptorGun;
            call = Choice(phoneGroup, "Call Chopper", 440, "PHONE THE CHOPPER", choices.OnChoperButtonPress, CompactHeight);
            Choice(phoneGroup, "Shoot Guard", 330, "SHOOT THE GUARD", choices.OnGunButtonPress, CompactHeight);
            Choice(phoneGroup, "Drop Gun", 220, "DROP YOUR GUN", choices.OnEnemyButtonPress, CompactHeight);
            HostagePhase.GrenadeChoice(scene, held, choices, phoneGroup, 110, vantage, CompactHeight);
        }
        else
        {
            call = Choice(phoneGroup, "Call Chopper", 260, "PHONE THE CHOPPER", choices.OnChoperButtonPress);
        }

        var exit = RescueExitPhase.Build(scene, duel, choices, call, approach.Pivot, approach.Walk.target.Position, helicopter, tuning.PhoneNumber);
        return new ChoicesHandles(bomb, jump, call, exit.Phone, exit.TapToJump);
    }

    /// <summary>Height of a choice button.</summary>
    public const float RowHeight = 115f;

    /// <summary>Height of a choice button in a group of three.</summary>
    public const float ThreeRowHeight = 105f;

    /// <summary>The height of a button in a group of four, which would not fit the card at the full height.</summary>
    public const float CompactHeight = 96f;

    /// <summary>Adds a choice button to <paramref name="group"/> at height <paramref name="y"/>, pressing <paramref name="press"/>.</summary>
    public static Button Choice(SceneObject group, string name, float y, string caption, Action press, float height = RowHeight)
    {
        var button = new Button { Caption = caption, Size = new Vector2(720, height), FontSize = 60f * height / RowHeight, Sprite = Assets.Sprites.Get(new RoundButton()) };
        group.AddChild(name, new Vector3(0, y, 0)).AddComponent(button);
        button.OnClick(press);
        return button;
    }
}
