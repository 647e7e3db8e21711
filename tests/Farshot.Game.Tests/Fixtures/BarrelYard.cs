using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// Barrels, with the content's own blast and wreck, placed into a running scene, and the things a blast may reach
/// beside them: a helicopter part, a loose body, a shooting-range target.
/// </summary>
public sealed class BarrelYard(HeadlessHost run)
{
    /// <summary>The name the wreck's copies carry.</summary>
    public const string WreckCopy = "Barrel Wreck(Clone)";

    /// <summary>The name the blast's copies carry.</summary>
    public const string BlastCopy = "Explosion(Clone)";

    private readonly Blast _blast = BlastTemplate.Build();
    private readonly BarrelWreck _wreck = BarrelWreckTemplate.Build();

    /// <summary>A barrel standing at <paramref name="feet"/>.</summary>
    public ExplosiveBarrelScript Barrel(Vector3 feet, string nearRbName = ExplosiveBarrelScript.HeadEnemies) =>
        Place(holder => ExplosiveBarrelTemplate.Build(holder, "Barrel", feet, _blast, _wreck, nearRbName).Script);

    /// <summary>A part of the helicopter, kinematic as it hangs in the air.</summary>
    public Rigidbody HelicopterPart(Vector3 at) => Body(at, Tags.HelicaptorBody, kinematic: true);

    /// <summary>A loose dynamic body, floating so that only the blast moves it.</summary>
    public Rigidbody LooseBody(Vector3 at) => Body(at, Tags.Untagged, kinematic: false);

    /// <summary>A shooting-range target: a collider with no body.</summary>
    public RangeTarget Target(Vector3 at) => Place(holder =>
    {
        var target = holder.AddChild("Range Target", at);
        target.Tag = Tags.Target;
        target.AddComponent(new BoxCollider { Size = new Vector3(1, 1.5f, 0.1f) });
        return target.AddComponent(new RangeTarget());
    });

    /// <summary>How many copies named <paramref name="name"/> are alive in the scene.</summary>
    public int Copies(string name) => run.Runtime.Scenes.Active.Roots.Count(o => o.Name == name && o.IsAlive);

    private Rigidbody Body(Vector3 at, string tag, bool kinematic) => Place(holder =>
    {
        var part = holder.AddChild(tag + " Part", at);
        part.Tag = tag;
        part.AddComponent(new SphereCollider { Radius = 0.3f });
        return part.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = false, Mass = 2f });
    });

    private T Place<T>(Func<SceneObject, T> build)
    {
        var holder = new SceneObject("Yard Part");
        var made = build(holder);
        run.Runtime.Spawn(holder);
        return made;
    }
}
