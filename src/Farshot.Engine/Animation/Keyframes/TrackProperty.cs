namespace Farshot.Engine.Animation.Keyframes;

/// <summary>The part of a transform a track drives.</summary>
public enum TrackProperty
{
    /// <summary>The local position.</summary>
    LocalPosition,

    /// <summary>The local rotation, keyed as Euler angles in degrees (so a key of 360 means a full turn).</summary>
    LocalRotation,

    /// <summary>The local scale.</summary>
    LocalScale,
}
