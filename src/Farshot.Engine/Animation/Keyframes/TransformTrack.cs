using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Keyframes;

/// <summary>Keys of one property of one transform over time.</summary>
public sealed class TransformTrack
{
    private readonly Vector3Curve _curve;

    /// <summary>Makes an empty track driving <paramref name="property"/> of <paramref name="target"/>.</summary>
    public TransformTrack(Transform target, TrackProperty property, Interpolation interpolation = Interpolation.Smooth)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Enum.IsDefined(property)) throw new ArgumentOutOfRangeException(nameof(property), property, "Not a track property.");
        if (!Enum.IsDefined(interpolation)) throw new ArgumentOutOfRangeException(nameof(interpolation), interpolation, "Not an interpolation.");
        Target = target;
        Property = property;
        _curve = new Vector3Curve { Interpolation = interpolation };
    }

    /// <summary>The transform driven.</summary>
    public Transform Target { get; }

    /// <summary>The property driven.</summary>
    public TrackProperty Property { get; }

    /// <summary>How values between keys are filled in.</summary>
    public Interpolation Interpolation => _curve.Interpolation;

    /// <summary>Number of keys.</summary>
    public int KeyCount => _curve.Count;

    /// <summary>The time of the last key.</summary>
    public float Duration => _curve.Duration;

    /// <summary>Adds (or replaces, at an existing time) a key: a position, Euler angles in degrees, or a scale.</summary>
    public TransformTrack AddKey(float time, Vector3 value)
    {
        _curve.Add(time, value);
        return this;
    }

    /// <summary>The track's value at <paramref name="time"/>.</summary>
    public Vector3 Evaluate(float time) => _curve.Evaluate(time);

    internal void Apply(float time)
    {
        if (_curve.Count == 0) return;
        var value = _curve.Evaluate(time);
        switch (Property)
        {
            case TrackProperty.LocalPosition: Target.LocalPosition = value; break;
            case TrackProperty.LocalRotation: Target.LocalRotation = Angles.FromEuler(value); break;
            case TrackProperty.LocalScale: Target.LocalScale = value; break;
        }
    }

    internal TransformTrack CopyFor(CopyMapping mapping)
    {
        var copy = new TransformTrack(mapping.Map(Target), Property, Interpolation);
        for (var i = 0; i < _curve.Count; i++) copy._curve.Add(_curve.TimeAt(i), _curve.ValueAt(i));
        return copy;
    }
}
