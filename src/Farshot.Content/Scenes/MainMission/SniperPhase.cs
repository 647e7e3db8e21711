using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.Sniper;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The sniper phase: the guards in their area, the scope over the main view, the round it fires, the hold-to-aim
/// hint, the enemy counter's icon and the choice panel that opens when the area is clear.
/// </summary>
public static class SniperPhase
{
    /// <summary>Adds the sniper phase, aiming from <paramref name="pivot"/> (where the main view arrives) through the duel's main view.</summary>
    public static SniperHandles Build(Scene scene, DuelHandles duel, Transform pivot, SniperTuning sniper)
    {
        var canvas = duel.Ui.Object;
        var hint = AimHintTemplate.Build(canvas);
        var group = scene.Create("Sniper Enemies");
        var scope = scene.Create("Scope Controller").AddComponent(new ScopeController
        {
            scopeCamera = duel.Views.Main,
            scopeImage = duel.Ui.scope.Object,
            sniperBullet = TracerTemplate.Build(Tracer.Sniper, new SniperBullet { speed = Tracer.Sniper.Speed, bloodParticle = BloodTemplate.Build().Root }),
            sniperEnemyParent = group.Transform,
            holdtoaimHelp = hint.Hint,
            speed = sniper.DragSpeed,
            clamp_X = new Vector3(sniper.Pitch, 0),
            clamp_Y = new Vector3(sniper.Yaw, 0),
            targetScope = pivot,
        });

        var guards = new List<SniperGuard>();
        foreach (var post in sniper.Guards)
        {
            var guard = SniperGuardTemplate.Build(group.Transform, post.Feet, post.Heading, scope);
            if (post.Beat is { } beat) Walk(scene, guard, post.Feet, beat, sniper.WalkSpeed, guards.Count);
            guards.Add(guard);
        }
        var area = scene.Add(SniperAreaTemplate.Build(sniper.NearZ, sniper.FarZ, sniper.HalfWidth, scope, sniper.PropSeed).Root);
        Barrels(area, sniper);

        var frame = duel.Ui.numberOfenemies.Transform.Parent!.Object;
        UiParts.Element(frame, "Enemies Icon", new Vector3(-150, 0, 0), new Image { Sprite = Assets.Sprites.Get(new SkullIcon()), Size = new Vector2(64, 64) });

        var panel = ChoicePanelTemplate.Build(canvas);
        var choices = canvas.AddComponent(new OptionsUI { options = panel.Groups, optionsBg = panel.Background });
        return new SniperHandles(scope, guards, choices);
    }

    // The blast and the wreck are built once; every barrel of the area copies them.
    private static void Barrels(SceneObject area, SniperTuning sniper)
    {
        if (sniper.Barrels.Length == 0) return;
        var blast = BlastTemplate.Build();
        var wreck = BarrelWreckTemplate.Build();
        for (var i = 0; i < sniper.Barrels.Length; i++)
            ExplosiveBarrelTemplate.Build(area, $"Explosive Barrel {i}", sniper.Barrels[i], blast, wreck).Script.explosionRadius = sniper.BarrelReach;
    }

    // A closed beat through the guard's post and the given offsets, walked round and round until the guard falls.
    private static void Walk(Scene scene, SniperGuard guard, Vector3 feet, Vector3[] beat, float speed, int index)
    {
        var route = scene.Create($"Guard Beat {index}").AddComponent(new SplinePath { Closed = true });
        route.SetPoints([feet, .. beat.Select(offset => feet + offset)]);
        guard.Character.Root.AddComponent(new PathFollower { Path = route, Speed = speed, EndMode = PathEndMode.Loop });
        guard.Enemy.isSplineFollowing = true;
    }
}
