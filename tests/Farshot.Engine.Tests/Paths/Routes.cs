using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Paths;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Paths;

/// <summary>Routes and followers running in a one-scene runtime.</summary>
internal static class Routes
{
    /// <summary>Ten units straight along +Z: distances along it are plain z values.</summary>
    public static readonly Vector3[] Straight = [Vector3.Zero, new(0, 0, 10)];

    /// <summary>A winding route with very uneven point spacing and no hairpin, open or closed.</summary>
    public static readonly Vector3[] Winding = [Vector3.Zero, new(0, 0, 1), new(5, 0, 6), new(5, 1, 7), new(0, 0, 12), new(-6, 0, 6)];

    /// <summary>
    /// A scene with a route object, a follower object and a waypoints recorder wired to the follower;
    /// <paramref name="wire"/> sets the follower up before the scene goes live.
    /// </summary>
    public static (Runtime Rt, PathFollower Follower, Waypoints Points) Run(Vector3[] points, Action<PathFollower, Waypoints>? wire = null, float speed = 5f)
    {
        PathFollower follower = null!;
        Waypoints waypoints = null!;
        var rt = TestRuntime.Start(ctx =>
        {
            var path = ctx.Scene.Create("Route").AddComponent<SplinePath>();
            path.SetPoints(points);
            var walker = ctx.Scene.Create("Walker");
            follower = walker.AddComponent(new PathFollower { Path = path, Speed = speed });
            waypoints = walker.AddComponent(new Waypoints { Follower = follower });
            wire?.Invoke(follower, waypoints);
        });
        return (rt, follower, waypoints);
    }

    /// <summary>Runs whole frames at <paramref name="fps"/> until <paramref name="seconds"/> have passed.</summary>
    public static void Play(this Runtime rt, float seconds, float fps = 60f)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++) rt.Frame(1f / fps);
    }
}
