namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>One key of a track: at <see cref="Time"/> seconds, an Euler turn in degrees (or, on the hips track, an offset in metres).</summary>
public readonly record struct Keyframe(float Time, float X, float Y = 0f, float Z = 0f);
