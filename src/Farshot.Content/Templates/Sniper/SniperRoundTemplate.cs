using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Sniper;

/// <summary>
/// The sniper round: a glowing tracer that is a swept trigger, the rifle's report as it leaves, and its follow view
/// as the first child for the last enemy's kill shot.
/// </summary>
public static class SniperRoundTemplate
{
    /// <summary>Speed factor: about 75 m/s at 60 frames a second (the flight also scales with the frame's game time).</summary>
    public const float Speed = 900f;

    /// <summary>Diameter of the tracer; small, since the scope magnifies it sixfold.</summary>
    public const float Scale = 0.025f;

    /// <summary>Makes the template.</summary>
    public static SniperRound Build(Blood hitEffect)
    {
        var round = new SceneObject("Sniper Bullet");
        var tracer = new Material("Sniper Bullet", Color.FromHex("#fff1a8")) { Lit = false };
        round.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = tracer });
        round.Transform.LocalScale = new Vector3(Scale);
        round.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.02f });
        round.AddComponent(new SphereCollider { Radius = 1.2f, IsTrigger = true });
        round.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new RifleShot()), PlayWhenActive = true });
        round.AddComponent(new SniperBullet { speed = Speed, bloodParticle = hitEffect.Root });

        // Just behind, above and right of the round, looking past it at the target; the view undoes the tracer's scale.
        var view = round.AddChild("Bullet View", new Vector3(0.3f, 0.15f, -1.3f) / Scale);
        view.Transform.LocalScale = new Vector3(1f / Scale);
        view.Transform.LocalEulerAngles = new Vector3(4, -4, 0);
        view.AddComponent(new Camera { FieldOfView = 50, Depth = 3, NearClip = 0.05f });
        view.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Whoosh()), PlayWhenActive = true });
        view.SetActive(false);
        return new SniperRound(round);
    }
}
