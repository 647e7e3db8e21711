/*
 * Builds the arenas the navigation tests share: Start lays the floor and then calls the test's own
 * build action, which adds walls and agents through the extension methods.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Navigation;

/// <summary>Small arenas: a 20 × 20 floor with its top at height 0, walls standing on it, and agents.</summary>
internal static class NavScene
{
    public static Runtime Start(Action<Scene> build)
    {
        var runtime = TestRuntime.Start(ctx =>
        {
            var floor = ctx.Scene.Create("floor");
            // The box is 1 high and centred on its position, so -0.5 puts its top at 0.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            build(ctx.Scene);
        });
        runtime.Time.FixedStep = 0.02f;
        return runtime;
    }

    /// <summary>A wall 2 units high standing on the floor, spanning x0..x1 and z0..z1.</summary>
    public static void Wall(this Scene scene, float x0, float z0, float x1, float z1)
    {
        // The corners must come in ascending order, as the size is their difference.
        var wall = scene.Create("wall");
        wall.Transform.Position = new Vector3((x0 + x1) / 2, 1, (z0 + z1) / 2);
        wall.AddComponent(new BoxCollider { Size = new Vector3(x1 - x0, 2, z1 - z0) });
    }

    public static NavigationAgent Agent(this Scene scene, Vector3 at, float speed = 5, float acceleration = 20)
    {
        var o = scene.Create("agent");
        o.Transform.Position = at;
        return o.AddComponent(new NavigationAgent { Speed = speed, Acceleration = acceleration });
    }

    /// <summary>
    /// Drops the height, so Z becomes the Y of the result.
    /// </summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
