using Farshot.Engine.Core;

namespace Farshot.Engine.Physics;

/// <summary>The rigid-body world of the running scenes.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    internal void Step(float step) => _ = (_runtime, step);
}
