using System.Numerics;

namespace Farshot.Engine.Animation.Humanoid;

/// <summary>
/// A pose to put a humanoid rig in: for each part a rotation relative to its rest rotation (Euler degrees, applied
/// Z, then X, then Y in the part's rest frame), and an offset of the hips from their rest position (in the root's space).
/// Made once and filled again each frame.
/// </summary>
public sealed class HumanoidPose
{
    /// <summary>Number of parts a pose holds.</summary>
    public const int PartCount = 11;

    private readonly Vector3[] _rotations = new Vector3[PartCount];

    /// <summary>The rotation of a part relative to its rest rotation, in Euler degrees.</summary>
    public Vector3 this[HumanoidPart part]
    {
        get => _rotations[Index(part)];
        set => _rotations[Index(part)] = value;
    }

    /// <summary>How far the hips are moved from their rest position, in the root's space (down to crouch, up to jump).</summary>
    public Vector3 HipsOffset { get; set; }

    /// <summary>Back to the rest pose.</summary>
    public void Clear()
    {
        Array.Clear(_rotations);
        HipsOffset = Vector3.Zero;
    }

    /// <summary>True when every value is a finite number.</summary>
    public bool IsFinite()
    {
        foreach (var r in _rotations)
            if (!float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Z)) return false;
        return float.IsFinite(HipsOffset.X) && float.IsFinite(HipsOffset.Y) && float.IsFinite(HipsOffset.Z);
    }

    private static int Index(HumanoidPart part) =>
        (uint)part < PartCount ? (int)part : throw new ArgumentOutOfRangeException(nameof(part), part, "Not a humanoid part.");
}
