namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>A keyed move as data: its name and length, the part tracks, and the hips' offset from rest (none keeps them at rest).</summary>
public sealed record KeyframeTable(string Name, float Length, bool Loops, IReadOnlyList<KeyframeTrack> Tracks, IReadOnlyList<Keyframe>? HipsOffset = null);
