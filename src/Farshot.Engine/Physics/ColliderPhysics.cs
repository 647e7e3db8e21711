using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>What the world keeps of a collider: its shapes and the bodies that carry them.</summary>
public static class ColliderPhysics
{
    extension(Collider collider)
    {
        /// <summary>The rigid body on this object or the nearest ancestor that moves this collider; null for a static collider.</summary>
        public Rigidbody? AttachedRigidbody
        {
            get
            {
                for (var t = collider.Object.Transform; t is not null; t = t.Parent)
                    if (t.Object.GetComponent<Rigidbody>() is { } body) return body;
                return null;
            }
        }

        internal ColliderShape? Shape { get => collider.State?.Shape; set => collider.OwnState.Shape = value; }

        internal ColliderShape? Spare { get => collider.State?.Spare; set => collider.OwnState.Spare = value; }

        internal JBody? StaticBody { get => collider.State?.StaticBody; set => collider.OwnState.StaticBody = value; }

        internal JBody? ParkedStatic { get => collider.State?.ParkedStatic; set => collider.OwnState.ParkedStatic = value; }

        internal Rigidbody? BoundBody { get => collider.State?.BoundBody; set => collider.OwnState.BoundBody = value; }

        /// <summary>Makes the physics shape for a world scale; <paramref name="axis"/> turns the shape's own axis into place.</summary>
        internal RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis) => ((IShapeSource)collider).CreateShape(scale, out axis);

        private ColliderState? State => (ColliderState?)collider.WorldState;

        private ColliderState OwnState => (ColliderState)(collider.WorldState ??= new ColliderState());
    }

    private sealed class ColliderState
    {
        public ColliderShape? Shape;
        public ColliderShape? Spare;
        public JBody? StaticBody;
        public JBody? ParkedStatic;
        public Rigidbody? BoundBody;
    }
}
