/*
 * Follows whole duel turns through time: the tap on the meter, the hero's bullet, the enemy's
 * reply and the return to the meter. ShowMeter brings up the meter without the intro, TapAt stops
 * its arrow at a chosen place, and Flying and Spent watch the bullets. Each step is timed from the
 * moment the one before it was seen, so the waits must stay in turn order. Other tests cover head
 * shots from both sides, the enemy's odds of aiming at the head, and the end of the intro.
 */
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Duel;

// Real bullets flying through real physics; every time is game time.
public class TurnTimelineTests : GameTest
{
    private DuelScene _duel = null!;

    // Seed 2 makes the enemy's first draw a body shot.
    private HeadlessHost ShowMeter(int seed = 2)
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)], seed: seed);
        _duel.Manager.ActivePowerBar();
        run.Frame();
        return run;
    }

    /// <summary>
    /// Puts the arrow at x directly before the tap, with no frame between, and returns the time
    /// after the frame that handles the tap, from which the shot's delay is measured.
    /// </summary>
    private double TapAt(HeadlessHost run, float x)
    {
        _duel.Arrow.LocalPosition = _duel.Arrow.LocalPosition with { X = x };
        run.Tap();
        run.Frame();
        return run.Now;
    }

    // The spent bullet of the previous shot is removed 3 s after its contact, before the next shot is fired.
    private static Bullet? Flying(HeadlessHost run)
    {
        var bullets = run.Runtime.All<Bullet>();
        return bullets.Count > 0 ? bullets[0] : null;
    }

    /// <summary>
    /// A body shot's bullet is hidden at contact but stays alive for a while, so its renderer marks
    /// the hit, not its removal.
    /// </summary>
    private static bool Spent(Bullet bullet) => !bullet.GetComponent<MeshRenderer>()!.Enabled;

    [Fact]
    public void A_turn_runs_from_the_tap_through_the_enemy_s_reply_back_to_the_meter()
    {
        var run = ShowMeter();
        var meter = _duel.Meter;
        var views = _duel.Views;
        var enemySpawner = _duel.Foe.enemyBulletSpawner;

        // A stop at 0.25 is grade 3, worth 96, so the enemy's 500 falls to 404.
        var tap = TapAt(run, 0.25f);
        var fired = run.RunUntil(() => Flying(run) is not null);
        Timing.AssertAt(tap + 0.9, fired);
        var heroBullet = Flying(run)!;

        var contact = run.RunUntil(() => Spent(heroBullet));
        Assert.Equal("404", _duel.Hud.enemyHealthText.Value);
        Assert.True(meter.Object.ActiveSelf);

        var enemyView = run.RunUntil(() => views.enemeyTurncamera.ActiveSelf);
        Timing.AssertAt(contact + 2, enemyView);
        Assert.False(views.mainCamera.ActiveSelf);
        Assert.False(meter.Object.ActiveSelf);
        // The view changes 2 s after contact and the bullet lasts 3 s, so it is still there,
        // though hidden.
        Assert.True(heroBullet.Object.IsAlive);

        // The draw is seen as a pending call, before any enemy bullet exists. It comes 1 s after
        // the view change, 3 s after contact, by which time the hero's bullet is gone.
        var drawn = run.RunUntil(() => enemySpawner.IsCallPending(nameof(EnemyBulletSpawner.BodyShot)));
        Timing.AssertAt(enemyView + 1, drawn);
        Assert.False(enemySpawner.IsCallPending(nameof(EnemyBulletSpawner.HeadShot)));
        Assert.Equal("TurnAndShoot", _duel.Foe.GetComponent<AnimationController>()!.CurrentState);
        Assert.False(heroBullet.Object.IsAlive);

        // With the hero's bullet removed, the first bullet found is now the enemy's.
        var replied = run.RunUntil(() => Flying(run) is not null);
        Timing.AssertAt(drawn + 0.7, replied);
        Assert.True(run.Runtime.Log.Contains("bodyshot"));
        var enemyBullet = Flying(run)!;

        var hit = run.RunUntil(() => Spent(enemyBullet));
        // The enemy's damage is random, so the check is only that the hero's starting 500 has
        // changed.
        Assert.NotEqual("500", _duel.Hud.playerHealthText.Value);
        Assert.Equal("HeadHit", _duel.Hero.animator.CurrentState);
        // The flag is true from the enemy's hit until the meter returns, and false again once the
        // hero can tap.
        Assert.True(meter.isplayerTurn);

        var back = run.RunUntil(() => meter.Object.ActiveSelf);
        Timing.AssertAt(hit + 2, back);
        Assert.True(views.mainCamera.ActiveSelf);
        Assert.False(views.enemeyTurncamera.ActiveSelf);
        Assert.False(meter.isplayerTurn);
        Assert.True(meter.anim.IsPlaying);
        Assert.Equal(Gamemanager.gameMode.TapOnTime, _duel.Manager.CurrentMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_head_shot_flies_in_slow_motion_behind_the_bullet_and_its_contact_restores_normal_time(bool heroShoots)
    {
        var run = ShowMeter();
        var views = _duel.Views;
        var shooterView = heroShoots ? views.mainCamera : views.enemeyTurncamera;
        if (heroShoots) TapAt(run, 0f);
        else
        {
            // The enemy's side skips the random draw: the view is switched by hand and the head
            // shot called directly.
            views.ActiveEnemyTurn();
            _duel.Foe.enemyBulletSpawner.HeadShot();
        }

        run.RunUntil(() => Flying(run) is not null);
        var bullet = Flying(run)!;
        Timing.AssertSlowMotion(run.Runtime.Time);
        // The bullet's first child comes on as the shooter's view goes off, and contact swaps them
        // back.
        Assert.True(bullet.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(shooterView.ActiveSelf);
        Assert.True(_duel.Manager.gameOver);
        var flash = heroShoots ? _duel.Hero.playerBulletSpawner.shooteffect : _duel.Foe.enemyBulletSpawner.shooteffect;
        Assert.True(flash.ActiveSelf);
        run.RunFor(0.1);
        Assert.True(bullet.Object.IsAlive);
        Timing.AssertSlowMotion(run.Runtime.Time);

        // A head shot's bullet is removed at contact, not merely hidden, so here the wait is for
        // its end.
        run.RunUntil(() => !bullet.Object.IsAlive);

        Timing.AssertNormalTime(run.Runtime.Time);
        Assert.True(shooterView.ActiveSelf);
        Assert.Equal("0", (heroShoots ? _duel.Hud.enemyHealthText : _duel.Hud.playerHealthText).Value);
        // The hero's head shot kills the enemy and opens the sniper phase; the enemy's kills the
        // hero and shows the fail panel.
        Assert.Equal(heroShoots, _duel.Manager.CurrentMode == Gamemanager.gameMode.Sniper);
        Assert.Equal(!heroShoots, _duel.Hud.LevelfailedPanel.ActiveSelf);
    }

    [Fact]
    public void The_enemy_aims_at_the_head_about_one_turn_in_four()
    {
        var run = ShowMeter();
        var spawner = _duel.Foe.enemyBulletSpawner;
        const int turns = 800;
        var heads = 0;

        for (var i = 0; i < turns; i++)
        {
            spawner.EnemyRandomShoot();
            var head = spawner.IsCallPending(nameof(EnemyBulletSpawner.HeadShot));
            // One draw leaves exactly one of the two shots pending, never both or neither.
            Assert.NotEqual(head, spawner.IsCallPending(nameof(EnemyBulletSpawner.BodyShot)));
            if (head) heads++;
            // Both calls are cancelled so that the next pass sees only its own draw. No frame runs
            // in the loop, so no shot is fired.
            spawner.CancelCall(nameof(EnemyBulletSpawner.HeadShot));
            spawner.CancelCall(nameof(EnemyBulletSpawner.BodyShot));
        }

        // One in four of 800 is 200, with a standard deviation of about 12, so the range allows a
        // little over three deviations each way.
        Assert.InRange(heads, 160, 240);
    }

    [Fact]
    public void The_end_of_the_intro_turns_the_main_view_on_at_once_and_shows_the_meter_four_seconds_later()
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)]);
        // The helicopter view is turned on first, so that the end of the intro has a view to turn
        // off.
        _duel.Views.HelicaptorCameraActive();

        var end = run.Now;
        _duel.Intro.positionSet();

        Assert.True(_duel.Views.mainCamera.ActiveSelf);
        Assert.False(_duel.Views.helicaptorviewCamera.ActiveSelf);
        Assert.False(_duel.Meter.Object.ActiveSelf);
        var shown = run.RunUntil(() => _duel.Meter.Object.ActiveSelf);
        Timing.AssertAt(end + 4, shown);
    }
}
