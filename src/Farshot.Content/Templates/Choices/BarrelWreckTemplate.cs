/*
 * Builds the remains of an exploded barrel as one object tree standing on y = 0, wrapped in a
 * record for barrels to copy. The shapes are fixed, and the staves vary by arithmetic on their
 * index instead of by chance, so each build looks the same.
 */
using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// What a blast leaves: a scorch mark, the drum's charred stump with its torn staves bent outwards, the lid thrown
/// aside, and a thin smoke that keeps rising from it.
/// </summary>
public static class BarrelWreckTemplate
{
    private static readonly Color Scorch = Color.FromHex("#1c1814");
    private static readonly Color Charred = Color.FromHex("#3b2a24");
    private static readonly Color Burnt = Color.FromHex("#6e2a1a");
    private static readonly Color Ember = Color.FromHex("#ff8a2a");

    /// <summary>Makes the wreck's template.</summary>
    public static BarrelWreck Build()
    {
        var root = new SceneObject("Barrel Wreck");
        Shapes.Unlit(Shapes.Make("Scorch", PrimitiveMesh.Cylinder, Scorch.WithAlpha(0.85f), new Vector3(0, 0.01f, 0), new Vector3(3.2f, 0.01f, 3.2f), root));
        Shapes.Make("Stump", PrimitiveMesh.Cylinder, Charred, new Vector3(0, 0.2f, 0), new Vector3(0.86f, 0.4f, 0.86f), root, shadow: true);
        for (var i = 0; i < 7; i++)
        {
            // Spaces seven staves evenly, then turns the odd ones 17 degrees further so the ring
            // looks torn: 0, 68.4, 102.9, 171.3 and so on.
            var heading = i * 360f / 7 + (i % 2) * 17f;
            var stave = root.AddChild("Stave " + i);
            // The empty parent at the centre carries the heading, so each plank needs only one
            // outward offset of 0.44 and one outward tilt.
            stave.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
            Shapes.Box("Torn Stave", i % 3 == 0 ? Burnt : Charred, new Vector3(0, 0.42f + (i % 3) * 0.06f, 0.44f), new Vector3(0.34f, 0.32f + (i % 2) * 0.14f, 0.04f), stave,
                new Vector3(28f + (i % 3) * 14f, 0, 0));
        }
        // The stump's top is at 0.2 + 0.2 = 0.4; the embers sit just above it, or the stump would
        // hide them.
        Shapes.Unlit(Shapes.Make("Embers", PrimitiveMesh.Cylinder, Ember, new Vector3(0, 0.41f, 0), new Vector3(0.7f, 0.01f, 0.7f), root));
        Shapes.Make("Lid", PrimitiveMesh.Cylinder, Charred, new Vector3(1.4f, 0.03f, -0.6f), new Vector3(0.78f, 0.04f, 0.78f), root, new Vector3(8, 0, 14));
        var smoke = root.AddChild("Smoulder", new Vector3(0, 0.45f, 0));
        // Turns the emitter's forward axis upwards; the negative gravity then keeps the smoke
        // climbing.
        smoke.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        smoke.AddComponent(new ParticleSystem
        {
            BurstCount = 18, StartSpeed = 1.4f, SpeedSpread = 0.6f, Drag = 0.4f, Gravity = -0.6f, Lifetime = 4.5f, StartSize = 0.6f, EndSize = 2.6f,
            Spread = 18, StartColor = Color.FromHex("#3a3430").WithAlpha(0.7f), EndColor = Color.FromHex("#9a948c").WithAlpha(0), PlayWhenActive = true,
        });
        return new BarrelWreck(root);
    }
}
