using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Content.Templates.Characters;

/// <summary>A built character: its root and the parts that behaviours are wired to.</summary>
public sealed record Character(
    SceneObject Root,
    HumanoidRig Rig,
    AnimationController Animator,
    List<Rigidbody> Ragdoll,
    SceneObject Gun,
    SceneObject Muzzle,
    SceneObject MuzzleFlash);
