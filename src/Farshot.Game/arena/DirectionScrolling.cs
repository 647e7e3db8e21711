using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Arena;

/// <summary>Scrolls its object's main texture at half a texture length a second.</summary>
public sealed class DirectionScrolling : Behaviour
{
    /// <summary>Texture lengths scrolled per second.</summary>
    public const float Rate = 0.5f;

    private Material? material;
    private float scrollspeed;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        var renderer = Object.RequireComponent<MeshRenderer>();
        renderer.Material = renderer.Material.Clone();
        material = renderer.Material;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        scrollspeed += Runtime.Time.DeltaTime * Rate;
        material!.SetTextureOffset(Material.MainTextureProperty, 0, -scrollspeed);
    }
}
