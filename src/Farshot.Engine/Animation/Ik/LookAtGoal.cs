using System.Numerics;

namespace Farshot.Engine.Animation.Ik;

/// <summary>Where a rig should look this frame and how strongly.</summary>
internal struct LookAtGoal
{
    public Vector3 Position;
    public bool HasPosition;
    public float Weight;
    public float BodyWeight;
    public float HeadWeight;
    public float EyesWeight;
    public float ClampWeight;
}
