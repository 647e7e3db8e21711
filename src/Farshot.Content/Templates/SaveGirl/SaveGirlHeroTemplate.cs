using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>
/// The save-the-girl hero: the humanoid as its first child (the model the animations play on), a route follower and
/// the running steps on its own object, and at chest height in front of it the muzzle and the marker ray, which turn
/// with the hero as it aims. The aim view looks over its right shoulder.
/// </summary>
public static class SaveGirlHeroTemplate
{
    /// <summary>Height of the muzzle and of the marker ray: over a waist-high wall when standing, above the crouch.</summary>
    public const float AimHeight = 1.42f;

    /// <summary>The lean-out pose the "Shooting" bool holds, one state per cover pose so the release goes back to it.</summary>
    public const string LeanOut = "Lean Out", LeanOutRight = "Lean Out Right";

    /// <summary>Builds the hero; the caller sets the player's scene references.</summary>
    public static SaveGirlHero Build(SplinePath route, float speed)
    {
        var hero = new SceneObject("Hero");
        var model = CharacterTemplate.Build(CharacterLook.Hero, States);
        model.Root.Name = "Hero Model";
        model.Root.Transform.SetParent(hero.Transform, keepWorldPose: false);
        var follower = hero.AddComponent(new PathFollower { Path = route, Speed = speed, AutoFollow = false });
        hero.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Footsteps()), Loop = true, Volume = 0.6f });
        var muzzle = hero.AddChild("Hero Muzzle", new Vector3(0, AimHeight, 0.45f));
        var marker = muzzle.AddComponent(new saveGirlBulletSpawn());
        var aimView = hero.AddChild("Aim View", new Vector3(0.9f, 1.95f, -2.7f));
        aimView.Transform.LocalEulerAngles = new Vector3(4, -2, 0);
        aimView.AddComponent(new Camera { FieldOfView = 40, Depth = 1, NearClip = 0.05f });
        aimView.SetActive(false);
        var look = hero.AddChild("Look Point", new Vector3(0, 1.35f, 0));
        var player = hero.AddComponent(new SaveGirlPlayer { spawnPosition = muzzle.Transform, sniperTargetCamera = aimView, ragdoll = model.Ragdoll });
        marker._SaveGirlPlayer = player;
        return new SaveGirlHero(player, model, follower, aimView, marker, look.Transform);
    }

    private static void States(AnimationController animator)
    {
        animator.AddState(SaveGirlAnimations.Idle, ClipLibrary.Get(CharacterTemplate.RestState));
        animator.AddState(SaveGirlAnimations.Run, ClipLibrary.Get("Run"));
        animator.AddState(SaveGirlAnimations.CrouchLookAroundCorner, ClipLibrary.Get(SaveGirlAnimations.CrouchLookAroundCorner));
        animator.AddState(SaveGirlAnimations.CrouchLookRight, ClipLibrary.Get(SaveGirlAnimations.CrouchLookRight));
        animator.AddState(LeanOut, ClipLibrary.Get("Lean Out"));
        animator.AddState(LeanOutRight, ClipLibrary.Get("Lean Out"));
        animator.AddState(SaveGirlAnimations.Jump, ClipLibrary.Get("JumpToFreehang"));
        animator.AddState(SaveGirlAnimations.Sit, ClipLibrary.Get(SaveGirlAnimations.Sit));
        foreach (var trigger in new[] { SaveGirlAnimations.Idle, SaveGirlAnimations.Run, SaveGirlAnimations.CrouchLookAroundCorner, SaveGirlAnimations.CrouchLookRight, SaveGirlAnimations.Jump, SaveGirlAnimations.Sit })
            animator.AddTransition(null, trigger, trigger);
        animator.AddBoolTransition(SaveGirlAnimations.CrouchLookAroundCorner, LeanOut, SaveGirlAnimations.Shooting, true);
        animator.AddBoolTransition(LeanOut, SaveGirlAnimations.CrouchLookAroundCorner, SaveGirlAnimations.Shooting, false);
        animator.AddBoolTransition(SaveGirlAnimations.CrouchLookRight, LeanOutRight, SaveGirlAnimations.Shooting, true);
        animator.AddBoolTransition(LeanOutRight, SaveGirlAnimations.CrouchLookRight, SaveGirlAnimations.Shooting, false);
    }
}
