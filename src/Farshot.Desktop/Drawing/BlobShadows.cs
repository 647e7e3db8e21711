/*
 * Draws a soft dark quad under each active renderer that casts a blob shadow. Draw first collects
 * the world boxes of all active renderers, then uses them both to measure each caster with its
 * children and to find the surface below it. _boxes and _owners are parallel lists, refilled on
 * each call, so one index must mean the same renderer in both.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Raylib_cs;
using Transform = Farshot.Engine.Core.Transform;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// Soft round shadows under shadow-casting renderers: sized to the footprint of the caster and its children, laid
/// on the highest surface beneath it (another renderer's top, or the ground at y = 0), fading as it rises.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    private const float Lift = 0.02f;
    private const float FadeHeight = 3f;
    private const float Opacity = 0.5f;
    private readonly SoftDisc _disc = new(core: 0.2f);
    private readonly List<BoundingBox> _boxes = new();
    private readonly List<MeshRenderer> _owners = new();

    /// <summary>Draws the shadows of the active renderers; call inside the 3D pass, after the opaque surfaces.</summary>
    public void Draw(Runtime runtime)
    {
        _boxes.Clear();
        _owners.Clear();
        foreach (var r in runtime.All<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled) continue;
            _boxes.Add(WorldBounds(r));
            _owners.Add(r);
        }

        WorldQuads.Begin(_disc.Texture.Id);
        for (var i = 0; i < _owners.Count; i++)
        {
            if (!_owners[i].CastsBlobShadow) continue;
            var caster = _owners[i].Transform;
            var footprint = Footprint(i, caster);
            var bottom = footprint.Min.Y;
            var centre = (footprint.Min + footprint.Max) / 2f;
            var surface = 0f;
            // The ground at y = 0 counts as a surface only for casters that are not below it. A
            // deeper caster needs a renderer beneath it, or it gets no shadow.
            var found = bottom >= -Lift;
            for (var j = 0; j < _boxes.Count; j++)
            {
                var b = _boxes[j];
                // The 0.05 lets a caster sunk slightly into its floor still land on it. The height
                // comparison applies only once a surface is found, so for a caster at -3 a floor
                // at -3.2 is accepted although surface still holds 0.
                if (b.Max.Y > bottom + 0.05f || b.Max.Y < surface - 1e-4f && found) continue;
                if (centre.X < b.Min.X || centre.X > b.Max.X || centre.Z < b.Min.Z || centre.Z > b.Max.Z) continue;
                // The caster's own parts, such as a low child, must not catch its shadow.
                if (IsSelfOrBelow(_owners[j].Transform, caster)) continue;
                surface = b.Max.Y;
                found = true;
            }
            if (!found) continue;
            // At 1.5 m above the surface the fade is 0.5 and the alpha 63; from 3 m up nothing is
            // drawn.
            var fade = Math.Clamp(1f - (bottom - surface) / FadeHeight, 0f, 1f);
            if (fade <= 0) continue;
            var halfX = (footprint.Max.X - footprint.Min.X) * 0.75f + 0.1f;
            var halfZ = (footprint.Max.Z - footprint.Min.Z) * 0.75f + 0.1f;
            var tint = new Raylib_cs.Color((byte)12, (byte)16, (byte)32, (byte)(255 * Opacity * fade));
            // Lift keeps the quad from flickering against the surface it lies on.
            WorldQuads.Quad(new Vector3(centre.X, surface + Lift, centre.Z), new Vector3(halfX, 0, 0), new Vector3(0, 0, halfZ), tint);
        }
        WorldQuads.End();
    }

    /// <inheritdoc />
    public void Dispose() => _disc.Dispose();

    private BoundingBox Footprint(int index, Transform caster)
    {
        // A struct copy, so growing it leaves the stored box as it was for later casters.
        var box = _boxes[index];
        for (var j = 0; j < _boxes.Count; j++)
        {
            if (j == index || !IsSelfOrBelow(_owners[j].Transform, caster)) continue;
            box.Min = Vector3.Min(box.Min, _boxes[j].Min);
            box.Max = Vector3.Max(box.Max, _boxes[j].Max);
        }
        return box;
    }

    private static bool IsSelfOrBelow(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static BoundingBox WorldBounds(MeshRenderer r)
    {
        // Half sizes of the unscaled meshes, each centred on its origin: the capsule is 2 high,
        // the plane 10 by 10 and flat.
        var half = r.Mesh switch
        {
            PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
            PrimitiveMesh.Plane => new Vector3(5f, 0f, 5f),
            _ => new Vector3(0.5f),
        };
        var m = r.Transform.LocalToWorld;
        var centre = new Vector3(m.M41, m.M42, m.M43);
        // Summing absolute matrix terms gives the axis-aligned box round the turned mesh: a unit
        // cube turned 45 degrees about Y reaches 0.71 along X instead of 0.5.
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new BoundingBox(centre - extent, centre + extent);
    }
}
