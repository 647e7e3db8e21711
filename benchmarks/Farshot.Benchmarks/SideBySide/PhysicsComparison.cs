using System.Diagnostics;
using Farshot.Content;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// The engine's physics step (bodies following their transforms, the world step, write-back, the trigger pass and
/// contact delivery) against a bare Jitter2 world holding copies of the same bodies and shapes, stepped alone.
/// Batches of the two alternate, so load on the machine falls on both alike; the figure is the median batch.
/// </summary>
internal static class PhysicsComparison
{
    private const int StepsPerBatch = 200;

    /// <summary>Microseconds per step: the engine's, the bare world's, and how many bodies and shapes they hold.</summary>
    public static (double Engine, double Bare, int Bodies, int Shapes) Measure(int buildIndex, int frames, int batches)
    {
        using var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1 }).Start(buildIndex);
        host.RunFrames(frames);
        var physics = host.Runtime.Physics;
        var step = host.Runtime.Time.FixedStep;
        var (bare, bodies, shapes) = CopyWorld(host.Runtime);
        for (var i = 0; i < StepsPerBatch; i++)
        {
            physics.Step(step);
            bare.Step(step, multiThread: false);
        }
        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var b = 0; b < batches; b++)
        {
            var t = Stopwatch.GetTimestamp();
            for (var i = 0; i < StepsPerBatch; i++) physics.Step(step);
            engineTimes.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds / StepsPerBatch);
            t = Stopwatch.GetTimestamp();
            for (var i = 0; i < StepsPerBatch; i++) bare.Step(step, multiThread: false);
            bareTimes.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds / StepsPerBatch);
        }
        return (Median.Of(engineTimes), Median.Of(bareTimes), bodies, shapes);
    }

    private static (World World, int Bodies, int Shapes) CopyWorld(Runtime runtime)
    {
        var world = new World { Gravity = JitterConvert.ToJitter(runtime.Physics.Gravity) };
        var copies = new Dictionary<JBody, JBody>();
        JBody CopyOf(JBody original)
        {
            if (copies.TryGetValue(original, out var copy)) return copy;
            copy = world.CreateRigidBody();
            copy.MotionType = original.MotionType;
            copy.Position = original.Position;
            copy.Orientation = original.Orientation;
            // Only the physics steps here, so the transforms that kinematic bodies follow hold still: the engine
            // brings them to rest at its first step, and their copies start at rest.
            if (original.MotionType == MotionType.Dynamic)
            {
                copy.Velocity = original.Velocity;
                copy.AngularVelocity = original.AngularVelocity;
            }
            copy.AffectedByGravity = original.AffectedByGravity;
            copy.AllowedMotion = original.AllowedMotion;
            copy.Damping = original.Damping;
            copy.EnableCcd = original.EnableCcd;
            copies.Add(original, copy);
            return copy;
        }
        foreach (var body in runtime.All<Rigidbody>())
            if (body.Native is { } native) CopyOf(native);
        var shapes = 0;
        foreach (var collider in runtime.All<Collider>())
        {
            if (collider.Shape is not { RigidBody: { } owner } shape) continue;
            CopyOf(owner).AddShape(new TransformedShape(shape.OriginalShape, shape.Translation, shape.Transformation));
            shapes++;
        }
        return (world, copies.Count, shapes);
    }
}
