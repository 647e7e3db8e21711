using System.Numerics;

namespace Farshot.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    /// <summary>Where the particle is in the world.</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Game seconds since it was emitted.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Diameter in world units at its current age.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Colour at its current age.</summary>
    public Color Color { readonly get; internal set; }
}
