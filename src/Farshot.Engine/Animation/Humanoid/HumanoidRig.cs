using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Humanoid;

/// <summary>
/// The bones of a humanoid character, on its root: root &gt; Hips &gt; Torso &gt; Head / UpperArm &gt; LowerArm and
/// Hips &gt; UpperLeg &gt; LowerLeg. Each part's origin is its joint, limbs hang along -Y at rest, the character faces +Z.
/// The rest pose is recorded when the rig goes live; poses are applied relative to it.
/// </summary>
public sealed class HumanoidRig : Component
{
    private Transform?[] _parts = new Transform?[HumanoidPose.PartCount];
    private Quaternion[] _restRotations = new Quaternion[HumanoidPose.PartCount];
    private Vector3[] _restPositions = new Vector3[HumanoidPose.PartCount];
    private Quaternion[] _blendSource = new Quaternion[HumanoidPose.PartCount];
    private Vector3 _blendSourceHips;
    private bool _hasRestPose;

    /// <summary>The pelvis; its origin is between the hip joints.</summary>
    public Transform Hips { get; set; } = null!;

    /// <summary>The spine; its origin is the lower back.</summary>
    public Transform Torso { get; set; } = null!;

    /// <summary>The head; its origin is the neck.</summary>
    public Transform Head { get; set; } = null!;

    /// <summary>Left upper arm; its origin is the left shoulder.</summary>
    public Transform UpperArmLeft { get; set; } = null!;

    /// <summary>Left forearm; its origin is the left elbow.</summary>
    public Transform LowerArmLeft { get; set; } = null!;

    /// <summary>Right upper arm; its origin is the right shoulder.</summary>
    public Transform UpperArmRight { get; set; } = null!;

    /// <summary>Right forearm; its origin is the right elbow.</summary>
    public Transform LowerArmRight { get; set; } = null!;

    /// <summary>Left thigh; its origin is the left hip joint.</summary>
    public Transform UpperLegLeft { get; set; } = null!;

    /// <summary>Left shin; its origin is the left knee.</summary>
    public Transform LowerLegLeft { get; set; } = null!;

    /// <summary>Right thigh; its origin is the right hip joint.</summary>
    public Transform UpperLegRight { get; set; } = null!;

    /// <summary>Right shin; its origin is the right knee.</summary>
    public Transform LowerLegRight { get; set; } = null!;

    /// <summary>Distance from the elbow to the hand along the forearm's -Y, in the forearm's units; 0 means as long as the upper arm.</summary>
    public float ForearmLength { get; set; }

    /// <summary>True once the rest pose has been recorded (when the rig went live).</summary>
    public bool HasRestPose => _hasRestPose;

    /// <summary>The transform of a part.</summary>
    public Transform GetPart(HumanoidPart part) => part switch
    {
        HumanoidPart.Hips => Hips,
        HumanoidPart.Torso => Torso,
        HumanoidPart.Head => Head,
        HumanoidPart.UpperArmLeft => UpperArmLeft,
        HumanoidPart.LowerArmLeft => LowerArmLeft,
        HumanoidPart.UpperArmRight => UpperArmRight,
        HumanoidPart.LowerArmRight => LowerArmRight,
        HumanoidPart.UpperLegLeft => UpperLegLeft,
        HumanoidPart.LowerLegLeft => LowerLegLeft,
        HumanoidPart.UpperLegRight => UpperLegRight,
        HumanoidPart.LowerLegRight => LowerLegRight,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "Not a humanoid part."),
    };

    /// <summary>The local rotation a part had when the rig went live.</summary>
    public Quaternion RestRotation(HumanoidPart part)
    {
        RequireRestPose();
        return _restRotations[(int)part];
    }

    /// <summary>The local position a part had when the rig went live.</summary>
    public Vector3 RestPosition(HumanoidPart part)
    {
        RequireRestPose();
        return _restPositions[(int)part];
    }

    /// <summary>Puts the rig in <paramref name="pose"/>.</summary>
    public void ApplyPose(HumanoidPose pose) => ApplyPose(pose, 1f);

    /// <summary>
    /// Puts the rig part way (<paramref name="weight"/> 0 to 1) from the pose remembered by
    /// <see cref="CaptureBlendSource"/> (the rest pose until then) to <paramref name="pose"/>.
    /// </summary>
    public void ApplyPose(HumanoidPose pose, float weight)
    {
        ArgumentNullException.ThrowIfNull(pose);
        if (!float.IsFinite(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A blend weight must be finite.");
        RequireRestPose();
        weight = Math.Clamp(weight, 0f, 1f);
        for (var i = 0; i < HumanoidPose.PartCount; i++)
        {
            var target = _restRotations[i] * Angles.FromEuler(pose[(HumanoidPart)i]);
            _parts[i]!.LocalRotation = weight >= 1f ? target : Quaternion.Slerp(_blendSource[i], target, weight);
        }
        var hips = _restPositions[(int)HumanoidPart.Hips] + pose.HipsOffset;
        Hips.LocalPosition = weight >= 1f ? hips : Vector3.Lerp(_blendSourceHips, hips, weight);
    }

    /// <summary>Remembers the pose the rig shows now as the start of blended <see cref="ApplyPose(HumanoidPose, float)"/> calls.</summary>
    public void CaptureBlendSource()
    {
        RequireRestPose();
        for (var i = 0; i < HumanoidPose.PartCount; i++) _blendSource[i] = _parts[i]!.LocalRotation;
        _blendSourceHips = Hips.LocalPosition;
    }

    /// <summary>Puts every part back in its rest pose.</summary>
    public void ResetToRest()
    {
        RequireRestPose();
        for (var i = 0; i < HumanoidPose.PartCount; i++)
        {
            _parts[i]!.LocalRotation = _restRotations[i];
            _parts[i]!.LocalPosition = _restPositions[i];
        }
    }

    /// <summary>Where the right or left forearm ends (the hand), in the world.</summary>
    public Vector3 HandPosition(bool right)
    {
        var upper = right ? UpperArmRight : UpperArmLeft;
        var lower = right ? LowerArmRight : LowerArmLeft;
        var length = ForearmLength > 0 ? ForearmLength : lower.LocalPosition.Length() * upper.WorldScale.Y / lower.WorldScale.Y;
        return lower.TransformPoint(new Vector3(0, -length, 0));
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        for (var i = 0; i < HumanoidPose.PartCount; i++) _parts[i] = GetPart((HumanoidPart)i);
        Validate();
        for (var i = 0; i < HumanoidPose.PartCount; i++)
        {
            _restRotations[i] = _parts[i]!.LocalRotation;
            _restPositions[i] = _parts[i]!.LocalPosition;
            _blendSource[i] = _restRotations[i];
        }
        _blendSourceHips = _restPositions[(int)HumanoidPart.Hips];
        _hasRestPose = true;
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        _parts = new Transform?[HumanoidPose.PartCount];
        _restRotations = new Quaternion[HumanoidPose.PartCount];
        _restPositions = new Vector3[HumanoidPose.PartCount];
        _blendSource = new Quaternion[HumanoidPose.PartCount];
        _hasRestPose = false;
    }

    private void Validate()
    {
        var missing = new List<string>();
        for (var i = 0; i < HumanoidPose.PartCount; i++)
            if (_parts[i] is null) missing.Add(((HumanoidPart)i).ToString());
        if (missing.Count > 0)
            throw new InvalidOperationException($"HumanoidRig on \"{Object.Name}\" has no {string.Join(", ", missing)}.");

        RequireBelow(HumanoidPart.Hips, Transform);
        RequireBelow(HumanoidPart.Torso, Hips);
        RequireBelow(HumanoidPart.Head, Torso);
        RequireBelow(HumanoidPart.UpperArmLeft, Torso);
        RequireBelow(HumanoidPart.LowerArmLeft, UpperArmLeft);
        RequireBelow(HumanoidPart.UpperArmRight, Torso);
        RequireBelow(HumanoidPart.LowerArmRight, UpperArmRight);
        RequireBelow(HumanoidPart.UpperLegLeft, Hips);
        RequireBelow(HumanoidPart.LowerLegLeft, UpperLegLeft);
        RequireBelow(HumanoidPart.UpperLegRight, Hips);
        RequireBelow(HumanoidPart.LowerLegRight, UpperLegRight);
    }

    private void RequireBelow(HumanoidPart part, Transform ancestor)
    {
        for (var p = GetPart(part).Parent; p is not null; p = p.Parent)
            if (p == ancestor) return;
        throw new InvalidOperationException(
            $"HumanoidRig on \"{Object.Name}\": {part} (\"{GetPart(part).Object.Name}\") must be below \"{ancestor.Object.Name}\".");
    }

    private void RequireRestPose()
    {
        if (!_hasRestPose)
            throw new InvalidOperationException($"HumanoidRig on \"{Object?.Name}\" has no rest pose yet: it is recorded when the rig joins a running scene.");
    }
}
