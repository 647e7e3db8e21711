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
    /// <summary>The tap-to-jump control's local x while it waits off screen to the left.</summary>
    public const float JumpWaitingX = -1100f;

    /// <summary>Degrees the pick-up's framing looks past the hero, so he stands left of the middle with the helicopter coming in.</summary>
    public const float FramingLead = 8f;

    /// <summary>Fills the choice panel's groups and wires the panel, the phone and the helicopter to each other.</summary>
    public static ChoicesHandles Build(Scene scene, DuelHandles duel, ApproachHandles approach, SniperHandles sniper, HelicopterHandles helicopter, ChoicesTuning tuning)
    {
        var canvas = duel.Ui.Object;
        var choices = sniper.Choices;
        var bomb = Choice(choices.options[0], "Bomb", 300, "DROP THE BOMB", choices.OnBombButtonPress);
        var jump = Choice(choices.options[0], "Jump Out", 120, "JUMP OUT", choices.OnPlayerButtonPress);
        var phoneGroup = choices.options[1];
        var call = Choice(phoneGroup, "Call Chopper", tuning.Hostage is null ? 170 : 300, "PHONE THE CHOPPER", choices.OnChoperButtonPress);
        if (tuning.Hostage is { } hostage)
        {
            // Three choices fill the half of the card that shows, so the line moves up under the title.
            phoneGroup.Transform.Find("Line")!.LocalPosition = new Vector3(0, 410, 0);
            phoneGroup.Transform.Find("Line")!.Object.RequireComponent<Text>().Value = "The guards hold a hostage";
            choices.optionsBulletSpawner = HostagePhase.Build(scene, duel, approach.Walk.target.Position, hostage);
            Choice(phoneGroup, "Shoot Guard", 175, "SHOOT THE GUARD", choices.OnGunButtonPress);
            Choice(phoneGroup, "Drop Gun", 50, "DROP YOUR GUN", choices.OnEnemyButtonPress);
        }

        var phone = PhoneTemplate.Build(canvas, tuning.PhoneNumber);
        phone.Pad.helicaptor = helicopter.Model.Body;
        choices.helicaptor = helicopter.Helicaptor;
        choices.cellPhone = phone.Root;

        var holder = canvas.AddChild("Tap To Jump Holder", new Vector3(540, 420, 0));
        var tapToJump = new Button { Caption = "TAP TO JUMP!", Size = new Vector2(760, 190), FontSize = 84, Sprite = Assets.Sprites.Get(new RoundButton()) };
        var jumpObject = holder.AddChild("Tap To Jump", new Vector3(JumpWaitingX, 0, 0));
        jumpObject.AddComponent(tapToJump);
        jumpObject.SetActive(false);
        tapToJump.OnClick(helicopter.Helicaptor.OnTapToJumpButtonPress);

        // The pick-up turns the view about the hero at the vantage point; the phone choice first swings the aim round
        // onto him, so that he and the helicopter above him stay in sight however the last guard was shot.
        var orbit = scene.Create("Pickup Orbit").Transform;
        var hero = approach.Walk.target.Position;
        orbit.Position = hero;
        var pivot = approach.Pivot;
        pivot.SetParent(orbit);
        var towardHero = hero - pivot.Position;
        var framing = new Vector3(0, MathF.Atan2(towardHero.X, towardHero.Z) * 180f / MathF.PI + FramingLead, 0);
        call.OnClick(() => pivot.Object.Runtime!.Tweens.RotateLocal(pivot, framing, OptionsUI.SlideTime));
        var rescue = helicopter.Helicaptor;
        rescue.targetScopeRotator = orbit;
        rescue.taptoJumpButton = jumpObject;
        return new ChoicesHandles(bomb, jump, call, phone, tapToJump);
    }

    private static Button Choice(SceneObject group, string name, float y, string caption, Action press)
    {
        var button = new Button { Caption = caption, Size = new Vector2(720, 115), FontSize = 60, Sprite = Assets.Sprites.Get(new RoundButton()) };
        group.AddChild(name, new Vector3(0, y, 0)).AddComponent(button);
        button.OnClick(press);
        return button;
    }
}
