using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>A view into the scene along its object's forward axis; the active camera with the highest depth is drawn.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Farthest distance drawn.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>Among active cameras, the one with the highest depth is the one drawn.</summary>
    public int Depth { get; set; }

    /// <summary>True for the camera that counts as "the main camera".</summary>
    public bool IsMain { get; set; }

    /// <summary>The camera drawn this frame: the active, enabled camera with the highest depth (the later one on a tie).</summary>
    public static Camera? Current(IRuntime runtime)
    {
        Camera? best = null;
        foreach (var c in runtime.All<Camera>())
            if (c.IsActiveAndEnabled && (best is null || c.Depth >= best.Depth)) best = c;
        return best;
    }

    /// <summary>The active camera flagged as main, or null.</summary>
    public static Camera? Main(IRuntime runtime)
    {
        foreach (var c in runtime.All<Camera>())
            if (c.IsMain && c.IsActiveAndEnabled) return c;
        return null;
    }
}
