using System.Diagnostics;
using System.Globalization;
using Farshot.Benchmarks.SideBySide;
using Farshot.Content.Scenes.Arena;
using Farshot.Content.Templates.Arena;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Arena;

namespace Farshot.Benchmarks;

/// <summary>
/// Arena enemies chasing, headless, from 8 to 256 of them: one wide arena whose only awake group stands in a half
/// ring 16 to 23 m in front of the hero, so every enemy runs at him from its first frame, while he runs across the
/// arena at a walk on a held finger, so their paths are searched again as he goes. Each count is
/// measured over frames while the whole crowd runs and before it arrives, as the median of several loads, and printed
/// beside the cost per enemy, so growth shows at a glance: a flat last column is linear.
/// </summary>
public static class ArenaCrowd
{
    private static readonly int[] Sizes = [8, 16, 32, 64, 128, 256];

    // Frames before the timing (the grid's bake, first paths, compilation) and frames timed.
    private const int Settle = 20, Timed = 40;

    // Where the finger lands and how far the joystick's rim is, in logical pixels.
    private const float X = 540, Y = 600, Rim = 150;

    /// <summary>Runs the crowds; <c>--repeats N</c> loads each count N times (default 5), <c>--sizes A,B</c> picks the counts.</summary>
    public static int Run(string[] args)
    {
        var repeats = 5;
        var sizes = Sizes;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--repeats") repeats = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--sizes") sizes = [.. args[i + 1].Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture))];
            else throw new ArgumentException($"Unknown option {args[i]}; the options are --repeats N and --sizes A,B,...");
        }
        // Untimed plays first, over which the runtime's tiered compilation settles (it takes a few seconds of play).
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < 6;) Measure(64, 2);
        foreach (var size in sizes) Measure(size, 1);
        Console.WriteLine("enemies   µs/frame   µs/enemy");
        foreach (var size in sizes)
        {
            var frame = Measure(size, repeats);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{size,7} {frame,10:F0} {frame / size,10:F2}"));
        }
        return 0;
    }

    // The median cost of a frame over the given number of loads of a crowd of this size.
    private static double Measure(int size, int repeats)
    {
        var times = new List<double>();
        using var host = new HeadlessHost([Scene(size)], new HeadlessOptions { Seed = 3, Log = new Log { Capture = false } }).Start(0);
        var input = host.Input;
        for (var r = 0; r < repeats; r++)
        {
            host.Runtime.Scenes.Load(0);
            host.Frame();
            // The finger lands, and the knob goes a quarter of the way to the rim on the right: a walk.
            input.Down(input.Clock, X, Y).Move(input.Clock + 0.03, X + Rim / 4, Y);
            host.RunFrames(Settle);
            var clock = Stopwatch.StartNew();
            host.RunFrames(Timed);
            clock.Stop();
            var chasing = Chasing(host);
            if (chasing < size * 9 / 10 || GameManager.Instance!.isGameOver)
                throw new InvalidOperationException($"The crowd of {size} was not chasing: {chasing} ran.");
            times.Add(clock.Elapsed.TotalMicroseconds / Timed);
            input.Up(input.Clock, X + Rim / 4, Y);
            host.Frame();
        }
        return Median.Of(times);
    }

    private static int Chasing(HeadlessHost host)
    {
        var running = 0;
        foreach (var enemy in host.Runtime.All<enemyScript>())
            if (enemy.Object.ActiveInHierarchy && enemy.agent is { Speed: > 0 }) running++;
        return running;
    }

    private static SceneDefinition Scene(int size)
    {
        var ring = new List<ArenaSpawn>();
        for (var i = 0; i < size; i++)
        {
            // Spread over eight rows of the ring, each over 100 degrees: all of it stays within chasing range as he walks.
            var row = i % 8;
            var along = (i / 8 + 0.5f) / ((size + 7) / 8);
            var angle = (along - 0.5f) * MathF.PI * 100 / 180;
            var radius = 16f + row;
            ring.Add(new ArenaSpawn(ArenaEnemyKind.Ordinary, radius * MathF.Sin(angle), radius * MathF.Cos(angle)));
        }
        var level = new ArenaLevel
        {
            Floor = (Color.FromHex("#5d6d7e"), Color.FromHex("#4e5d6c")),
            Walls = Color.FromHex("#34495e"),
            Sky = (Color.FromHex("#3867d6"), Color.FromHex("#d1d8e0")),
            Width = 60,
            EndZ = 40,
            Groups = [new(ring), new([]), new([]), new([])],
        };
        return new SceneDefinition("Crowd", ctx => ArenaScene.Build(ctx, level));
    }
}
