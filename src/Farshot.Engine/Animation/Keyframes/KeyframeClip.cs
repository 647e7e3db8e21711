using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Keyframes;

/// <summary>Tracks of keyframes over transforms (an object and its children, a camera, a prop), played by a <see cref="SimpleAnimation"/>.</summary>
public sealed class KeyframeClip
{
    private readonly List<TransformTrack> _tracks = new();
    private float _length;

    /// <summary>Makes an empty clip.</summary>
    public KeyframeClip(WrapMode wrapMode = WrapMode.Once) => WrapMode = wrapMode;

    /// <summary>What happens at the end.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds one pass lasts: the last key of any track unless set longer or shorter.</summary>
    public float Length
    {
        get
        {
            if (_length > 0) return _length;
            var longest = 0f;
            foreach (var t in _tracks) longest = MathF.Max(longest, t.Duration);
            return longest;
        }
        set => _length = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip length is 0 (from the keys) or more seconds.");
    }

    /// <summary>The tracks in the order they were added.</summary>
    public IReadOnlyList<TransformTrack> Tracks => _tracks;

    /// <summary>Adds an empty track for <paramref name="property"/> of <paramref name="target"/>; give it keys with <see cref="TransformTrack.AddKey"/>.</summary>
    public TransformTrack AddTrack(Transform target, TrackProperty property, Interpolation interpolation = Interpolation.Smooth)
    {
        var track = new TransformTrack(target, property, interpolation);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Puts every track's target where the clip has it at <paramref name="time"/> seconds into one pass.</summary>
    public void Apply(float time)
    {
        for (var i = 0; i < _tracks.Count; i++) _tracks[i].Apply(time);
    }

    internal KeyframeClip CopyFor(CopyMapping mapping)
    {
        var copy = new KeyframeClip(WrapMode) { _length = _length };
        foreach (var t in _tracks) copy._tracks.Add(t.CopyFor(mapping));
        return copy;
    }
}
