/*
 * Drives the duel's power bar from activation to tap and checks what the tap leaves behind: the
 * scheduled shot, the damage on the manager, the label, the grade image and the hero's stance.
 * ShowMeter builds a duel scene, whose parts the builder callback stores in _duel, and activates
 * the bar. TapAt then sets the arrow by hand and taps, so the grade depends on a chosen x and not
 * on the arrow's swing. ShowMeter must run before TapAt, because it fills _duel.
 */
using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Hosting;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Duel;

public class BarMeterTests : GameTest
{
    /// <summary>
    /// Differs from every damage a grade deals (180, 101, 96, 63 and 38), so finding it unchanged
    /// proves that no grade was written.
    /// </summary>
    private const int DamageBefore = 77;

    private DuelScene _duel = null!;

    private HeadlessHost ShowMeter()
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)]);
        _duel.Manager.healthDecreamentValue = DamageBefore;
        _duel.Manager.ActivePowerBar();
        run.Frame();
        return run;
    }

    private double TapAt(HeadlessHost run, float x)
    {
        // Only X is replaced, since the grade comes from the arrow's distance to the centre along
        // that axis.
        _duel.Arrow.LocalPosition = _duel.Arrow.LocalPosition with { X = x };
        run.Tap();
        run.Frame();
        return run.Now;
    }

    [Fact]
    public void Its_first_activation_labels_the_hero_s_starting_health_shows_the_hint_and_turns_the_hero_to_the_duel()
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)]);
        // Differs from the 500 that the label shows by default, so the text must come from this
        // field.
        _duel.Manager.playerTotalHealth = 430;
        _duel.Manager.healthDecreamentValue = DamageBefore;
        _duel.Meter.tapOnTimePlayerRot = 35f;
        // Both text boxes are switched on first, so finding them off afterwards shows that the
        // activation hid them.
        _duel.Hud.playerTextBox.SetActive(true);
        _duel.Hud.enemyTextBox.SetActive(true);

        _duel.Manager.ActivePowerBar();
        run.Frame();

        Assert.Equal("430", _duel.Meter.barMetertext.Text);
        Assert.True(_duel.Hud.taptoshoot.ActiveSelf);
        Assert.False(_duel.Hud.playerTextBox.ActiveSelf);
        Assert.False(_duel.Hud.enemyTextBox.ActiveSelf);
        Assert.Equal(35f, _duel.Hero.Transform.EulerAngles.Y, 3);
    }

    /// <summary>
    /// The sign of x only tells the side of the centre: -0.25 is graded as 0.25, which falls in
    /// band 3 and deals 96.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1, nameof(PlayerBulletSpawner.BodyShot), 180)]
    [InlineData(-0.25f, 3, nameof(PlayerBulletSpawner.BodyShot), 96)]
    [InlineData(0.44f, 5, nameof(PlayerBulletSpawner.BodyShot), 38)]
    public void A_body_shot_grades_the_arrow_schedules_the_hero_s_shot_and_shows_the_grade_and_damage(float x, int grade, string shot, int damage)
    {
        var run = ShowMeter();
        var spawner = _duel.Hero.playerBulletSpawner;
        var sound = _duel.Meter.GetComponent<AudioSource>()!;
        Assert.True(sound.IsPlaying);

        TapAt(run, x);

        Assert.True(spawner.IsCallPending(shot));
        // Exactly one pending call means that the tap scheduled the body shot and nothing beside
        // it.
        Assert.Equal(1, run.Runtime.DelayedCalls.PendingCount);
        Assert.Equal(damage, _duel.Manager.healthDecreamentValue);
        Assert.Equal(damage.ToString(), _duel.Meter.barMetertext.Text);
        Assert.Same(_duel.Hud.awesomeSprites[grade], _duel.Hud.awesomeImage.Sprite);
        Assert.False(_duel.Meter.anim.IsPlaying);
        Assert.False(sound.IsPlaying);
        Assert.True(_duel.Meter.isplayerTurn);
        Assert.False(_duel.Hud.taptoshoot.ActiveSelf);
        Assert.Equal("TurnAndShoot", _duel.Hero.animator.CurrentState);
    }

    // The label keeps its number through a head shot: the starting health before any body shot, the last damage after.
    [Theory]
    [InlineData(false, "500")]
    [InlineData(true, "38")]
    public void A_head_shot_schedules_the_head_shot_shows_its_grade_and_leaves_the_label_s_number(bool bodyShotFirst, string label)
    {
        var run = ShowMeter();
        if (bodyShotFirst)
        {
            TapAt(run, 0.44f);
            run.RunFor(0.1);
            // The enemy's turn is skipped: the body shot is called off and the meter takes the next tap.
            _duel.Hero.playerBulletSpawner.CancelCall(nameof(PlayerBulletSpawner.BodyShot));
            // While this flag is set the meter ignores taps, so the head shot below would never be
            // graded.
            _duel.Meter.isplayerTurn = false;
        }

        // 0.005 lies inside the head-shot band, which ends at 0.01.
        TapAt(run, 0.005f);

        Assert.True(_duel.Hero.playerBulletSpawner.IsCallPending(nameof(PlayerBulletSpawner.HeadShot)));
        Assert.Same(_duel.Hud.awesomeSprites[MeterGrade.HeadShot], _duel.Hud.awesomeImage.Sprite);
        // A head shot writes no damage, so the manager keeps 38 from the earlier body shot, or 77
        // when there was none.
        Assert.Equal(bodyShotFirst ? 38 : DamageBefore, _duel.Manager.healthDecreamentValue);
        Assert.Equal(label, _duel.Meter.barMetertext.Text);
    }

    [Fact]
    public void The_pistol_stance_aims_with_the_pistol_turned_to_the_duel_heading()
    {
        var run = ShowMeter();
        // With this flag set the same tap leads to the Pistol state, where the default leads to
        // TurnAndShoot.
        _duel.Meter.isnotTurnandShoot = true;
        _duel.Meter.tapOnTimePlayerRot = 30f;

        TapAt(run, 0.1f);

        Assert.Equal("Pistol", _duel.Hero.animator.CurrentState);
        Assert.Equal(30f, _duel.Hero.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void The_grade_image_pops_up_and_shrinks_away()
    {
        var run = ShowMeter();
        var image = _duel.Hud.awesomeImage.Transform;

        TapAt(run, 0.1f);
        // The image is looked at twice: at about 0.4 s it must be over half size, and at about 1 s
        // its scale must be exactly zero.
        run.RunFor(0.4);
        Assert.True(image.LocalScale.X > 0.5f, $"scale {image.LocalScale}");
        run.RunFor(0.6);

        Assert.Equal(Vector3.Zero, image.LocalScale);
    }

    [Fact]
    public void A_second_tap_in_the_same_turn_does_nothing()
    {
        var run = ShowMeter();
        TapAt(run, 0.03f);
        run.RunFor(0.2);

        // Were this tap graded, it would leave damage 38 and grade image 5. Finding 180 and image
        // 1 shows that the first tap stands.
        TapAt(run, 0.44f);

        Assert.True(_duel.Hero.playerBulletSpawner.IsCallPending(nameof(PlayerBulletSpawner.BodyShot)));
        Assert.Equal(1, run.Runtime.DelayedCalls.PendingCount);
        Assert.Equal(180, _duel.Manager.healthDecreamentValue);
        Assert.Equal("180", _duel.Meter.barMetertext.Text);
        Assert.Same(_duel.Hud.awesomeSprites[1], _duel.Hud.awesomeImage.Sprite);
    }

    [Fact]
    public void Outside_the_duel_the_meter_hides_itself_and_grades_no_tap()
    {
        var run = ShowMeter();
        // The mode changes after the meter is already showing, so the meter has to check it while
        // running and not only on activation.
        _duel.Manager.CurrentMode = Gamemanager.gameMode.Sniper;

        TapAt(run, 0.03f);

        Assert.False(_duel.Meter.Object.ActiveSelf);
        Assert.Equal(0, run.Runtime.DelayedCalls.PendingCount);
        Assert.Equal(DamageBefore, _duel.Manager.healthDecreamentValue);
        Assert.False(_duel.Meter.isplayerTurn);
    }
}
