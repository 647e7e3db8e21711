using System.Numerics;

namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>A clip read from a <see cref="KeyframeTable"/>: key poses per part joined by smooth curves; suits moves with distinct phases.</summary>
public sealed class KeyframeClip : AnimationClip
{
    private readonly Vector3Curve?[] _parts = new Vector3Curve?[HumanoidPose.PartCount];
    private readonly Vector3Curve? _hips;

    /// <summary>Reads <paramref name="table"/>; throws naming the clip when a part is keyed twice, a track is empty or a key lies outside the clip.</summary>
    public KeyframeClip(KeyframeTable table) : base(table?.Name!, table?.Length ?? 0f, table?.Loops ?? false)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var track in table.Tracks)
        {
            Add(track.Part, track.Keys, mirrored: false);
            if (track.MirroredTo is { } other) Add(other, track.Keys, mirrored: true);
        }
        if (table.HipsOffset is { } hips) _hips = Curve("the hips' offset", hips, mirrored: false);
    }

    private void Add(HumanoidPart part, IReadOnlyList<Keyframe> keys, bool mirrored)
    {
        if ((int)part is < 0 or >= HumanoidPose.PartCount)
            throw new ArgumentOutOfRangeException(nameof(part), part, $"Clip \"{Name}\" keys a part that is not one of the humanoid's.");
        if (_parts[(int)part] is not null) throw new ArgumentException($"Clip \"{Name}\" keys {part} twice.");
        _parts[(int)part] = Curve(part.ToString(), keys, mirrored);
    }

    private Vector3Curve Curve(string what, IReadOnlyList<Keyframe> keys, bool mirrored)
    {
        if (keys.Count == 0) throw new ArgumentException($"Clip \"{Name}\" has no keys for {what}.");
        var curve = new Vector3Curve();
        foreach (var key in keys)
        {
            if (key.Time > Length)
                throw new ArgumentOutOfRangeException(nameof(keys), key.Time, $"Clip \"{Name}\" keys {what} at {key.Time} s, after its end at {Length} s.");
            curve.Add(key.Time, mirrored ? new Vector3(key.X, -key.Y, -key.Z) : new Vector3(key.X, key.Y, key.Z));
        }
        return curve;
    }

    /// <inheritdoc />
    protected override void Write(float time, HumanoidPose into)
    {
        for (var i = 0; i < HumanoidPose.PartCount; i++)
            if (_parts[i] is { } curve) into[(HumanoidPart)i] = curve.Evaluate(time);
        if (_hips is not null) into.HipsOffset = _hips.Evaluate(time);
    }
}
