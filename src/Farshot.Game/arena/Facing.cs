using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Game.Arena;

/// <summary>The arena characters' turning: look rotations of flat directions and their normalised linear blends.</summary>
public static class Facing
{
    /// <summary>The rotation that looks along <paramref name="direction"/>; a zero direction looks along the world's forward axis.</summary>
    public static Quaternion Look(Vector3 direction) =>
        direction.LengthSquared() < 1e-12f ? Quaternion.Identity : Angles.LookRotation(direction, WorldAxes.Up);

    /// <summary>The normalised linear blend at <paramref name="t"/> from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, t);

    /// <summary><paramref name="v"/> with its vertical component set to 0.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
