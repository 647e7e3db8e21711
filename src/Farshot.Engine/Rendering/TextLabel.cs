using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>Text placed in the 3D scene, facing the camera, centred on its object.</summary>
public sealed class TextLabel : Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether to draw the heading weight of the font.</summary>
    public bool Bold { get; set; } = true;
}
