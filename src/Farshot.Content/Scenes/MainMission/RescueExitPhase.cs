using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The way out of a main level: the phone the call choice slides in, the helicopter it brings back, and the
/// tap-to-jump control. The pick-up turns the view about the hero where he waits.
/// </summary>
public static class RescueExitPhase
{
    /// <summary>The tap-to-jump control's local x while it waits off screen to the left.</summary>
    public const float JumpWaitingX = -1100f;

    /// <summary>Degrees the pick-up's framing looks past the hero, so he stands left of the middle with the helicopter coming in.</summary>
    public const float FramingLead = 8f;

    /// <summary>
    /// Wires the phone and the helicopter to the panel; <paramref name="call"/> is the choice that phones, and
    /// <paramref name="pivot"/> the aiming pivot the view rests under, which the call swings round onto the hero.
    /// </summary>
    public static RescueExitHandles Build(Scene scene, DuelHandles duel, OptionsUI choices, Button call, Transform pivot, Vector3 hero, HelicopterHandles helicopter, string phoneNumber)
    {
        var canvas = duel.Ui.Object;
        var phone = PhoneTemplate.Build(canvas, phoneNumber);
        phone.Pad.helicaptor = helicopter.Model.Body;
        choices.helicaptor = helicopter.Helicaptor;
        choices.cellPhone = phone.Root;

        var holder = canvas.AddChild("Tap To Jump Holder", new Vector3(540, 420, 0));
        var tapToJump = new Button { Caption = "TAP TO JUMP!", Size = new Vector2(760, 190), FontSize = 84, Sprite = Assets.Sprites.Get(new RoundButton()) };
        var jumpObject = holder.AddChild("Tap To Jump", new Vector3(JumpWaitingX, 0, 0));
        jumpObject.AddComponent(tapToJump);
        jumpObject.SetActive(false);
        tapToJump.OnClick(helicopter.Helicaptor.OnTapToJumpButtonPress);

        // The pick-up turns the view about the hero; the call first swings the aim round onto him, so that he and the
        // helicopter above him stay in sight wherever the aim was left.
        var orbit = scene.Create("Pickup Orbit").Transform;
        orbit.Position = hero;
        pivot.SetParent(orbit);
        var towardHero = hero - pivot.Position;
        var framing = new Vector3(0, MathF.Atan2(towardHero.X, towardHero.Z) * 180f / MathF.PI + FramingLead, 0);
        call.OnClick(() => pivot.Object.Runtime!.Tweens.RotateLocal(pivot, framing, OptionsUI.SlideTime));
        var rescue = helicopter.Helicaptor;
        rescue.targetScopeRotator = orbit;
        rescue.taptoJumpButton = jumpObject;
        return new RescueExitHandles(phone, tapToJump);
    }
}
