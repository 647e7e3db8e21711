/*
 * Exercises hold-to-aim shooting from press to hand-over, using a headless game. Each test calls
 * Run, which plays one sniper level and stores its scene in _level; the properties below read that
 * scene, so Run has to come first. Rifle then presses, drags and releases as touch input, and
 * frames are run until the scope or bullet reaches the state to be checked. Delays are measured on
 * the game clock, apart from the one test that compares game time with real time.
 */
using System.Numerics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Hosting;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Sniper;

public class ScopeControllerTests : GameTest
{
    /// <summary>
    /// Set by the callback that Run hands to the level, so it is null until Run has been called.
    /// </summary>
    private SniperScene _level = null!;

    private HeadlessHost Run(SniperSetup tuning) => Play([SniperFixture.Level("1", s => _level = s, tuning)]);

    private ScopeController Scope => _level.Scope;

    /// <summary>
    /// Looked up again at each read, so the same property shows the zoomed value with the scope in
    /// and the default once it is out.
    /// </summary>
    private float FieldOfView => Scope.scopeCamera.RequireComponent<Camera>().FieldOfView;

    /// <summary>
    /// Index 1 of the ragdoll is the body; index 0 is the head.
    /// </summary>
    private static Vector3 BodyOf(SniperEnemy enemy) => enemy.ragdoll[1].Transform.Position;

    private int BulletsFlying(HeadlessHost run) => run.Runtime.All<SniperBullet>().Count;

    /// <summary>
    /// The hold is counted in scaled time: 0.2 game seconds last 0.2 real seconds at scale 1 and
    /// 0.2 / 0.5 = 0.4 at scale 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2)]
    [InlineData(0.5f, 0.4)]
    public void The_scope_comes_in_after_a_fifth_of_a_second_of_game_time_held(float timeScale, double realSeconds)
    {
        var run = Run(SniperSetup.Three());
        SlowMotion.Set(run.Runtime.Time, timeScale);
        // Read before the press, on the unscaled clock, so the measured span covers the whole
        // hold.
        var pressed = run.Runtime.Time.RealNow;

        Rifle.Press(run);
        Assert.Equal("FirePose", _level.Duel.Hero.animator.CurrentState);
        run.RunUntil(() => Scope.scopeImage.ActiveSelf);

        // The scope is only looked at between frames, so up to two frames of lateness are allowed,
        // but no earliness.
        Assert.InRange(run.Runtime.Time.RealNow - pressed, realSeconds, realSeconds + 2 * HeadlessHost.DefaultFrameTime);
        Assert.Equal(ScopeController.ZoomedFieldOfView, FieldOfView);
        Assert.False(_level.Duel.Hero.Object.ActiveSelf);
        Assert.True(Scope.isBulletSpawn);
    }

    [Fact]
    public void A_release_before_the_scope_is_in_fires_nothing_and_lowers_the_rifle()
    {
        var run = Run(SniperSetup.Three());

        Rifle.Press(run);
        run.RunFor(0.1);
        Rifle.Release(run);
        // The hold lasted 0.1 s, half of what the scope needs. This further 0.5 s would let a
        // countdown that outlived the release finish and show itself.
        run.RunFor(0.5);

        Assert.Equal(0, BulletsFlying(run));
        Assert.False(Scope.scopeImage.ActiveSelf);
        Assert.Equal("RifleIdle", _level.Duel.Hero.animator.CurrentState);
        Assert.Equal(SniperFixture.DefaultFieldOfView, FieldOfView);
    }

    [Fact]
    public void Presses_and_releases_faster_than_the_frames_fire_nothing_and_do_not_throw()
    {
        var run = Run(SniperSetup.Three());
        var t = run.Input.Clock;
        // Two downs and three ups fall within 2 ms, less than a frame, and the last up has no down
        // of its own.
        run.Input.Down(t, 540, 960).Up(t, 540, 960).Down(t, 560, 940).Up(t + 0.001, 560, 940).Up(t + 0.002, 600, 900);

        run.RunFor(0.5);

        Assert.Equal(0, BulletsFlying(run));
        Assert.False(Scope.scopeImage.ActiveSelf);
        Assert.True(Scope.scope);
    }

    [Fact]
    public void A_release_with_the_scope_in_fires_one_bullet_along_the_aim_and_the_scope_stays_in()
    {
        var run = Run(SniperSetup.Three());
        Rifle.Press(run);
        run.RunUntil(() => Scope.isBulletSpawn);
        // Turns the aim away from its start, so the rotation check below cannot pass on a bullet
        // that merely kept the starting direction.
        Rifle.Drag(run, new Vector2(10, -5));

        Rifle.Release(run);

        var bullet = Assert.Single(run.Runtime.All<SniperBullet>().ToListOf());
        Assert.Equal(Scope.targetScope.Rotation, bullet.Transform.Rotation);
        Assert.True(Vector3.Distance(Scope.scopeCamera.Transform.Position, bullet.Transform.Position) < 1f);
        Assert.True(Scope.scopeImage.ActiveSelf);
        Assert.True(_level.Duel.Hero.animator.HasTrigger("RifleIdle"));
        // Three enemies are left, so this is not the last shot and time keeps its normal speed.
        Timing.AssertNormalTime(run.Runtime.Time);

        // Until the scope comes out, a new hold neither counts down nor arms a second shot.
        Rifle.Press(run);
        run.RunFor(0.5);
        Rifle.Release(run);
        // Still exactly one: no second bullet was fired, and the first is still in the scene after
        // the extra half second.
        Assert.Single(run.Runtime.All<SniperBullet>().ToListOf());
    }

    /// <summary>
    /// Angles read back as 0 to 360, so 5 up is pitch -5, shown as 355. The large drags match a
    /// turn wrapped to -180..180 and then limited to 30 in pitch and 40 in yaw: 1000 right wraps to
    /// -80 and is held at -40, read as 320, while 1000 up is pitch -1000, wraps to 80 and is held
    /// at 30.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 355, 10)]
    [InlineData(1000, 1000, 30, 320)]
    [InlineData(-1000, -1000, 330, 40)]
    public void A_drag_of_touch_zero_turns_the_aim_within_the_limits_without_roll(float right, float up, float pitch, float yaw)
    {
        var run = Run(SniperSetup.Three());
        Rifle.Press(run);

        Rifle.Drag(run, new Vector2(right, up));

        var aim = Scope.targetScope.EulerAngles;
        Assert.Equal((pitch, yaw, 0f), (MathF.Round(aim.X, 2), MathF.Round(aim.Y, 2), MathF.Round(aim.Z, 2)));
    }

    /// <summary>
    /// Slow motion needs both conditions. The second row drops the hit, the third keeps the hit but
    /// leaves another enemy standing, and either is enough for normal time.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void Only_the_shot_at_the_last_enemy_with_the_cross_hair_on_it_flies_in_slow_motion(int enemies, bool onEnemy, bool slow)
    {
        var tuning = enemies == 1 ? SniperSetup.One() : new SniperSetup([new(0, 0, 40), new(6, 0, 40)]);
        var run = Run(tuning);
        // The miss is aimed at x = -10 on the border's plane, to the side of the enemy.
        var aim = onEnemy ? BodyOf(_level.Enemies[0]) : new Vector3(-10, 2, SniperFixture.BorderZ);

        Rifle.ShootAt(run, Scope, aim);

        var bullet = Assert.Single(run.Runtime.All<SniperBullet>().ToListOf());
        // The bullet's first child and the scope camera swap: the child is active only in slow
        // motion, the camera only without it.
        Assert.Equal(slow, bullet.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(!slow, Scope.scopeCamera.ActiveSelf);
        if (slow) Timing.AssertSlowMotion(run.Runtime.Time);
        else Timing.AssertNormalTime(run.Runtime.Time);
    }

    [Theory]
    [InlineData(Gamemanager.gameMode.TapOnTime)]
    [InlineData(Gamemanager.gameMode.Sniper)]
    [InlineData(Gamemanager.gameMode.cellPhone)]
    public void The_hold_to_aim_hint_hides_on_the_first_press_in_any_mode(Gamemanager.gameMode mode)
    {
        var run = Run(SniperSetup.Three() with { Mode = mode });
        // Switched on by hand, so that finding it off afterwards proves the press hid it.
        Scope.holdtoaimHelp.SetActive(true);

        Rifle.Press(run);

        Assert.False(Scope.holdtoaimHelp.ActiveSelf);
    }

    [Fact]
    public void The_counter_shows_the_enemies_left_only_once_the_scope_is_enabled()
    {
        // Starts away from the vantage point, leaving the test to set isScope itself.
        var run = Run(SniperSetup.Three() with { AtVantage = false });
        run.RunFor(0.2);
        Assert.False(_level.CounterPanel.ActiveSelf);

        _level.Duel.Manager.isScope = true;
        // The flag is only acted on when a frame runs, and so is the new count after the enemy
        // falls.
        run.Frame();
        Assert.True(_level.CounterPanel.ActiveSelf);
        Assert.Equal("3", _level.Duel.Hud.numberOfenemies.Value);

        _level.Enemies[1].ActivateRagdoll();
        run.Frame();
        Assert.Equal("2", _level.Duel.Hud.numberOfenemies.Value);
    }

    /// <summary>
    /// Two steps are checked apart: the frame after the group empties restores time and the scope
    /// camera while the mode is still Sniper, and the mode changes only when HandOverDelay has
    /// passed.
    /// </summary>
    [Fact]
    public void One_second_after_the_group_empties_the_level_hands_over_to_the_choice_phase()
    {
        var run = Run(SniperSetup.One());
        Rifle.ShootAt(run, Scope, BodyOf(_level.Enemies[0]));
        Timing.AssertSlowMotion(run.Runtime.Time);

        // RunUntil returns the game time at which the condition held, which is the start of the
        // delay measured below.
        var emptied = run.RunUntil(() => Scope.sniperEnemyParent.ChildCount == 0);
        run.Frame();
        Timing.AssertNormalTime(run.Runtime.Time);
        Assert.True(Scope.scopeCamera.ActiveSelf);
        Assert.Equal(Gamemanager.gameMode.Sniper, _level.Duel.Manager.CurrentMode);

        var handedOver = run.RunUntil(() => _level.Duel.Manager.CurrentMode == Gamemanager.gameMode.cellPhone);

        Timing.AssertAt(emptied + ScopeController.HandOverDelay, handedOver);
        Assert.True(_level.Choices.options[1].ActiveSelf);
        Assert.False(_level.Choices.options[0].ActiveSelf);
        Assert.False(_level.CounterPanel.ActiveSelf);
        Assert.False(Scope.scopeImage.ActiveSelf);
        Assert.True(_level.Duel.Hero.Object.ActiveSelf);
        Assert.Equal(SniperFixture.DefaultFieldOfView, FieldOfView);
        // Exactly one log entry shows that the hand-over ran once and is not repeated by the
        // frames that follow.
        Assert.Equal(1, run.Runtime.Log.Count(Milestones.ChoicePanel(1)));
        // The options panel slides in, so its resting height of 0 can only be checked after
        // SlideTime.
        run.RunFor(OptionsUI.SlideTime);
        Assert.Equal(0f, _level.Choices.optionsBg.Transform.Position.Y, 2);
    }
}
