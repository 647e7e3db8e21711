using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Desktop.Drawing;

/// <summary>Directions read from a scene's lighting.</summary>
internal static class LightingDirections
{
    /// <summary>The unit direction sunlight travels; straight down when the scene gives none.</summary>
    public static Vector3 SunRay(this SceneLighting lighting) =>
        lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : new Vector3(0, -1, 0);
}
