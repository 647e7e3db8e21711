using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>A picture in the 3D scene, drawn as a quad that always faces the camera, centred on its object.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Tint multiplied into the picture, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn over the scene, never hidden behind what stands in front of it (a marker, not a thing).</summary>
    public bool OnTop { get; set; }
}
