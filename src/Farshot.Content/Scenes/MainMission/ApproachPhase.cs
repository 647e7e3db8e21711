using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Sniper;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Duel;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The walk to the vantage point: the hero swaps the pistol for the rifle and runs there, and the main view, which
/// rides along over the shoulder, ends up under the aiming pivot. The pivot stands where the view arrives, turned as
/// the view is, so that dragging the aim turns the view about itself and the cross-hair is the bullet's line.
/// </summary>
public static class ApproachPhase
{
    /// <summary>Adds the approach to the duel's hero.</summary>
    public static ApproachHandles Build(Scene scene, DuelHandles duel, ApproachTuning approach)
    {
        var hero = duel.Hero;
        var rifle = RifleTemplate.Build(hero.Rig.LowerArmRight.Object).Root;
        var swap = new WeaponSwap(hero.Gun, rifle);
        var animator = hero.Animator;
        animator.AddState(ApproachAnimations.Run, ClipLibrary.Get(PlayerAnimations.Running2));
        animator.AddTransition(null, ApproachAnimations.Run, ApproachAnimations.RunTrigger);
        // The arrival's "Idle" lowers the rifle rather than going back to the duel's pistol stance.
        animator.AddTransition(null, PlayerAnimations.RifleIdle, ApproachAnimations.Idle);
        foreach (var state in new[] { ApproachAnimations.Run, PlayerAnimations.FirePose, PlayerAnimations.RifleIdle }) animator.AddStateHook(state, swap);

        var view = duel.Views.Main.Transform;
        var pivot = scene.Create("Scope Pivot").Transform;
        pivot.Position = approach.Vantage + view.Position;
        pivot.Rotation = view.Rotation;
        var vantage = scene.Create("Vantage Point").Transform;
        vantage.Position = approach.Vantage;
        vantage.SetParent(pivot);

        hero.Root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Footsteps()), Loop = true, Volume = 0.6f });
        var walk = hero.Root.AddComponent(new MovetoTargetPosition
        {
            target = vantage,
            speed = approach.Speed,
            currentPlayerState = MovetoTargetPosition.playerStates.isIdle,
        });
        return new ApproachHandles(pivot, walk);
    }
}
