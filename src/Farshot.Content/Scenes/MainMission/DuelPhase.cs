/*
 * Builds the duel by assembling templates into the scene and then attaching the game components
 * that run them. Characters, views, HUD and meter come first, because the components are given
 * references to their parts. Hero and enemy share one bullet object, and the hero's torso-aimed
 * player, the meter, the mission state and the cameras are each wired by property. The returned
 * handles carry what later phases extend, such as the hero's animator and the views.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.Duel;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The tap-on-time duel: the two duellists and their bullets, the views, the HUD, the meter and the mission state.</summary>
public static class DuelPhase
{
    /// <summary>Adds the duel to <paramref name="scene"/>. Objects go in the order their hooks should run.</summary>
    public static DuelHandles Build(Scene scene, DuelTuning duel)
    {
        // One bullet object, with its blood effect built in, serves both spawners; it is not added
        // to the scene here, only referenced by them.
        var bullet = DuelBulletTemplate.Build(BloodTemplate.Build()).Root;

        var hero = CharacterTemplate.Build(CharacterLook.Hero);
        scene.Add(hero.Root);
        var enemy = CharacterTemplate.Build(CharacterLook.Enemy);
        // The hero keeps the origin facing +Z, so a distance of 8 puts the enemy at (0, 0, 8), and
        // the half turn below makes the two face each other.
        enemy.Root.Transform.Position = new Vector3(0, 0, duel.Distance);
        enemy.Root.Transform.EulerAngles = new Vector3(0, 180, 0);
        scene.Add(enemy.Root);

        var views = DuelViewsTemplate.Build(duel.Distance);
        foreach (var view in views.All) scene.Add(view);
        var hud = HudTemplate.Build(duel.PlayerLine, duel.EnemyLine);
        scene.Add(hud.Canvas);
        // The meter is built from the main view's transform, so the views must exist before this
        // call.
        var meter = MeterTemplate.Build(views.Main.Transform, duel.Sweep);
        scene.Add(meter.Root);

        var player = Duellists(hero, enemy, bullet);
        meter.Root.AddComponent(new BarMeter
        {
            anim = meter.Sweep,
            barMetertext = meter.Label,
            isnotTurnandShoot = duel.PistolStance,
            tapOnTimePlayerRot = 0,
        });

        var managers = scene.Create("Game Manager");
        var mission = managers.AddComponent(new Gamemanager
        {
            powerBar3D = meter.Root,
            playerTotalHealth = duel.PlayerHealth,
            enemyTotalHealth = duel.EnemyHealth,
        });
        managers.AddComponent(new CameraHandler
        {
            mainCamera = views.Main,
            enemeyTurncamera = views.EnemyTurn,
            helicaptorviewCamera = views.Helicopter,
        });
        return new DuelHandles(hero, player, views, HudManager(hud), mission);
    }

    /// <summary>
    /// Each spawner sits on its own character's muzzle and is created before the Player or Enemy
    /// that holds it. Only the player is returned, since the handles carry no enemy.
    /// </summary>
    private static Player Duellists(Character hero, Character enemy, SceneObject bullet)
    {
        var heroSpawner = hero.Muzzle.AddComponent(new PlayerBulletSpawner { bullet = bullet, shooteffect = hero.MuzzleFlash });
        var player = hero.Root.AddComponent(new Player
        {
            playerBulletSpawner = heroSpawner,
            ragdoll = hero.Ragdoll,
            animator = hero.Animator,
            myGun = hero.Gun,
            target = enemy.Rig.Torso.Object,
        });
        var enemySpawner = enemy.Muzzle.AddComponent(new EnemyBulletSpawner { bullet = bullet, shooteffect = enemy.MuzzleFlash });
        enemy.Root.AddComponent(new Enemy { ragdoll = enemy.Ragdoll, enemyBulletSpawner = enemySpawner, isnotCrawel = true });
        return player;
    }

    /// <summary>
    /// Connects the HUD's widgets to a UiManager on the canvas, then routes the button clicks to
    /// it, which needs the manager to exist first.
    /// </summary>
    private static UiManager HudManager(Hud hud)
    {
        // The fail message is looked up by name: renaming the panel's "Message" child, or removing
        // its Text, breaks the build of the scene here.
        var ui = hud.Canvas.AddComponent(new UiManager
        {
            levelNumber = hud.LevelNumber,
            playerHealthText = hud.PlayerHealth,
            enemyHealthText = hud.EnemyHealth,
            numberOfenemies = hud.EnemiesLeft,
            playerSlider = hud.PlayerBar,
            enemySlider = hud.EnemyBar,
            levelCompletedPanel = hud.WinPanel,
            LevelfailedPanel = hud.FailPanel,
            HELP = hud.Help,
            header = hud.Header,
            scope = hud.Scope,
            awesomeSprites = [.. GradeBadge.All.Select(Assets.Sprites.Get)],
            awesomeImage = hud.Grade,
            taptoshoot = hud.TapToShoot,
            playerTextBox = hud.PlayerBubble,
            enemyTextBox = hud.EnemyBubble,
            failMessage = hud.FailPanel.Transform.Find("Message")!.Object.RequireComponent<Text>(),
            privacyPolicyPage = ReleaseSettings.PrivacyPolicyPage,
            contactPage = ReleaseSettings.ContactPage,
        });
        hud.Next.OnClick(ui.OnNextButtonpress);
        hud.Retry.OnClick(ui.OnRetryButtonpress);
        // The two handlers differ only in case: pp serves the privacy buttons and PP the contact
        // buttons.
        foreach (var button in hud.Privacy) button.OnClick(ui.pp);
        foreach (var button in hud.Contact) button.OnClick(ui.PP);
        return ui;
    }
}
