using System.Numerics;

namespace Farshot.Engine.Animation.Ik;

/// <summary>Where a hand should be this frame and how strongly.</summary>
internal struct HandGoal
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}
