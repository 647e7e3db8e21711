/*
 * Fires rounds at things that do not react to them and checks that no bullet lingers and that play
 * is not left stuck in the scope. The sniper tests bring the run to the vantage point, fire one
 * odd shot through SniperPlayer, check guards and scope, then clear the area to the choices as
 * proof that the phase still works. The last two tests follow bullets from the run's zones and
 * from the partner's gun, and wait until none is left within FlightLimit.FlightTime. Level 5 is
 * reached with the helpers of RunPlaythroughTests.
 */
using System.Numerics;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// Rounds that meet nothing they answer to, as random play fires them: each ends, and the phase it was fired in
/// goes on as after a miss.
/// </summary>
public sealed class StrayRoundTests
{
    [Fact]
    public void A_round_fired_under_the_sniper_area_s_floor_ends_and_takes_the_scope_out_so_the_area_can_still_be_cleared()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var sniper = MissionRoute.ToTheVantage(run);
        var view = sniper.Scope.scopeCamera.Transform.Position;

        // Down and to the left: under the floor's border, which starts where the area does, and past the side's end.
        sniper.ShootAt(() => view + new Vector3(-0.34f, -0.24f, 0.91f) * 10);

        // ShootAt has already waited for the scope to be released, so by now the round must be
        // gone without having hit a guard.
        Assert.Equal(0, run.Runtime.All<SniperBullet>().Count);
        Assert.Equal(3, sniper.Standing().Count);
        MissionRoute.ClearToTheChoices(sniper);
    }

    [Fact]
    public void A_round_into_a_drum_whose_blast_reaches_no_guard_still_takes_the_scope_out()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var sniper = MissionRoute.ToTheVantage(run);
        // The two guards beside the drums first, so the blast finds no one standing.
        foreach (var guard in sniper.Standing().Where(g => !g.isSplineFollowing).ToList())
            sniper.ShootAt(() => guard.ragdoll[1].Transform.Position + new Vector3(0, 0.15f, 0));
        // Only the guard on the spline is left, and he is the one the blast must not reach.
        Assert.Equal([true], sniper.Standing().Select(g => g.isSplineFollowing));
        var drums = run.Runtime.All<ExplosiveBarrelScript>();
        // Inactive barrels are passed over, so the shot goes to one that is really standing in the
        // area.
        var drum = Enumerable.Range(0, drums.Count).Select(i => drums[i]).First(b => b.Object.ActiveInHierarchy);

        sniper.ShootAt(() => drum.Transform.Position + new Vector3(0, 0.7f, 0));

        // The drum must be destroyed, or the round would have been a plain miss and the test would
        // show nothing about blasts.
        Assert.False(drum.Object.IsAlive);
        Assert.False(sniper.Scope.scopeImage.ActiveSelf);
        MissionRoute.ClearToTheChoices(sniper);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void A_round_into_the_captor_during_the_sniper_phase_passes_him_by(int level)
    {
        // Level 5 opens with the run, so it needs the starting tap here and the two zones after
        // the duel. Level 9 goes to its duel without them.
        using var run = level == 5 ? RunPlaythroughTests.StartRunning() : LevelRun.Start(seed: 3, startIndex: level);
        MissionRoute.WinTheDuel(run);
        if (level == 5) RunPlaythroughTests.ShootInBothZones(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        var captor = run.Runtime.FindFirst<Options_Enemy>()!;

        sniper.ShootAt(() => captor.Transform.Position + new Vector3(0, 1.2f, 0));

        // Parts that are all still kinematic mean the captor was not knocked down, although the
        // round was aimed 1.2 above his origin.
        Assert.All(captor.ragdoll, p => Assert.True(p.IsKinematic));
        Assert.False(sniper.Scope.scopeImage.ActiveSelf);
        // The full number of guards, 4 on level 9 and 3 on level 5, shows that the round felled
        // nobody else either.
        Assert.Equal(level == 9 ? 4 : 3, sniper.Standing().Count);
        MissionRoute.ClearToTheChoices(sniper);
    }

    [Fact]
    public void The_run_s_zone_shots_which_answer_to_nothing_once_the_duel_is_over_end_past_their_reach()
    {
        using var run = RunPlaythroughTests.StartRunning();
        MissionRoute.WinTheDuel(run);
        RunPlaythroughTests.ShootInBothZones(run);

        // The time limit is the check: the bullets of the zone shots must all be gone within one
        // flight time.
        run.RunUntil(() => run.Runtime.All<Bullet>().Count == 0, maxGameSeconds: FlightLimit.FlightTime);
    }

    [Fact]
    public void The_partner_s_shot_that_drops_the_hero_flies_on_through_him_and_ends_past_its_reach()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 9);
        MissionRoute.ToTheChoices(run);
        new PhonePlayer(run).Choose(1, "Shoot Guard");
        // The fail panel confirms that the choice cost the hero the level before the wait for the
        // bullet begins.
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 5);

        // The limit counts from the moment the panel is seen, when the shot is already under way.
        run.RunUntil(() => run.Runtime.All<Options_Bullet>().Count == 0, maxGameSeconds: FlightLimit.FlightTime);
    }
}
