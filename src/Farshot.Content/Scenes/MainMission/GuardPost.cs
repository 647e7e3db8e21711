using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>Where one guard of the sniper area stands, which way it faces, and the beat it walks, if any.</summary>
public sealed record GuardPost(Vector3 Feet, float Heading, Vector3[]? Beat = null);
