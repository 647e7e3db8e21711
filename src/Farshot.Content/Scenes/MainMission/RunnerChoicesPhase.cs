using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The choices of a level with a run. When the sniper area is clear: shoot the captor who holds the girl (she is
/// freed and the run goes on) or drop the gun (the captor fires at her). At the last stop: shoot the lone guard (his
/// partner turns and fires at the hero) or phone the jeep, the way out.
/// </summary>
public static class RunnerChoicesPhase
{
    /// <summary>Fills groups 1 and 2 of the sniper phase's panel and wires the hostage scene and the jeep exit.</summary>
    public static void Build(Scene scene, DuelHandles duel, RunHandles run, RunTuning route, SniperHandles sniper, RunnerChoicesTuning tuning)
    {
        var choices = sniper.Choices;
        var runner = run.Runner;
        choices.FPSF = runner;
        runner._sc = sniper.Scope;

        var stop = route.Choices;
        var held = HostagePhase.Build(scene, duel, stop, run.Pivot, tuning.Hostage);
        var captorGun = held.CaptorGun;
        choices.optionsBulletSpawner = captorGun;
        // The runner's shot is the option bullet: it drops what it meets tagged as an enemy's body, so the captor's
        // body answers to it; aimed at his chest from beside the girl, it passes her by.
        var captor = captorGun.Transform.Parent!.Object;
        captor.Tag = Tags.EnemyBody;
        var aim = scene.Create("Captor Aim").Transform;
        aim.Position = captor.Transform.Position + new Vector3(0, RunPhase.ChestHeight, 0);
        runner.enemy = aim;
        runner.option_Bullet = captorGun.bullet;
        runner.optionplayerRot = Heading(route.Scope, aim.Position);

        var hostageGroup = choices.options[1];
        var line = hostageGroup.Transform.Find("Line")!;
        line.Object.RequireComponent<Text>().Value = "The captor holds the girl";
        // Three choices share the card under its line, so their buttons are a little lower.
        ChoicesPhase.Choice(hostageGroup, "Shoot Captor", 345, "SHOOT THE CAPTOR", choices.OnGirlButtonPress, ChoicesPhase.ThreeRowHeight);
        ChoicesPhase.Choice(hostageGroup, "Drop Gun", 230, "DROP YOUR GUN", choices.OnEnemyButtonPress, ChoicesPhase.ThreeRowHeight);
        HostagePhase.GrenadeChoice(scene, held, choices, hostageGroup, 115, route.Scope, ChoicesPhase.ThreeRowHeight);

        var exitGroup = Templates.Choices.ChoicePanelTemplate.Group(choices.optionsBg, "Exit Options", "One guard left");
        choices.options.Add(exitGroup);
        ChoicesPhase.Choice(exitGroup, "Shoot Guard", 300, "SHOOT THE GUARD", choices.OnGunButtonPress);
        ChoicesPhase.Choice(exitGroup, "Call Jeep", 160, "PHONE THE JEEP", choices.OnChoperButtonPress);
        var jeep = JeepExitPhase.Build(scene, duel, choices, sniper.Scope, run.Pivot, stop, tuning.PhoneNumber);
        // Freed by the captor's fall, the girl rides out with the hero.
        scene.Create("Jeep Passenger").AddComponent(new JeepPassenger
        {
            jeep = jeep.Driver, passenger = captorGun.girl.Object.RequireComponent<GirlCharacter>(), seat = Templates.Choices.JeepTemplate.BackSeat,
        });
    }

    private static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
