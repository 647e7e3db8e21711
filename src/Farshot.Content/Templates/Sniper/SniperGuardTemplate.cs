using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Characters;
using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Sniper;

/// <summary>A guard of the sniper area: the enemy rig, every part linked back to it, and a walk for guards on a beat.</summary>
public static class SniperGuardTemplate
{
    /// <summary>Builds a guard standing under <paramref name="group"/> at <paramref name="feet"/>, turned to <paramref name="heading"/> degrees.</summary>
    public static SniperGuard Build(Transform group, Vector3 feet, float heading, ScopeController scope)
    {
        var guard = CharacterTemplate.Build(CharacterLook.Guard);
        guard.Root.Transform.Position = feet;
        guard.Root.Transform.EulerAngles = new Vector3(0, heading, 0);
        guard.Root.Transform.SetParent(group);
        foreach (var part in guard.Ragdoll) part.Object.AddComponent(new SniperEnemyBodyParts());
        guard.Animator.AddState(SniperEnemyAnimations.Walk, ClipLibrary.Get(SniperEnemyAnimations.Walk));
        guard.Animator.AddTransition(null, SniperEnemyAnimations.Walk, SniperEnemyAnimations.Walk);
        var enemy = guard.Root.AddComponent(new SniperEnemy { ragdoll = guard.Ragdoll, _scopeController = scope });
        return new SniperGuard(guard, enemy);
    }
}
