/*
 * Builds one-scene runtimes for the physics tests and advances them at a fixed pace. Start runs
 * the build callback, in which the extension methods create colliders and add bodies or a log, and
 * Run then plays frames. Box and Sphere return the object and Body the component, so calls can be
 * chained.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

/// <summary>Small physics scenes run through the real runtime, one 0.02 s physics step per frame.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    /// <summary>
    /// The callback has run by the time this returns, so objects it captures are ready to use. It
    /// runs again if the scene is reloaded.
    /// </summary>
    public static Runtime Start(Action<Scene> build)
    {
        var runtime = new Runtime(new[] { new SceneDefinition("physics", ctx => build(ctx.Scene)) });
        runtime.Start(0);
        return runtime;
    }

    public static void Run(this Runtime runtime, int frames)
    {
        // Each frame lasts one Step, so 50 frames are one second.
        for (var i = 0; i < frames; i++) runtime.Frame(Step);
    }

    /// <summary>
    /// Adds a collider but no Rigidbody; call Body on the result for something that moves.
    /// </summary>
    public static SceneObject Box(this Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public static SceneObject Sphere(this Scene scene, string name, Vector3 position, float radius, bool trigger = false)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    public static Rigidbody Body(this SceneObject o, bool kinematic = false, bool gravity = true) =>
        o.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = gravity });

    public static ContactLog Log(this SceneObject o) => o.AddComponent(new ContactLog());
}
