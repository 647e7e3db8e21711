using System.Numerics;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Textured quads in the world through Raylib's batch (billboards, ground decals, line ribbons).</summary>
internal static class WorldQuads
{
    /// <summary>Starts a run of quads with a texture (or plain white with 0).</summary>
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    /// <summary>Ends a run of quads.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad centred on <paramref name="centre"/> spanning ±<paramref name="halfRight"/> and ±<paramref name="halfUp"/>.</summary>
    public static void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color tint, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(centre - halfRight - halfUp, u0, v1);
        Corner(centre + halfRight - halfUp, u1, v1);
        Corner(centre + halfRight + halfUp, u1, v0);
        Corner(centre - halfRight + halfUp, u0, v0);
    }

    /// <summary>A quad through four corners in order.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(a, 0, 0);
        Corner(b, 1, 0);
        Corner(c, 1, 1);
        Corner(d, 0, 1);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
