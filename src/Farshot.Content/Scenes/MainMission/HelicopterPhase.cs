using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The helicopter: it flies in over the yard and sets down beside the hero, who is aboard until the jump-out choice.
/// Its parent, the rig, is placed so that the pick-up's hover, fixed in the rig's space, comes over <c>pickup</c>.
/// </summary>
public static class HelicopterPhase
{
    /// <summary>The rig's heading, so that the departure after the pick-up flies away from the view.</summary>
    public const float RigHeading = -40f;

    /// <summary>How high over the ground the body hovers for the jump, so the skids meet the hero's raised hands.</summary>
    public const float HoverHeight = 2.85f;

    /// <summary>Seconds the arrival takes: it sets down while the rotor winds down, before the choices come up.</summary>
    public const float ArrivalTime = 2.5f;

    /// <summary>Seconds the departure after the jump-out takes.</summary>
    public const float LeavingTime = 6f;

    /// <summary>Adds the helicopter; the hero waits aboard, hidden, and the intro view opens on the arrival.</summary>
    public static HelicopterHandles Build(Scene scene, DuelHandles duel, HelicopterTuning tuning, Vector3 pickup)
    {
        var (rig, model, helicaptor) = Rig(scene, duel, pickup, tuning.Landing);
        var body = model.Body.Transform;
        var landing = body.LocalPosition;
        var arrival = new KeyframeClip(WrapMode.Once);
        arrival.AddTrack(body, TrackProperty.LocalPosition)
            .AddKey(0, rig.Transform.InverseTransformPoint(tuning.Landing + new Vector3(4, 6, 20)))
            .AddKey(ArrivalTime * 0.6f, rig.Transform.InverseTransformPoint(tuning.Landing + new Vector3(-1, 2.5f, 3)))
            .AddKey(ArrivalTime, landing);
        arrival.AddTrack(body, TrackProperty.LocalRotation)
            .AddKey(0, new Vector3(14, 200 - RigHeading, 0))
            .AddKey(ArrivalTime * 0.6f, new Vector3(-8, 20 - RigHeading, 0))
            .AddKey(ArrivalTime, new Vector3(0, 10 - RigHeading, 0));
        var arriving = rig.AddComponent(new SimpleAnimation { Clip = arrival, PlayWhenActive = true });
        // The run-down starts as the helicopter comes in, so the first choice is up 4 s into the level, as it lands.
        arriving.AddEvent(0, () => helicaptor.StartSequence(helicaptor.StopMainRotation()));

        // The hero is aboard, and the lines wait for him to jump out.
        duel.Hero.Root.SetActive(false);
        duel.Ui.enemyTextBox.SetActive(false);
        var opening = duel.Views.Intro.Transform;
        opening.Position = tuning.OpeningShot;
        opening.LookAt(tuning.OpeningShotTarget);
        duel.Views.Sights.Add(new SightLine(tuning.OpeningShot, tuning.OpeningShotTarget));
        return new HelicopterHandles(model, helicaptor);
    }

    private static (SceneObject Rig, Helicopter Model, Helicaptor Helicaptor) Rig(Scene scene, DuelHandles duel, Vector3 pickup, Vector3 landingAt)
    {
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, RigHeading * MathF.PI / 180f);
        var rig = scene.Create("Helicopter Rig");
        rig.Transform.Rotation = turn;
        rig.Transform.Position = pickup + new Vector3(0, HoverHeight, 0) - Vector3.Transform(Helicaptor.HoverPosition, turn);

        var model = HelicopterTemplate.Build(rig);
        var body = model.Body.Transform;
        var landing = rig.Transform.InverseTransformPoint(landingAt);
        body.LocalPosition = landing;
        model.Wreck.Transform.LocalPosition = landing;
        model.Bomb.Transform.LocalPosition = landing + new Vector3(0, -0.6f, 0);

        var leaving = new KeyframeClip(WrapMode.Once);
        leaving.AddTrack(body, TrackProperty.LocalPosition)
            .AddKey(0, landing)
            .AddKey(1.5f, landing + new Vector3(0, 4, 0))
            .AddKey(LeavingTime, rig.Transform.InverseTransformPoint(rig.Transform.TransformPoint(landing) + new Vector3(40, 26, 70)));
        leaving.AddTrack(body, TrackProperty.LocalRotation)
            .AddKey(0, new Vector3(0, 10 - RigHeading, 0))
            .AddKey(1.5f, new Vector3(10, 20 - RigHeading, 0))
            .AddKey(LeavingTime, new Vector3(12, 30 - RigHeading, 0));
        model.Body.AddComponent(new SimpleAnimation { Clip = leaving });

        var helicaptor = model.Body.AddComponent(new Helicaptor
        {
            MainRotator = model.MainRotor,
            Speed = 1000,
            player = duel.Hero.Root,
            duplicateCamera = duel.Views.Intro,
            dummyHelicaptor = model.Wreck,
            Bomb = model.Bomb,
            cabinSeat = HelicopterTemplate.DoorSeat,
            cabinSeatTurn = HelicopterTemplate.DoorSeatTurn,
        });
        return (rig, model, helicaptor);
    }
}
