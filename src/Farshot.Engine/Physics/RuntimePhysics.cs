using Farshot.Engine.Core;

namespace Farshot.Engine.Physics;

/// <summary>Physics as a member of the runtime.</summary>
public static class RuntimePhysics
{
    extension(IRuntime runtime)
    {
        /// <summary>Rigid bodies, colliders and queries.</summary>
        public PhysicsWorld Physics => runtime.Systems.Get<PhysicsWorld>();
    }
}
