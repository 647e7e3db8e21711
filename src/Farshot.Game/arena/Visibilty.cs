using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Arena;

/// <summary>Makes the walls inside its trigger see-through, and solid again when they leave it.</summary>
public sealed class Visibilty : Behaviour
{
    /// <summary>The lit surface's two surface types, as "_Surface" holds them.</summary>
    public enum SurfaceType
    {
        /// <summary>Solid.</summary>
        Opaque = 0,

        /// <summary>Blended over what lies behind.</summary>
        Transparent = 1,
    }

    /// <summary>How a transparent lit surface blends, as "_Blend" holds it.</summary>
    public enum BlendMode
    {
        /// <summary>By its alpha.</summary>
        Alpha = 0,

        /// <summary>Colour already multiplied by alpha.</summary>
        Premultiply = 1,

        /// <summary>Added to what lies behind.</summary>
        Additive = 2,

        /// <summary>Multiplied with what lies behind.</summary>
        Multiply = 3,
    }

    /// <summary>The transparent render queue.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>The shader's own render queue.</summary>
    public const int ShaderQueue = -1;

    private const float SeeThroughAlpha = 0.2f;

    private readonly HashSet<MeshRenderer> _ownCopies = new();
    private Material? wallMaterial;
    private Color color1 = Color.Clear;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Switch(other, true);

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other) => Switch(other, false);

    /// <summary>Switches the current wall material to see-through or solid.</summary>
    public void ChangeWallTransparency(bool transparent)
    {
        if (wallMaterial is null) return;
        if (transparent)
        {
            wallMaterial.SetFloat("_Surface", (float)SurfaceType.Transparent);
            wallMaterial.SetFloat("_Blend", (float)BlendMode.Alpha);
            color1 = color1.WithAlpha(SeeThroughAlpha);
            wallMaterial.SetColor(Material.BaseColorProperty, new Color(color1.R, color1.G, color1.B, SeeThroughAlpha));
        }
        else
        {
            wallMaterial.SetFloat("_Surface", (float)SurfaceType.Opaque);
            color1 = color1.WithAlpha(1f);
            wallMaterial.SetColor(Material.BaseColorProperty, Color.White);
        }
        SetupMaterialBlendMode(wallMaterial);
    }

    /// <summary>Applies the render state that the material's "_Surface" and "_Blend" call for.</summary>
    public static void SetupMaterialBlendMode(Material material)
    {
        if ((int)material.GetFloat("_Surface") == (int)SurfaceType.Opaque)
        {
            material.SetTag("RenderType", "");
            material.SetInt("_SrcBlend", 1);
            material.SetInt("_DstBlend", 0);
            material.SetInt("_ZWrite", 1);
            material.DisableKeyword("_ALPHAPREMULTIPLY_ON");
            material.RenderQueue = ShaderQueue;
            material.SetShaderPassEnabled("ShadowCaster", true);
            return;
        }
        (int Src, int Dst, bool Premultiply) blend;
        switch ((int)material.GetFloat("_Blend"))
        {
            case (int)BlendMode.Alpha: blend = (5, 10, false); break;
            case (int)BlendMode.Premultiply: blend = (1, 10, true); break;
            case (int)BlendMode.Additive: blend = (1, 1, false); break;
            case (int)BlendMode.Multiply: blend = (2, 0, false); break;
            default: return;
        }
        material.SetTag("RenderType", "Transparent");
        material.SetInt("_SrcBlend", blend.Src);
        material.SetInt("_DstBlend", blend.Dst);
        material.SetInt("_ZWrite", 0);
        if (blend.Premultiply) material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
        else material.DisableKeyword("_ALPHAPREMULTIPLY_ON");
        material.RenderQueue = TransparentQueue;
        material.SetShaderPassEnabled("ShadowCaster", false);
    }

    // Colliders without a renderer (characters, zones) pass through the trigger without effect.
    private void Switch(Collider other, bool transparent)
    {
        if (other.GetComponent<MeshRenderer>() is not { } renderer) return;
        if (_ownCopies.Add(renderer)) renderer.Material = renderer.Material.Clone();
        wallMaterial = renderer.Material;
        ChangeWallTransparency(transparent);
    }
}
