/*
 * Plays level 1 through its duel to the sniper phase and checks what shots from the scope do
 * there. MissionRoute.ToTheVantage brings the run to the vantage point and returns the
 * SniperPlayer that fires, and ClearToTheChoices finishes the area. The tests with an unusual shot
 * end with that same clearing, which shows that the phase can still be completed afterwards.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Content.Tests.Levels;

public sealed class SniperPlaythroughTests
{
    [Theory]
    [InlineData(1)]
    public void The_duel_and_the_sniper_phase_play_through_by_input_to_the_choice_panel(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var sniper = MissionRoute.ToTheVantage(run);
        Assert.Equal(3, sniper.Standing().Count);
        Assert.Contains(sniper.Standing(), g => g.isSplineFollowing);

        MissionRoute.ClearToTheChoices(sniper);

        Assert.True(OptionsUI.instance!.options[1].ActiveSelf);
        Assert.False(sniper.Scope.scopeImage.ActiveSelf);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.True(run.Runtime.Log.Contains(Milestones.ChoicePanel(1)));
        // One shot for each of the three guards: none missed and none was fired twice.
        Assert.Equal(3, run.Sound.CountOf("rifle shot"));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.ModeChanged(Gamemanager.gameMode.cellPhone));
        Assert.True(Player.instance!.Object.ActiveSelf);
    }

    [Fact]
    public void In_level_1_a_round_into_the_barrels_sets_both_off_and_takes_the_two_front_guards_with_them()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var sniper = MissionRoute.ToTheVantage(run);
        var found = run.Runtime.All<ExplosiveBarrelScript>();
        // The helicopter's bomb is one too; the area's drums are the ones standing out there.
        var barrels = Enumerable.Range(0, found.Count).Select(i => found[i]).Where(b => b.Object.ActiveInHierarchy).ToArray();
        Assert.Equal(2, barrels.Length);
        var drum = barrels[0].Transform.Position + new Vector3(0, 0.7f, 0);

        sniper.ShootAt(() => drum);
        // Only one round was fired at one drum, so the second barrel can be gone only because the
        // first set it off.
        sniper.RunUntil(() => barrels.All(b => !b.Object.IsAlive), 2);

        Assert.Equal(2, run.Runtime.Scenes.Active.Roots.Count(o => o.Name == "Barrel Wreck(Clone)"));
        // A single true says two things: one guard is left, and it is the one who walks a spline.
        Assert.Equal([true], sniper.Standing().Select(g => g.isSplineFollowing));
        MissionRoute.ClearToTheChoices(sniper);
    }

    [Fact]
    public void A_miss_lands_on_the_border_and_takes_the_scope_out_at_once()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var sniper = MissionRoute.ToTheVantage(run);
        var view = sniper.Scope.scopeCamera.Transform.Position;

        // The point lies 12 to the left, 4 up and 40 ahead of the scope, about 17 degrees left and
        // 5 degrees up. It is fixed before the shot, so the aim does not chase the camera.
        sniper.ShootAt(() => view + new Vector3(-12, 4, 40));

        Assert.Equal(3, sniper.Standing().Count);
        Assert.False(sniper.Scope.scopeImage.ActiveSelf);
        // The mode must still be Sniper, so the scope went out because of the miss and not because
        // the phase ended.
        Assert.Equal(Gamemanager.gameMode.Sniper, Gamemanager.instance!.CurrentMode);
        MissionRoute.ClearToTheChoices(sniper);
    }
}
