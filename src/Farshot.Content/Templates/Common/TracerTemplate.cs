using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>A tracer bullet: a glowing sphere on a swept trigger, flown by <c>flight</c>, with its follow view as the first child.</summary>
public static class TracerTemplate
{
    /// <summary>Makes the template of <paramref name="tracer"/>, flown by <paramref name="flight"/>.</summary>
    public static SceneObject Build(Tracer tracer, Behaviour flight)
    {
        ArgumentNullException.ThrowIfNull(tracer);
        ArgumentNullException.ThrowIfNull(flight);
        var bullet = new SceneObject(tracer.Name);
        bullet.Transform.LocalScale = new Vector3(tracer.Size);
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(tracer.Name, tracer.Glow) { Lit = false } });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = tracer.Mass });
        bullet.AddComponent(new SphereCollider { Radius = tracer.TriggerRadius, IsTrigger = true });
        if (tracer.LaunchSound is { } sound) bullet.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(sound), PlayWhenActive = true });
        bullet.AddComponent(flight);
        if (tracer.View is { } follow) AddView(bullet, follow, tracer.Size);
        return bullet;
    }

    // The tracer is scaled down, so the view undoes that scale.
    private static void AddView(SceneObject bullet, TracerView follow, float size)
    {
        var view = bullet.AddChild("Bullet View", follow.Offset / size);
        view.Transform.LocalScale = new Vector3(1f / size);
        view.Transform.LocalEulerAngles = follow.Euler;
        view.AddComponent(new Camera { FieldOfView = follow.FieldOfView, Depth = follow.Depth, NearClip = 0.05f });
        // Only kill shots switch the view on, so the fly-by sound marks the slow-motion flight.
        view.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Whoosh()), PlayWhenActive = true });
        view.SetActive(false);
    }
}
