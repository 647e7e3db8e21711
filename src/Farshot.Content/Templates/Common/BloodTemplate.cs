using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>The hit effect: a burst of blood drops that fall, with a thud.</summary>
public static class BloodTemplate
{
    /// <summary>Makes the effect's template; bullets copy it where they hit.</summary>
    public static Blood Build()
    {
        var blood = new SceneObject("Blood");
        blood.AddComponent(new ParticleSystem
        {
            BurstCount = 28, StartSpeed = 2.6f, SpeedSpread = 1.6f, Lifetime = 0.7f, StartSize = 0.07f, EndSize = 0.02f,
            StartColor = Color.FromHex("#c0001a"), EndColor = Color.FromHex("#6b0010").WithAlpha(0.2f), Gravity = 9f, Spread = 180,
        });
        blood.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new BodyHit()), PlayWhenActive = true });
        return new Blood(blood);
    }
}
