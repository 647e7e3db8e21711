using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Camera-facing things in the scene: sprite renderers, particles (unless the player turned effects off) and line ribbons.</summary>
internal sealed class SceneBillboards : IDisposable
{
    /// <summary>
    /// Owned and disposed here, unlike the sprite cache, which is only borrowed.
    /// </summary>
    private readonly SoftDisc _dot = new(core: 0.45f);
    private readonly SpriteTextures _sprites;

    /// <summary>Draws with textures from the shared sprite cache.</summary>
    public SceneBillboards(SpriteTextures sprites) => _sprites = sprites;

    /// <summary>Draws them all; call inside the 3D pass with depth writes off.</summary>
    public void Draw(Runtime runtime, SceneView view)
    {
        DrawLines(runtime, view);
        DrawSprites(runtime, view);
        if (runtime.Preferences.Effects) DrawParticles(runtime, view);
    }

    /// <inheritdoc />
    public void Dispose() => _dot.Dispose();

    private static void DrawLines(Runtime runtime, SceneView view)
    {
        WorldQuads.Begin(0);
        foreach (var line in runtime.All<LineRenderer>())
        {
            if (!line.IsActiveAndEnabled || line.PositionCount < 2) continue;
            var tint = line.Color.ToRay();
            var halfWidth = line.Width / 2f;
            for (var i = 1; i < line.PositionCount; i++)
            {
                var a = line.GetPosition(i - 1);
                var b = line.GetPosition(i);
                // Perpendicular to both the segment and the direction to the camera, so the ribbon
                // shows its full width.
                var side = Vector3.Cross(b - a, view.Position - (a + b) / 2f);
                // A zero-length segment, or one aimed straight at the camera, has no usable side
                // vector; normalising it would give NaN corners.
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side) * halfWidth;
                WorldQuads.Quad(a - side, b - side, b + side, a + side, tint);
            }
        }
        WorldQuads.End();
    }

    private void DrawSprites(Runtime runtime, SceneView view)
    {
        foreach (var sprite in runtime.All<SpriteRenderer>())
        {
            if (!sprite.IsActiveAndEnabled || sprite.Sprite is null) continue;
            if (sprite.OnTop) DepthTest(false);
            WorldQuads.Begin(_sprites.Get(sprite.Sprite).Id);
            WorldQuads.Quad(sprite.Transform.Position, view.Right * (sprite.Size.X / 2f), view.Up * (sprite.Size.Y / 2f), sprite.Color.ToRay());
            WorldQuads.End();
            if (sprite.OnTop) DepthTest(true);
        }
    }

    // The batch is drawn first: the depth switch applies to what is drawn after it, not to quads still waiting.
    private static void DepthTest(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
    }

    private void DrawParticles(Runtime runtime, SceneView view)
    {
        WorldQuads.Begin(_dot.Texture.Id);
        foreach (var system in runtime.All<ParticleSystem>())
        {
            if (!system.IsActiveAndEnabled) continue;
            foreach (var p in system.LiveParticles)
            {
                var half = p.Size / 2f;
                WorldQuads.Quad(p.Position, view.Right * half, view.Up * half, p.Color.ToRay());
            }
        }
        WorldQuads.End();
    }
}
