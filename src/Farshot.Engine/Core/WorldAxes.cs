using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>The world's axes: right-handed, +Y up, objects face +Z and their right is +X.</summary>
public static class WorldAxes
{
    /// <summary>The world's right, +X.</summary>
    public static readonly Vector3 Right = new(1, 0, 0);

    /// <summary>The world's up, +Y.</summary>
    public static readonly Vector3 Up = new(0, 1, 0);

    /// <summary>The way an unturned object faces, +Z.</summary>
    public static readonly Vector3 Forward = new(0, 0, 1);
}
