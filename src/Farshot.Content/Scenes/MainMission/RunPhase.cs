using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.Sniper;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The hero's run along a path, with the camera rig on the same path carrying the main view over his shoulder. The
/// first tap starts it; the duel stop shows the meter; after the duel the run goes on through the slow-motion zones
/// to the scope stop, and after the first choices to the last stop, which opens the last choices.
/// </summary>
public static class RunPhase
{
    /// <summary>The option group the last stop opens; the scope's panel opens group 1.</summary>
    public const int LastChoices = 2;

    /// <summary>Height of the hero's chest, where the zone enemies aim and the hero's zone shots land.</summary>
    public const float ChestHeight = 1.25f;

    /// <summary>How wide a slow-motion zone is across the path.</summary>
    public const float ZoneWidth = 4f;

    /// <summary>Radius of the sensor at the hero's feet that the zones see.</summary>
    public const float SensorRadius = 0.2f;

    /// <summary>Height of a slow-motion zone: knee high, under every shot of the duel.</summary>
    public const float ZoneHeight = 0.6f;

    /// <summary>Adds the run to the duel's hero; the scope stop's controller is set once the sniper phase exists.</summary>
    public static RunHandles Build(Scene scene, DuelHandles duel, RunTuning run)
    {
        var path = scene.Create("Hero Path").AddComponent(new SplinePath());
        path.SetPoints(run.Path);
        var hero = duel.Hero;
        var root = hero.Root;
        Place(root.Transform, path, 0);

        // The rig runs on the hero's path at his pace, so the view keeps its pose over his shoulder; its pose at the
        // duel stop is the duel's own main view.
        var view = duel.Views.Main;
        var duelPose = (view.Transform.Position, view.Transform.EulerAngles);
        var rig = scene.Create("Camera Rig");
        Place(rig.Transform, path, 0);
        view.Transform.SetParent(rig.Transform);
        view.Transform.LocalPosition = duelPose.Position;
        view.Transform.LocalEulerAngles = duelPose.EulerAngles;
        view.SetActive(true);
        duel.Views.Sights.Add(new SightLine(view.Transform.Position, root.Transform.Position + new Vector3(0, ChestHeight, 0)));
        duel.Views.Intro.SetActive(false);
        rig.AddComponent(new PathFollower { Path = path, Speed = run.Speed, AutoFollow = false });

        var follower = root.AddComponent(new PathFollower { Path = path, Speed = run.Speed, AutoFollow = false });
        root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Footsteps()), Loop = true, Volume = 0.6f });
        var runner = root.AddComponent(new Farshot_PlayerSplineFollower
        {
            followCameraParetnt = rig,
            playerCameraPosition = duelPose.Position,
            playerCameraRotation = duelPose.EulerAngles,
            afterTapmissionCompletedCameraPositon = duelPose.Position,
            afterTapmissionCompletedRotation = duelPose.EulerAngles,
            optionnumber = LastChoices,
            dontHitPlayer = true,
        });
        duel.Player.isSplifollowing = true;

        // The zones see the hero through one small sensor at his feet, tagged as the runner: the zones and the sensor
        // stay below the duel's line of fire, where a bullet's first contact would be spent on them.
        var sensor = root.AddChild("Run Sensor", new Vector3(0, SensorRadius, 0));
        sensor.Tag = Tags.Player;
        sensor.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        sensor.AddComponent(new SphereCollider { Radius = SensorRadius });

        var rifle = RifleTemplate.Build(hero.Rig.LowerArmRight.Object).Root;
        var muzzle = duel.Player.playerBulletSpawner.Object;
        muzzle.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.02f, Enabled = false });
        var enemies = new List<SceneObject>();
        // The hero's aim runs one target behind the zones he has entered: the first is the duel's enemy.
        var targets = new List<Transform> { duel.Player.target.Transform };
        foreach (var zone in run.Zones)
        {
            var enemy = Zone(scene, path, zone, hero.Rig.Torso, hero.Gun, rifle, muzzle);
            var chest = scene.Create($"Zone Target {enemies.Count + 1}").Transform;
            chest.Position = zone.Enemy + new Vector3(0, ChestHeight, 0);
            targets.Add(chest);
            enemies.Add(enemy);
        }
        duel.Player.lookTarget = [.. targets];
        duel.Player.nextTarget = 1;

        follower.AddTrigger(DistanceOf(path, Vector3.Zero), runner.StopMOve, Farshot_PlayerSplineFollower.EndOfOptionsStop);
        var scopeAt = DistanceOf(path, run.Scope);
        follower.AddTrigger(scopeAt, runner.ActiveScope);
        follower.AddTrigger(DistanceOf(path, run.Choices), runner.StopMOve, Farshot_PlayerSplineFollower.OptionsStop);

        // The aiming pivot stands where the view is when the rig reaches the scope stop.
        var pivot = scene.Create("Scope Pivot").Transform;
        var rigAtScope = Heading(path, scopeAt);
        pivot.Position = path.PositionAt(scopeAt) + Vector3.Transform(duelPose.Position, rigAtScope);
        pivot.Rotation = rigAtScope * Angles.FromEuler(duelPose.EulerAngles.X, duelPose.EulerAngles.Y, duelPose.EulerAngles.Z);
        return new RunHandles(runner, pivot, enemies);
    }

    private static SceneObject Zone(Scene scene, SplinePath path, SlowMotionZoneTuning zone, Transform heroChest, SceneObject pistol, SceneObject rifle, SceneObject muzzle)
    {
        var start = DistanceOf(path, zone.Start);
        var middle = start + zone.Length / 2;
        var centre = path.PositionAt(middle);
        var heading = Heading(path, middle);
        var exit = Exit(path, middle, centre, heading, zone.Length) + new Vector3(0, ChestHeight, 0);
        var enemy = ZoneEnemyTemplate.Build(scene, zone.Enemy, exit, heroChest);

        var box = scene.Create("Slow Motion Zone");
        box.Transform.Position = centre + new Vector3(0, ZoneHeight / 2, 0);
        box.Transform.Rotation = heading;
        box.AddComponent(new BoxCollider { Size = new Vector3(ZoneWidth, ZoneHeight, zone.Length), IsTrigger = true });
        box.AddComponent(new SlowMotionTrigger
        {
            enemy = enemy.Character.Root,
            bulletSpawner = muzzle,
            gun1 = pistol,
            gun2 = rifle,
            saveGirlEnemyBulletSpawn = enemy.Muzzle,
        });
        return enemy.Character.Root;
    }

    // Where the hero stops when he runs out without a tap: the first point past the middle at which his sensor is
    // clear of the zone's box, which on a bend may be a side of it.
    private static Vector3 Exit(SplinePath path, float middle, Vector3 centre, Quaternion heading, float length)
    {
        var back = Quaternion.Inverse(heading);
        for (var d = middle; d <= path.Length; d += 0.01f)
        {
            var local = Vector3.Transform(path.PositionAt(d) - centre, back);
            if (MathF.Abs(local.Z) > length / 2 + SensorRadius || MathF.Abs(local.X) > ZoneWidth / 2 + SensorRadius) return path.PositionAt(d);
        }
        return path.PositionAt(path.Length);
    }

    private static void Place(Transform transform, SplinePath path, float distance)
    {
        transform.Position = path.PositionAt(distance);
        transform.Rotation = Heading(path, distance);
    }

    private static Quaternion Heading(SplinePath path, float distance)
    {
        var direction = path.DirectionAt(distance);
        return Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.Atan2(direction.X, direction.Z));
    }

    // The distance along the path of its sample nearest to a point, to the path's sample spacing.
    private static float DistanceOf(SplinePath path, Vector3 point)
    {
        var best = 0f;
        var nearest = float.MaxValue;
        for (var d = 0f; d <= path.Length; d += 0.01f)
        {
            var gap = Vector3.DistanceSquared(path.PositionAt(d), point);
            if (gap < nearest) (nearest, best) = (gap, d);
        }
        return best;
    }
}
