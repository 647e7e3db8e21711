using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>
/// A save-the-girl enemy: the humanoid asleep on the ground until woken, every part linked back to it, and a muzzle
/// in front of its aiming hand whose red line shows where it aims.
/// </summary>
public static class SaveGirlEnemyTemplate
{
    /// <summary>Where the muzzle sits in the enemy's own space: at the outstretched pistol of the aiming pose.</summary>
    public static readonly Vector3 MuzzleAt = new(0.05f, 1.45f, 0.85f);

    /// <summary>The aiming line's colour.</summary>
    public static readonly Color LineColor = new(1f, 0.12f, 0.1f, 0.9f);

    /// <summary>Builds an enemy under <paramref name="group"/> at <paramref name="feet"/>, facing +Z, its muzzle aimed at <paramref name="aimAt"/>.</summary>
    public static SaveGirlEnemy Build(SceneObject group, string name, Vector3 feet, Vector3 aimAt, Transform lookTarget, SceneObject bullet, SaveGirlPlayer? hero)
    {
        var character = CharacterTemplate.Build(CharacterLook.Enemy with { Name = name }, States);
        var root = character.Root;
        root.Transform.SetParent(group.Transform, keepWorldPose: false);
        root.Transform.Position = feet;
        foreach (var part in character.Ragdoll) part.Object.AddComponent(new SniperEnemyBodyParts());
        var enemy = root.AddComponent(new SaveGirlEnemy
        {
            ragdoll = character.Ragdoll,
            lookTarget = lookTarget,
            lookWeight = 1f,
            bodyWeight = 0.3f,
            headWeight = 1f,
            eyesWeight = 0f,
            clampWeight = 0.5f,
        });
        var muzzle = root.AddChild("Enemy Muzzle", MuzzleAt);
        muzzle.Transform.Rotation = Angles.LookRotation(aimAt - muzzle.Transform.Position, WorldAxes.Up);
        muzzle.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.025f, Color = LineColor });
        muzzle.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Gunshot()), Volume = 0.5f });
        var spawn = muzzle.AddComponent(new saveGirlEnemyBulletSpawn { SaveGirlEnemy = enemy, bullet = bullet });
        if (hero is not null) spawn._SaveGirlPlayer = hero;
        return enemy;
    }

    private static void States(AnimationController animator)
    {
        animator.CrossfadeDuration = 0.35f;
        animator.AddState("Sleep", ClipLibrary.Get("Sleep"));
        animator.AddState(SaveGirlEnemyAnimations.Shoot, ClipLibrary.Get(SaveGirlEnemyAnimations.Shoot));
        animator.AddState(SaveGirlEnemyAnimations.TurnAndShoot, ClipLibrary.Get("TurnAndShoot"));
        animator.AddState(SaveGirlEnemyAnimations.HeadHit, ClipLibrary.Get("HeadHit"));
        foreach (var trigger in new[] { SaveGirlEnemyAnimations.Shoot, SaveGirlEnemyAnimations.TurnAndShoot, SaveGirlEnemyAnimations.HeadHit })
            animator.AddTransition(null, trigger, trigger);
    }
}
