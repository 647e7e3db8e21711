/*
 * Builds a barrel that can be shot, with its origin at its feet. The tag, the collider and the
 * script share the root object, so whatever hits the collider finds the other two there. The blast
 * and wreck are only referenced, which means a change to either template shows in each barrel
 * built with it.
 */
using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// A red fuel drum with a hazard band, tagged "ExplosiveBarrel" on a solid collider so shots and blasts find it; its
/// blast and wreck are shared templates.
/// </summary>
public static class ExplosiveBarrelTemplate
{
    /// <summary>
    /// The collider, drum and lid follow these two sizes, but the ribs and the band have fixed
    /// heights and must be moved by hand if the drum grows.
    /// </summary>
    private const float Height = 1.25f;
    private const float Radius = 0.42f;

    private static readonly Color Drum = Color.FromHex("#d7261e");
    private static readonly Color Rib = Color.FromHex("#a31a14");
    private static readonly Color Band = Color.FromHex("#ffd21f");
    private static readonly Color Lid = Color.FromHex("#5a5f66");

    /// <summary>A barrel standing at <paramref name="feet"/> under <paramref name="parent"/>, ragdolling the enemies <paramref name="nearRbName"/> names.</summary>
    public static ExplosiveBarrel Build(SceneObject parent, string name, Vector3 feet, Blast blast, BarrelWreck wreck, string nearRbName = ExplosiveBarrelScript.HeadEnemies)
    {
        var root = parent.AddChild(name, feet);
        root.Tag = Tags.ExplosiveBarrel;
        // Lifted by half the height because the origin is at the feet: the box spans 0 to 1.25.
        root.AddComponent(new BoxCollider { Size = new Vector3(Radius * 2, Height, Radius * 2), Center = new Vector3(0, Height / 2, 0) });
        Shapes.Make("Drum", PrimitiveMesh.Cylinder, Drum, new Vector3(0, Height / 2, 0), new Vector3(Radius * 2, Height, Radius * 2), root, shadow: true);
        // Ribs are 2.06 radii wide, the band 2.03 and the drum 2, so each stands out from the
        // surface and none flickers against it.
        foreach (var y in new[] { 0.3f, 0.95f })
            Shapes.Make("Rib", PrimitiveMesh.Cylinder, Rib, new Vector3(0, y, 0), new Vector3(Radius * 2.06f, 0.05f, Radius * 2.06f), root);
        Shapes.Make("Hazard Band", PrimitiveMesh.Cylinder, Band, new Vector3(0, 0.62f, 0), new Vector3(Radius * 2.03f, 0.2f, Radius * 2.03f), root);
        Shapes.Make("Lid", PrimitiveMesh.Cylinder, Lid, new Vector3(0, Height, 0), new Vector3(Radius * 1.9f, 0.04f, Radius * 1.9f), root);
        Shapes.Make("Cap", PrimitiveMesh.Cylinder, Lid, new Vector3(0.18f, Height + 0.04f, 0.1f), new Vector3(0.12f, 0.06f, 0.12f), root);
        var script = root.AddComponent(new ExplosiveBarrelScript
        {
            explosionPrefab = blast.Root,
            destroyedBarrelPrefab = wreck.Root,
            nearRbName = nearRbName,
        });
        return new ExplosiveBarrel(root, script);
    }
}
