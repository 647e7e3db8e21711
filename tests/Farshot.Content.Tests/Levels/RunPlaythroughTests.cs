/*
 * Plays level 5 on a headless host by simulated taps and drags, then judges the outcome by panels,
 * log lines and which ragdolls have gone limp. The tests start with StartRunning and win the duel
 * through MissionRoute. Those that reach the choices then shoot in both zones, clear the sniper
 * area and hand over to a PhonePlayer. That order is fixed, because a step waits for something on
 * screen that the step before it brings up. StrayRoundTests borrows the two internal helpers at
 * the end to reach the same point of the level.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Paths;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Content.Scenes.MainMission;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

/// <summary>Level 5 played by the finger alone: the run, the duel at its stop, the zones, the scope and the choices.</summary>
public sealed class RunPlaythroughTests
{
    private const int Level = 5;

    [Fact]
    public void The_run_is_won_through_the_duel_both_zones_the_scope_the_captor_s_fall_and_the_jeep_the_phone_brings()
    {
        using var run = StartRunning();
        MissionRoute.WinTheDuel(run);
        ShootInBothZones(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        MissionRoute.ClearTheArea(sniper);
        var phone = new PhonePlayer(run);

        phone.Choose(1, "Shoot Captor");
        var girl = run.Runtime.FindFirst<GirlCharacter>()!;
        phone.Choose(RunPhase.LastChoices, "Call Jeep");
        // Kinematic ragdoll parts mean a character still held up by its pose, non-kinematic ones a
        // character that has fallen. The girl must have none loose, the captor no part still held.
        Assert.True(girl.ragdoll.TrueForAll(p => p.IsKinematic), "the girl fell");
        var captor = run.Runtime.FindFirst<Options_Enemy>()!;
        Assert.All(captor.ragdoll, p => Assert.False(p.IsKinematic));
        Assert.False(captor.gun!.Object.RequireComponent<LineRenderer>().Enabled, "the fallen captor still aims at the girl");
        phone.Unlock(PhonePlayer.Pattern);
        phone.Dial();
        run.RunUntil(() => UiManager.instance!.levelCompletedPanel.ActiveSelf, maxGameSeconds: 15);

        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelWon);
        var jeep = run.Runtime.FindFirst<Zeep>()!;
        // Boarding is shown by parentage: the hero, and the girl further down, must have become
        // children of the jeep's transform.
        Assert.Same(jeep.Transform, Player.instance!.Transform.Parent);
        // Seated beside the driver: hips on the seat cushion, not standing above it.
        var hips = jeep.Transform.InverseTransformPoint(Player.instance.Transform.Find("Hips")!.Position);
        // The hips are measured in the jeep's own space, so the range holds wherever the jeep has
        // driven by now.
        Assert.InRange(hips.Y, 1.0f, 1.25f);
        Assert.NotNull(jeep.Transform.Find("Jeep Driver"));
        Assert.Same(jeep.Transform, girl.Transform.Parent);
        Assert.True(jeep.Object.RequireComponent<PathFollower>().AutoFollow, "the jeep drives off with the hero");
        Assert.Null(run.Runtime.FindFirst<Helicaptor>());
        Assert.False(UiManager.instance!.LevelfailedPanel.ActiveSelf);
    }

    [Fact]
    public void Running_through_a_zone_without_a_tap_lets_its_enemy_shoot_the_hero_and_fails_the_level()
    {
        using var run = StartRunning();
        MissionRoute.WinTheDuel(run);
        // The hint shows that the zone has begun. From here no tap is sent, so the fail panel can
        // only come from the enemy being left alone.
        run.RunUntil(() => UiManager.instance!.taptoshoot.ActiveSelf, maxGameSeconds: 10);
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 8);

        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelFailed);
        Assert.All(Player.instance!.ragdoll, p => Assert.False(p.IsKinematic));
        Assert.False(UiManager.instance!.levelCompletedPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Drop Gun")]
    [InlineData(2, "Shoot Guard")]
    public void The_wrong_choice_of_either_group_fails_the_level(int group, string choice)
    {
        using var run = StartRunning();
        MissionRoute.WinTheDuel(run);
        ShootInBothZones(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        MissionRoute.ClearTheArea(sniper);
        var phone = new PhonePlayer(run);
        // The second group comes up only after the right answer to the first, so that answer is
        // given before the wrong one is tried.
        if (group == 2) phone.Choose(1, "Shoot Captor");
        phone.Choose(group, choice);
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 5);

        // Who falls depends on the group: with group 1 the girl's parts must all be loose and the
        // hero's not all, with group 2 the other way round.
        var girlShot = group == 1;
        Assert.Equal(girlShot, run.Runtime.FindFirst<GirlCharacter>()!.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.Equal(!girlShot, Player.instance!.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.False(UiManager.instance!.levelCompletedPanel.ActiveSelf);
    }

    /// <summary>Level 5 started, and the first tap sent the hero running.</summary>
    internal static HeadlessHost StartRunning()
    {
        var run = LevelRun.Start(seed: 3, startIndex: Level);
        run.RunFor(1);
        run.Tap();
        // The caller owns the running host and has to dispose it.
        return run;
    }

    /// <summary>A tap in each slow-motion zone as its enemy shows.</summary>
    internal static void ShootInBothZones(HeadlessHost run)
    {
        // Only the number of zones is taken from the level's data; the timing comes from the hint
        // on the screen.
        foreach (var _ in MainMissionLevels.Fifth.Run.Zones)
        {
            run.RunUntil(() => UiManager.instance!.taptoshoot.ActiveSelf, maxGameSeconds: 10);
            run.RunFor(0.3);
            run.Tap();
            // Waiting for the hint to go out keeps the next pass from taking this zone's hint for
            // that of the next zone.
            run.RunUntil(() => !UiManager.instance!.taptoshoot.ActiveSelf, maxGameSeconds: 3);
        }
    }
}
