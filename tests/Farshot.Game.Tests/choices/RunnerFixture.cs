/*
 * Builds a duel scene in which the hero can run a route, be halted at three distances and fire a
 * choice shot. Level wraps Build in a scene definition and hands the finished Runner to the caller
 * when the scene is built. Build makes the two paths and their followers first, then the bullet
 * and the panel, and last the follower script that ties them together. The stops are triggers on
 * the hero's path follower, which call into that script.
 */
using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

/// <summary>
/// The content's duel with the hero put on a straight 40 m path along +Z and a camera rig on a parallel one. No level
/// builds a path runner yet, so its path, stops and choice panel are made here: an "options" stop, an "endofoptions"
/// stop and a plain stop, at the distances below.
/// </summary>
internal static class RunnerFixture
{
    /// <summary>
    /// Metres along the hero's path. At the followers' speed of 6 m/s the first stop comes after
    /// about 1.33 s, and the next two legs of 9 m and 12 m take 1.5 s and 2 s.
    /// </summary>
    public const float OptionsAt = 8f, EndOfOptionsAt = 17f, PlainAt = 29f;

    public sealed record Runner(DuelScene Duel, Farshot_PlayerSplineFollower Follower, PathFollower Hero, PathFollower Rig, OptionsUI Panel, SceneObject Aim);

    public static SceneDefinition Level(Action<Runner> built) => new("1", ctx => built(Build(ctx.Scene)));

    private static Runner Build(Scene scene)
    {
        var duel = DuelFixture.Build(scene, TestLevel.Duel);
        var hero = duel.Hero.Object;
        var heroPath = Path(scene, "Hero Path", 0f);
        var rigPath = Path(scene, "Rig Path", 1.5f);
        // AutoFollow starts off, so the hero stands at distance 0 until the script sets him
        // running; the rig's follower below starts the same way.
        var heroFollower = hero.AddComponent(new PathFollower { Path = heroPath, Speed = 6f, AutoFollow = false });
        hero.AddComponent(new AudioSource());
        var rig = scene.Create("Camera Rig");
        var rigFollower = rig.AddComponent(new PathFollower { Path = rigPath, Speed = 6f, AutoFollow = false });
        rig.AddChild("View", new Vector3(0, 2, -3));

        var aim = scene.Create("Aim Point");
        aim.Transform.Position = new Vector3(0, 1.2f, 60f);
        // Made with new rather than through the scene, because it is the template that shots are
        // copied from.
        var bullet = new SceneObject("Option Bullet");
        bullet.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = false });
        bullet.AddComponent(new SphereCollider { Radius = 0.05f, IsTrigger = true });
        bullet.AddComponent(new Options_Bullet { speed = 400, bloodParticle = new SceneObject("Blood") });

        var canvas = duel.Hud.Object;
        // The background starts at the panel's hidden height and its group inactive, so no choice
        // shows before the options stop.
        var background = canvas.AddChild("Options Bg", new Vector3(540, OptionsUI.HiddenY, 0));
        background.AddComponent(new Image { Size = new Vector2(1000, 1300) });
        var group = background.AddChild("Group");
        group.SetActive(false);
        var panel = canvas.AddComponent(new OptionsUI { options = [group], optionsBg = background });

        var follower = hero.AddComponent(new Farshot_PlayerSplineFollower
        {
            followCameraParetnt = rig,
            option_Bullet = bullet,
            enemy = aim.Transform,
            optionnumber = 0,
            dontHitPlayer = true,
        });
        // Panel and script refer to each other's work, and the script is made later, so the link
        // can be set only here.
        panel.FPSF = follower;
        // The three triggers share one handler, and the string passed with each tells it which
        // kind of stop was reached.
        heroFollower.AddTrigger(OptionsAt, follower.StopMOve, Farshot_PlayerSplineFollower.OptionsStop);
        heroFollower.AddTrigger(EndOfOptionsAt, follower.StopMOve, Farshot_PlayerSplineFollower.EndOfOptionsStop);
        heroFollower.AddTrigger(PlainAt, follower.StopMOve, "none");
        return new Runner(duel, follower, heroFollower, rigFollower, panel, aim);
    }

    private static SplinePath Path(Scene scene, string name, float x)
    {
        var path = scene.Create(name).AddComponent(new SplinePath());
        path.SetPoints([new Vector3(x, 0, 0), new Vector3(x, 0, 20), new Vector3(x, 0, 40)]);
        return path;
    }
}
