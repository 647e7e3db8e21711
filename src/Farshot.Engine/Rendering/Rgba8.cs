using System.Runtime.InteropServices;

namespace Farshot.Engine.Rendering;

/// <summary>
/// A stored pixel: red, green, blue and straight alpha in a byte each, in the order a GPU texture takes them, so a
/// picture is a quarter the size of one kept in <see cref="Color"/>s and goes to the GPU without a copy.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = 4)]
public readonly record struct Rgba8(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The nearest stored pixel to <paramref name="color"/>, each channel clamped to 0..1 first.</summary>
    public static Rgba8 From(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>A channel in 0..1 as the nearest of 0..255, clamped.</summary>
    public static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>The pixel as a colour.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
