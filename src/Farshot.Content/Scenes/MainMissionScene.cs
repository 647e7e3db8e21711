/*
 * Assembles a two-fighter duel in one pass: first the parts, then the components that refer to
 * them. The stage, characters, views, HUD and meter come from templates, and the spawners,
 * fighters, meter logic, managers and UiManager are then handed direct references to those parts.
 * This fixes the order, since a view must exist before the meter that takes its transform, and a
 * spawner before its fighter. Build returns nothing, so play is carried by the components it has
 * wired.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Scenes;

/// <summary>Builds a main mission level: the setting, the two duellists, the views, the meter and the HUD.</summary>
public static class MainMissionScene
{
    /// <summary>Fills a main mission scene with the given tuning.</summary>
    public static void Build(SceneBuildContext ctx, MainMissionLevel level)
    {
        var scene = ctx.Scene;
        scene.Add(SoundService.Build());
        // Fog takes the horizon's colour, so distant scenery fades into the sky's edge without a
        // visible seam.
        scene.Create("Lighting").AddComponent(new SceneLighting
        {
            SkyTop = level.SkyTop,
            SkyHorizon = level.SkyHorizon,
            Fog = level.SkyHorizon,
            FogDistance = 85,
            Ambient = level.Ambient,
        });
        scene.Add(Setting.Build(level));

        var blood = Effects.Blood();
        // Both spawners below are given this one bullet, so a change to it affects the shots of
        // both sides.
        var bullet = BulletTemplate.Build(blood);

        var hero = CharacterTemplate.Build(CharacterLook.Hero);
        scene.Add(hero.Root);
        var enemy = CharacterTemplate.Build(CharacterLook.Enemy);
        // The enemy stands DuelDistance along +Z, at (0, 0, 11) in the first level, and the half
        // turn faces him back towards the origin.
        enemy.Root.Transform.Position = new Vector3(0, 0, level.DuelDistance);
        enemy.Root.Transform.EulerAngles = new Vector3(0, 180, 0);
        scene.Add(enemy.Root);

        // The views take the same distance as the enemy's position; changing only one of the two
        // would put the framing out of step with the duel.
        var views = DuelViews.Build(level.DuelDistance);
        foreach (var view in views.All) scene.Add(view);

        var hud = HudTemplate.Build(level.PlayerLine, level.EnemyLine);
        scene.Add(hud.Canvas);

        var meter = MeterTemplate.Build(views.Main.Transform);
        scene.Add(meter.Root);

        var heroSpawner = hero.Muzzle.AddComponent(new PlayerBulletSpawner { bullet = bullet, shooteffect = hero.MuzzleFlash });
        // The target is the enemy's torso, not his root, which lies at his feet, so the enemy has
        // to be built before this component.
        hero.Root.AddComponent(new Player
        {
            playerBulletSpawner = heroSpawner,
            ragdoll = hero.Ragdoll,
            animator = hero.Animator,
            myGun = hero.Gun,
            target = enemy.Rig.Torso.Object,
        });
        var enemySpawner = enemy.Muzzle.AddComponent(new EnemyBulletSpawner { bullet = bullet, shooteffect = enemy.MuzzleFlash });
        enemy.Root.AddComponent(new Enemy { ragdoll = enemy.Ragdoll, enemyBulletSpawner = enemySpawner, isnotCrawel = true });
        // The meter's logic sits on the meter's own root, the object the Gamemanager receives as
        // powerBar3D. PistolStance is passed on unchanged: true in the first level, false in the
        // second.
        meter.Root.AddComponent(new BarMeter
        {
            anim = meter.Sweep,
            barMetertext = meter.Label,
            isnotTurnandShoot = level.PistolStance,
            tapOnTimePlayerRot = 0,
        });

        var managers = scene.Create("Game Manager");
        managers.AddComponent(new Gamemanager
        {
            powerBar3D = meter.Root,
            playerTotalHealth = level.PlayerTotalHealth,
            enemyTotalHealth = level.EnemyTotalHealth,
        });
        managers.AddComponent(new CameraHandler
        {
            mainCamera = views.Main,
            enemeyTurncamera = views.EnemyTurn,
            helicaptorviewCamera = views.Helicopter,
        });
        // UiManager is kept in a variable because the buttons below bind to its methods.
        // awesomeSprites follows the order of GradeBadge.All, so reordering that list changes
        // which badge sits at which index.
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
            privacyPolicyPage = ReleaseSettings.PrivacyPolicyPage,
            contactPage = ReleaseSettings.ContactPage,
        });
        hud.Next.OnClick(ui.OnNextButtonpress);
        hud.Retry.OnClick(ui.OnRetryButtonpress);
        // The handlers on this line and the next differ only in letter case, so keep the casing
        // exact when editing.
        foreach (var button in hud.Privacy) button.OnClick(ui.pp);
        foreach (var button in hud.Contact) button.OnClick(ui.PP);

        // The component is added first because the animation is handed its positionSet method,
        // together with the main view's transform.
        var intro = views.Intro.AddComponent(new DuplicateCamera());
        IntroTemplate.Animate(views.Intro, views.Main.Transform, intro.positionSet);
    }
}
