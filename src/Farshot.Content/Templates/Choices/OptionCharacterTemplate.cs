using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// The characters of the choice phase: an option enemy or the hostage, each answering bullets through one capsule
/// trigger on its root, tagged "EnemyBody" or "girl". The root's body is the first part of the ragdoll, so the fall
/// retags it and later bullets pass by.
/// </summary>
public static class OptionCharacterTemplate
{
    /// <summary>An option enemy's colours; its parts carry no tag, since only the root answers.</summary>
    public static CharacterLook EnemyLook { get; } = new("Option Enemy", Palette.GuardShirt, Palette.EnemyTrousers, Palette.EnemyBandana, Tags.Untagged, Tags.Untagged);

    /// <summary>The hostage's colours.</summary>
    public static CharacterLook GirlLook { get; } = new("Girl", Color.FromHex("#e84393"), Color.FromHex("#6c5ce7"), Color.FromHex("#6d4c41"), Tags.Untagged, Tags.Untagged);

    /// <summary>Builds an option enemy (tag "EnemyBody") or the hostage (tag "girl") at the origin.</summary>
    public static OptionCharacter Build(CharacterLook look, string tag)
    {
        var character = CharacterTemplate.Build(look);
        var root = character.Root;
        root.Tag = tag;
        var body = root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = true, Mass = 8f });
        var capsule = root.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        character.Ragdoll.Insert(0, body);
        var animator = character.Animator;
        foreach (var state in (ReadOnlySpan<string>)[OptionAnimations.Dance, OptionAnimations.Shoot])
        {
            animator.AddState(state, ClipLibrary.Get(state == OptionAnimations.Dance ? "Dance" : "Shooting"));
            animator.AddTransition(null, state, state);
        }
        animator.AddState(OptionAnimations.ShootPose, ClipLibrary.Get("Pistol"));
        animator.AddBoolTransition(null, OptionAnimations.ShootPose, OptionAnimations.ShootPose, true);
        return new OptionCharacter(character, capsule);
    }
}
