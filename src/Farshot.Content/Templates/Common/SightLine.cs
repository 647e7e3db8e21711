using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Common;

/// <summary>What a view looks at from one of its rest poses: scenery keeps out of the straight line between them.</summary>
public readonly record struct SightLine(Vector3 From, Vector3 To)
{
    /// <summary>How far from the line a prop's bounds must stay, so nothing grazes the middle of the picture.</summary>
    public const float Clearance = 0.4f;

    /// <summary>True when any shape of <paramref name="prop"/>'s tree comes within <see cref="Clearance"/> of the line.</summary>
    public bool IsBlockedBy(SceneObject prop)
    {
        foreach (var part in prop.SelfAndDescendants())
        {
            // A primitive fills its unit box, so its world bounds are those of the box's corners.
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            var matrix = part.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2 & 1) - 0.5f), matrix);
                (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
            }
            if (Crosses(min - new Vector3(Clearance), max + new Vector3(Clearance))) return true;
        }
        return false;
    }

    // The slab test of a segment against a box.
    private bool Crosses(Vector3 min, Vector3 max)
    {
        var (enter, leave) = (0f, 1f);
        var along = To - From;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (From[axis], along[axis], min[axis], max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave) return false;
        }
        return true;
    }
}
