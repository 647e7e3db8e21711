/*
 * Checks the health bars, the level number and the end panels of the duel's HUD, and what a death
 * on either side sets off. Most tests call a HUD method directly, then read the text, which
 * changes at once, and the slider, which follows over game time. Run starts a plain duel with a
 * chosen level number, while the enemy's death uses a sniper level, because its walk must be there
 * to start.
 */
using Farshot.Content.Scenes.MainMission;
using Farshot.Content.Templates.Duel;
using Farshot.Engine.Hosting;
using Farshot.Game.Common;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Duel;

public class HudTests : GameTest
{
    /// <summary>
    /// The values an enemy shot can take. The largest, 163, leaves 1 of a bar of 164, and the
    /// smallest, 27, just empties a bar of 27; the tests below pick their bars from these two ends.
    /// </summary>
    private static readonly int[] EnemyShotDamages = [133, 27, 48, 51, 163, 88, 41, 72];

    private DuelScene _duel = null!;

    private HeadlessHost Run(DuelTuning? tuning = null, int levelNumber = 1)
    {
        // Host leaves the level unstarted, so the level number can be stored before Start reads
        // it.
        var run = Host([DuelFixture.Level("1", d => _duel = d, tuning)]);
        run.Runtime.Settings.SetInt(LevelFlow.LevelNumberKey, levelNumber);
        run.Start();
        run.Frame();
        return run;
    }

    [Fact]
    public void The_level_start_fills_both_bars_and_numbers_and_shows_the_level_number()
    {
        // Different healths for the two sides would expose swapped bars, and level 6 in a scene
        // named "1" shows that the number comes from the settings.
        Run(TestLevel.Duel with { PlayerHealth = 420, EnemyHealth = 380 }, levelNumber: 6);
        var hud = _duel.Hud;

        Assert.Equal(("420", 420f, 420f), (hud.playerHealthText.Value, hud.playerSlider.MaxValue, hud.playerSlider.Value));
        Assert.Equal(("380", 380f, 380f), (hud.enemyHealthText.Value, hud.enemySlider.MaxValue, hud.enemySlider.Value));
        Assert.Equal("Level 6", hud.levelNumber.Value);
    }

    /// <summary>
    /// Damage is taken from the bar and stops at zero: 500 less 133 leaves 367, 181 less 180 leaves
    /// 1 and a living enemy, and 100 less 180 gives 0, not -80.
    /// </summary>
    [Theory]
    [InlineData(500, 133, 367)]
    [InlineData(181, 180, 1)]
    [InlineData(39, 38, 1)]
    [InlineData(180, 180, 0)]
    [InlineData(38, 38, 0)]
    [InlineData(100, 180, 0)]
    public void The_hero_s_graded_damage_lowers_the_enemy_bar_or_kills_when_it_reaches_the_bar(int bar, int damage, int left)
    {
        var run = Run();
        var hud = _duel.Hud;
        hud.enemySlider.Value = bar;
        _duel.Manager.healthDecreamentValue = damage;

        hud.EnemyHealthDecreament();

        Assert.Equal(left.ToString(), hud.enemyHealthText.Value);
        // The text already holds the new value while the slider still stands at the old one; it
        // gets there within the second that follows.
        Assert.Equal(bar, hud.enemySlider.Value);
        run.RunFor(1.0);
        Assert.Equal(left, hud.enemySlider.Value);
        // Reaching exactly zero counts as a kill, which frees the ragdoll parts and moves the duel
        // to the sniper mode.
        var killed = left == 0;
        Assert.Equal(killed, _duel.Foe.ragdoll.TrueForAll(part => !part.IsKinematic));
        Assert.Equal(killed ? Gamemanager.gameMode.Sniper : Gamemanager.gameMode.TapOnTime, _duel.Manager.CurrentMode);
    }

    [Fact]
    public void Every_enemy_shot_damage_leaves_a_bar_of_164_alive_and_shows_the_new_value()
    {
        Run();
        var hud = _duel.Hud;
        var shown = new SortedSet<int>();

        // Damage is drawn at random, so many draws are needed to see all eight values. With even
        // odds, one given value would be missed in 200 draws about 2.5 times in a million million.
        for (var i = 0; i < 200; i++)
        {
            // The bar is refilled before each shot, so each number shown is 164 less a single
            // draw.
            hud.playerSlider.Value = 164;
            hud.PlayerHealthDecreament();
            shown.Add(int.Parse(hud.playerHealthText.Value));
        }

        // Both sides are in ascending order, from 164 - 163 = 1 to 164 - 27 = 137, so a missing
        // value and an unexpected one both fail.
        Assert.Equal(EnemyShotDamages.Select(d => 164 - d).Order(), shown);
        Assert.False(hud.LevelfailedPanel.ActiveSelf);
    }

    [Fact]
    public void Every_enemy_shot_damage_kills_a_bar_of_27()
    {
        Run();
        var hud = _duel.Hud;

        for (var i = 0; i < 50; i++)
        {
            hud.playerSlider.Value = 27;
            // The text is put back as well, or the "0" of the previous pass would satisfy the
            // check.
            hud.playerHealthText.Value = "27";
            hud.PlayerHealthDecreament();
            Assert.Equal("0", hud.playerHealthText.Value);
        }
    }

    [Fact]
    public void The_hero_s_death_shows_the_fail_panel_and_plays_the_fail_clip_at_once_and_again_three_seconds_later()
    {
        var run = Run();
        var hud = _duel.Hud;
        // 27 is the smallest damage, so the hero dies whichever value is drawn.
        hud.playerSlider.Value = 27;

        hud.PlayerHealthDecreament();

        Assert.Equal("0", hud.playerHealthText.Value);
        Assert.True(hud.LevelfailedPanel.ActiveSelf);
        Assert.True(run.Runtime.Log.Contains("activateragdooll"));
        Assert.True(_duel.Hero.ragdoll.TrueForAll(part => !part.IsKinematic));
        Assert.False(_duel.Hero.animator.Enabled);
        Assert.Equal(1, run.Sound.CountOf(_duel.SoundService.fail.Name));
        // Stopping at 2.9 s and again at 3.0 s pins the second play to that last tenth.
        run.RunFor(2.9);
        Assert.Equal(1, run.Sound.CountOf(_duel.SoundService.fail.Name));
        run.RunFor(0.1);
        Assert.Equal(2, run.Sound.CountOf(_duel.SoundService.fail.Name));
        Assert.Equal(0f, hud.playerSlider.Value);
    }

    [Fact]
    public void The_enemy_s_death_hands_over_to_the_sniper_phase_at_once_and_starts_the_walk_and_closes_the_header_three_seconds_later()
    {
        MovetoTargetPosition walk = null!;
        // The mode is set back to TapOnTime so that the change to Sniper can only come from the
        // death, and the hero is not yet at the vantage, so the walk has still to start.
        var run = Play([SniperFixture.Level("1", s => (_duel, walk) = (s.Duel, s.Approach), SniperSetup.Three() with { AtVantage = false, Mode = Gamemanager.gameMode.TapOnTime })]);
        var hud = _duel.Hud;

        hud.EnemyheadShotHealth();

        Assert.Equal(Gamemanager.gameMode.Sniper, _duel.Manager.CurrentMode);
        Assert.Equal("0", hud.enemyHealthText.Value);
        Timing.AssertSlowMotion(run.Runtime.Time);
        run.RunFor(2.9);
        Assert.Equal(HudTemplate.HeaderShownY, hud.header.Transform.LocalPosition.Y);
        Assert.False(walk.waitForSec);
        // This reaches 3.5 s after the death, leaving half a second past the three second mark for
        // the header to finish its slide.
        run.RunFor(0.6);
        Assert.Equal(1880f, hud.header.Transform.LocalPosition.Y);
        Assert.True(walk.waitForSec);
        Assert.Equal(0f, hud.enemySlider.Value);
    }

    [Fact]
    public void Winning_shows_the_win_panel_plays_its_clip_and_ends_slow_motion()
    {
        var run = Run();
        // Time is slowed by hand first, otherwise normal speed at the end would prove nothing.
        SlowMotion.Set(run.Runtime.Time, SlowMotion.KillShotScale);

        _duel.Hud.LevelCompleted();

        Assert.True(_duel.Hud.levelCompletedPanel.ActiveSelf);
        Assert.Equal(1, run.Sound.CountOf(_duel.SoundService.levelcomplete.Name));
        Timing.AssertNormalTime(run.Runtime.Time);
    }
}
