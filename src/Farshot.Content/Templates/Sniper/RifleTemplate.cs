using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Sniper;

/// <summary>The hero's scoped rifle, held in the right hand like the pistol: the barrel runs along the forearm's -Y.</summary>
public static class RifleTemplate
{
    private static readonly Color Wood = Color.FromHex("#6d4c33");

    /// <summary>Puts a hidden rifle in the hand at the end of <paramref name="rightForearm"/>.</summary>
    public static Rifle Build(SceneObject rightForearm)
    {
        var rifle = rightForearm.AddChild("Rifle", new Vector3(0, -0.3f, 0.04f));
        Shapes.Box("Stock", Wood, new Vector3(0, 0.2f, -0.03f), new Vector3(0.06f, 0.3f, 0.11f), rifle);
        Shapes.Box("Receiver", Palette.Gunmetal, new Vector3(0, -0.08f, 0), new Vector3(0.07f, 0.3f, 0.09f), rifle);
        Shapes.Box("Fore-end", Wood, new Vector3(0, -0.36f, -0.01f), new Vector3(0.06f, 0.28f, 0.07f), rifle);
        Shapes.Make("Barrel", PrimitiveMesh.Cylinder, Palette.Gunmetal, new Vector3(0, -0.62f, 0.01f), new Vector3(0.025f, 0.24f, 0.025f), rifle);
        Shapes.Make("Scope", PrimitiveMesh.Cylinder, Color.FromHex("#1c1f24"), new Vector3(0, -0.08f, 0.09f), new Vector3(0.045f, 0.13f, 0.045f), rifle);
        Shapes.Make("Lens", PrimitiveMesh.Sphere, Color.FromHex("#5ac8fa"), new Vector3(0, -0.21f, 0.09f), new Vector3(0.04f, 0.02f, 0.04f), rifle);
        rifle.SetActive(false);
        return new Rifle(rifle);
    }
}
