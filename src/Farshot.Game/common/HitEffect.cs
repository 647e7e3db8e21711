using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Common;

/// <summary>The hit burst every bullet leaves: a copy of the effect template, played once and removed a second later.</summary>
public static class HitEffect
{
    /// <summary>Seconds the copy lives.</summary>
    public const float Life = 1f;

    /// <summary>Plays a copy of <paramref name="template"/> at <paramref name="at"/>, turned as the template is.</summary>
    public static void Play(IRuntime runtime, SceneObject template, Vector3 at)
    {
        var effect = runtime.Copy(template, at, template.Transform.Rotation);
        effect.GetComponent<ParticleSystem>()?.Play();
        runtime.Remove(effect, Life);
    }
}
