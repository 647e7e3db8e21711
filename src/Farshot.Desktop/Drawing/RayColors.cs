using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Desktop.Drawing;

/// <summary>Engine colours (floats 0..1) as the bytes Raylib draws with.</summary>
internal static class RayColors
{
    /// <summary>The colour as Raylib bytes, channels clamped.</summary>
    public static Raylib_cs.Color ToRay(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The same colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static Raylib_cs.Color ToRay(this Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>Red, green and blue as a shader vector.</summary>
    public static Vector3 ToRgb(this Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => Rgba8.Channel(v);
}
