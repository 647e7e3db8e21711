/*
 * Builds the sniper area under one root and returns it with its border colliders. Scenery comes
 * first: ground, sandbag nests, crates, a watchtower and a ridge behind the far edge. Then come
 * five trigger walls that share the caller's ScopeController. Z grows away from nearZ, so farZ
 * must be the larger. The random props are placed by one seeded generator, so adding or reordering
 * draws moves the props that follow.
 */
using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Sniper;

/// <summary>
/// The ground beyond the yard where the guards stand: sandbag nests, crates and a watchtower in front of a ridge, and
/// invisible trigger walls tagged "Border" on every side, the floor and the sky, so that every miss ends on one.
/// </summary>
public static class SniperAreaTemplate
{
    /// <summary>
    /// Side and back walls are centred at half this height, so they run from y = 0 up to the sky
    /// border's centre.
    /// </summary>
    private const float Height = 40f;

    private static readonly Color Sand = Color.FromHex("#c8a66b");
    private static readonly Color Sandbag = Color.FromHex("#a88a57");
    private static readonly Color Timber = Color.FromHex("#7a5230");
    private static readonly Color Roof = Color.FromHex("#8e3b2f");
    private static readonly Color Ridge = Color.FromHex("#9c7b53");
    private static readonly Color FarRidge = Color.FromHex("#b9a07a");

    /// <summary>Lays out the area from <paramref name="nearZ"/> to <paramref name="farZ"/>, <paramref name="halfWidth"/> to each side.</summary>
    public static SniperArea Build(float nearZ, float farZ, float halfWidth, ScopeController scope, int propSeed)
    {
        var root = new SceneObject("Sniper Area");
        var middle = (nearZ + farZ) / 2;
        var depth = farZ - nearZ;
        // The yard's ground ends 60 m out; this one carries on to the ridge.
        Shapes.Solid("Far Ground", PrimitiveMesh.Plane, Sand, new Vector3(0, 0, 85), new Vector3(halfWidth * 0.3f, 1, 5), root);

        var random = new Random(propSeed);
        for (var i = 0; i < 5; i++)
        {
            // The nests are spread evenly from -0.6 to 0.6 of halfWidth, each shifted by up to 2
            // m, and stand between 35% and 75% of the depth.
            var at = new Vector3(-halfWidth * 0.6f + i * halfWidth * 0.3f + (float)random.NextDouble() * 2f, 0, nearZ + depth * (0.35f + 0.4f * (float)random.NextDouble()));
            SandbagNest(root, $"Sandbags {i}", at, random.Next(-20, 20));
        }
        for (var i = 0; i < 6; i++)
        {
            // The random value is mapped from 0..1 to -1..1, so crates keep within 80% of
            // halfWidth on both sides. A y of 0.6 is half the crate's height and rests it on the
            // ground.
            var at = new Vector3(((float)random.NextDouble() * 2 - 1) * halfWidth * 0.8f, 0.6f, nearZ + depth * (float)random.NextDouble());
            Shapes.SolidBox($"Supply Crate {i}", Color.FromHex("#6f7d4f"), at, new Vector3(1.4f, 1.2f, 1.2f), root, new Vector3(0, random.Next(0, 60), 0));
        }
        Watchtower(root, new Vector3(halfWidth * 0.45f, 0, farZ - depth * 0.15f));
        for (var i = 0; i < 7; i++)
        {
            var x = -halfWidth * 1.2f + i * halfWidth * 0.4f;
            var size = 14f + (float)random.NextDouble() * 10f;
            // Centred at y = 0, only the upper half of each squashed sphere shows: a size of 20
            // gives a hill 20 * 0.45 / 2 = 4.5 m high.
            Shapes.Make($"Ridge {i}", PrimitiveMesh.Sphere, i % 2 == 0 ? Ridge : FarRidge,
                new Vector3(x, 0, farZ + 6 + (float)random.NextDouble() * 8), new Vector3(size, size * 0.45f, size * 0.7f), root);
        }

        // The back, both sides, the sky and the ground are closed; nearZ gets no wall. The ground
        // border's top lies exactly at y = 0, as its centre is half its thickness below.
        var borders = new List<SceneObject>
        {
            Border(root, "Back Border", new Vector3(0, Height / 2, farZ), new Vector3(halfWidth * 2, Height, 1), scope),
            Border(root, "Left Border", new Vector3(-halfWidth, Height / 2, middle), new Vector3(1, Height, depth), scope),
            Border(root, "Right Border", new Vector3(halfWidth, Height / 2, middle), new Vector3(1, Height, depth), scope),
            Border(root, "Sky Border", new Vector3(0, Height, middle), new Vector3(halfWidth * 2, 1, depth), scope),
            Border(root, "Ground Border", new Vector3(0, -0.05f, middle), new Vector3(halfWidth * 2, 0.1f, depth), scope),
        };
        return new SniperArea(root, borders);
    }

    private static SceneObject Border(SceneObject root, string name, Vector3 at, Vector3 size, ScopeController scope)
    {
        // The border has no renderer, which keeps it invisible, and IsTrigger lets bodies pass
        // through while still reporting contact.
        var border = root.AddChild(name, at);
        border.Tag = Tags.Border;
        border.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        border.AddComponent(new Border { _scopeController = scope });
        return border;
    }

    private static void SandbagNest(SceneObject root, string name, Vector3 at, float heading)
    {
        var nest = root.AddChild(name, at);
        nest.Transform.EulerAngles = new Vector3(0, heading, 0);
        // The upper row has one bag fewer and is shifted by 0.36, half the 0.72 spacing, so its
        // bags sit over the gaps: the lower row starts at -1.1, -0.38 and the upper at -0.74.
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 4 - row; i++)
                Shapes.Make("Bag", PrimitiveMesh.Capsule, Sandbag, new Vector3(-1.1f + i * 0.72f + row * 0.36f, 0.18f + row * 0.3f, 0),
                    new Vector3(0.34f, 0.17f, 0.3f), nest, new Vector3(0, 0, 90), shadow: true);
    }

    private static void Watchtower(SceneObject root, Vector3 at)
    {
        var tower = root.AddChild("Watchtower", at);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -1.2f : 1.2f;
            var z = i < 2 ? -1.2f : 1.2f;
            Shapes.Box("Leg", Timber, new Vector3(x, 2.5f, z), new Vector3(0.2f, 5f, 0.2f), tower, shadow: true);
        }
        Shapes.Box("Deck", Timber, new Vector3(0, 5f, 0), new Vector3(3f, 0.2f, 3f), tower);
        // Only the side towards nearZ has a rail. Its lower edge, 5.5 - 0.4 = 5.1, meets the top
        // of the deck.
        Shapes.Box("Rail", Timber, new Vector3(0, 5.5f, -1.45f), new Vector3(3f, 0.8f, 0.1f), tower);
        Shapes.Make("Roof", PrimitiveMesh.Cone, Roof, new Vector3(0, 6.9f, 0), new Vector3(4.2f, 1.2f, 4.2f), tower);
    }
}
