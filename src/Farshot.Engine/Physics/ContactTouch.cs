using System.Numerics;

namespace Farshot.Engine.Physics;

/// <summary>A solid contact found in a step: where, the normal from the pair's first collider to its second, and both velocities there.</summary>
internal readonly record struct ContactTouch(ColliderPair Pair, Vector3 Point, Vector3 Normal, Vector3 VelocityFirst, Vector3 VelocitySecond);
