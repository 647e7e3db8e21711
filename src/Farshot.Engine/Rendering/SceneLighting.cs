using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>The scene's sun, ambient light and sky gradient; one per scene.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>Direction the sunlight travels, in the world.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.35f));

    /// <summary>The sun's colour.</summary>
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Light that reaches every surface.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    /// <summary>Sky colour at the top of the view.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#4d8fd6");

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#f4d7b0");

    /// <summary>Colour distant surfaces fade into.</summary>
    public Color Fog { get; set; } = Color.FromHex("#dfe6ee");

    /// <summary>Distance at which the fog is complete; 0 turns fog off.</summary>
    public float FogDistance { get; set; } = 160f;
}
