using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farshot.Content.Templates.Characters;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Game.Common;

namespace Farshot.Benchmarks.Crowds;

/// <summary>
/// Ragdolls let go together over a floor, shoulder to shoulder and leaning every way so they fall onto each other,
/// from about 64 to about 512 parts: the cost of a headless frame over their fall and over the last seconds of ten, when the heap lies still, against the count,
/// so growth shows at a glance (linear growth keeps the cost a part flat).
/// </summary>
internal static class RagdollCrowd
{
    private static readonly int[] Crowds = [6, 12, 24, 47];
    private const int Frames = 600;
    // The first two seconds hold the fall, the last two the heap lying (or asleep).
    private const int Stretch = 120;
    private const float Spacing = 0.45f;

    /// <summary>Prints one row a crowd; <paramref name="repeats"/> plays of each give the median.</summary>
    public static int Run(int repeats)
    {
        Play(Crowds[^1]);
        Console.WriteLine($"Ragdolls falling together: frames of 1/60 s over the first {Stretch / 60} s from the release and the last {Stretch / 60} s of {Frames / 60}; medians of {repeats} plays.");
        Console.WriteLine();
        Console.WriteLine("| Ragdolls | Parts | Falling, µs a frame | µs a part | Lying, µs a frame | µs a part | Parts asleep at the end |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var count in Crowds)
        {
            var plays = Enumerable.Range(0, repeats).Select(_ => Play(count)).ToList();
            var falling = SideBySide.Median.Of(plays.Select(p => p.Falling));
            var lying = SideBySide.Median.Of(plays.Select(p => p.Lying));
            var parts = plays[0].Parts;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {count} | {parts} | {falling:0} | {falling / parts:0.00} | {lying:0} | {lying / parts:0.00} | {plays[^1].Asleep} |"));
        }
        return 0;
    }

    private readonly record struct Figures(int Parts, double Falling, double Lying, int Asleep);

    private static Figures Play(int count)
    {
        var ragdolls = new List<List<Rigidbody>>();
        var scene = new SceneDefinition("ragdoll crowd", ctx => Build(ctx.Scene, count, ragdolls));
        using var host = new HeadlessHost([scene], new HeadlessOptions { Seed = 3, Log = new Log { Capture = false } }).Start();
        foreach (var ragdoll in ragdolls) Ragdoll.Release(ragdoll);
        var clock = Stopwatch.StartNew();
        host.RunFrames(Stretch);
        var falling = clock.Elapsed.TotalMicroseconds / Stretch;
        host.RunFrames(Frames - 2 * Stretch);
        clock.Restart();
        host.RunFrames(Stretch);
        var lying = clock.Elapsed.TotalMicroseconds / Stretch;
        var parts = ragdolls.Sum(r => r.Count);
        var asleep = ragdolls.Sum(r => r.Count(p => p.IsSleeping));
        return new Figures(parts, falling, lying, asleep);
    }

    private static void Build(Scene scene, int count, List<List<Rigidbody>> ragdolls)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var character = CharacterTemplate.Build(CharacterLook.Enemy);
            var root = character.Root.Transform;
            root.Position = new Vector3((i % side - side / 2f) * Spacing, 0.3f, (i / side - side / 2f) * Spacing);
            // Each leans a different way, so neighbours fall across each other.
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
            root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 2.4f) * lean;
            character.Animator.Enabled = false;
            scene.Add(character.Root);
            ragdolls.Add(character.Ragdoll);
        }
    }
}
