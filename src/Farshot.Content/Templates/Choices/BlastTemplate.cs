using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// A barrel's blast, read at a glance: a white-hot flash, a ball of fire that billows out and rises, a column of
/// dark smoke that lingers after it, burning debris thrown high and sparks, with the boom.
/// </summary>
public static class BlastTemplate
{
    /// <summary>Makes the effect's template; every burst fires as a copy goes live.</summary>
    public static Blast Build()
    {
        var root = new SceneObject("Explosion");
        // Bursts draw in child order: the smoke behind, the fire over it, the flash on top.
        Burst(root, "Smoke", new ParticleSystem
        {
            BurstCount = 34, StartSpeed = 3.2f, SpeedSpread = 1.6f, Drag = 1.4f, Gravity = -1.6f, Lifetime = 3.2f, StartSize = 1.6f,
            EndSize = 5.2f, Spread = 75, StartColor = Color.FromHex("#3d3530").WithAlpha(0.9f), EndColor = Color.FromHex("#8a847c").WithAlpha(0),
        }, up: true);
        Burst(root, "Debris", new ParticleSystem
        {
            BurstCount = 26, StartSpeed = 10f, SpeedSpread = 4f, Gravity = 14f, Lifetime = 1.6f, StartSize = 0.32f, EndSize = 0.2f,
            Spread = 65, StartColor = Color.FromHex("#3a2a1e"), EndColor = Color.FromHex("#1b1410").WithAlpha(0.6f),
        }, up: true);
        Burst(root, "Fireball", new ParticleSystem
        {
            BurstCount = 46, StartSpeed = 5.5f, SpeedSpread = 2.5f, Drag = 3.2f, Gravity = -2.5f, Lifetime = 0.85f, StartSize = 2.2f,
            EndSize = 3.4f, Spread = 180, StartColor = Color.FromHex("#ffe066"), EndColor = Color.FromHex("#c2260f").WithAlpha(0),
        });
        Burst(root, "Sparks", new ParticleSystem
        {
            BurstCount = 40, StartSpeed = 13f, SpeedSpread = 5f, Drag = 0.8f, Gravity = 9f, Lifetime = 0.7f, StartSize = 0.16f, EndSize = 0.04f,
            Spread = 80, StartColor = Color.FromHex("#fff2a8"), EndColor = Color.FromHex("#ff7a1a").WithAlpha(0),
        }, up: true);
        Burst(root, "Flash", new ParticleSystem
        {
            BurstCount = 6, StartSpeed = 0.5f, SpeedSpread = 0.5f, Lifetime = 0.16f, StartSize = 5.5f, EndSize = 7f, Spread = 180,
            StartColor = Color.FromHex("#fffbe6"), EndColor = Color.FromHex("#ffd36b").WithAlpha(0),
        });
        root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Explosion()), PlayWhenActive = true });
        return new Blast(root);
    }

    // Bursts leave around their forward axis; the upward ones are turned so forward points up.
    private static void Burst(SceneObject root, string name, ParticleSystem system, bool up = false)
    {
        var burst = root.AddChild(name, new Vector3(0, up ? 0.4f : 0.9f, 0));
        if (up) burst.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        system.PlayWhenActive = true;
        burst.AddComponent(system);
    }
}
