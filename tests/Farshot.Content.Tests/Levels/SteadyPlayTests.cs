using Farshot.Benchmarks;
using Farshot.Content.Scenes.Arena;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;

namespace Farshot.Content.Tests.Levels;

[Collection(SteadyAllocationCollection.Name)]
public sealed class SteadyPlayTests
{
    // Waiting at the helicopter's choices, and at the meter once the hero has jumped out.
    [Theory]
    [InlineData(1, false, 12.0)]
    [InlineData(1, true, 8.0)]
    [InlineData(6, true, 8.0)]
    public void A_level_allocates_nothing_per_frame_while_it_waits_for_the_players_tap(int level, bool jumpOut, double at)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: level);
        if (jumpOut) HelicopterOpening.JumpOutIfAboard(run);
        run.RunFor(at);

        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(120));

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sniper_phase_allocates_nothing_per_frame_at_the_vantage_point_or_with_the_scope_held_in(bool holding)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        new DuelPlayer(run).PlayUntil(() => Game.Shell.Gamemanager.instance!.CurrentMode == Game.Shell.Gamemanager.gameMode.Sniper, x => MathF.Abs(x) < 0.01f, 30);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        // The duel's aftermath settles within a few seconds of the hero's arrival; steady play is what follows.
        run.RunFor(5);
        if (holding)
        {
            run.Input.Down(run.Input.Clock, 540, 960);
            sniper.RunUntil(() => sniper.Scope.isBulletSpawn, 2);
        }
        run.RunFrames(10);

        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(120));

        Assert.Equal(0, allocated);
    }

    // On the run after the duel, and inside the first slow-motion zone with its enemy awake and aiming.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_allocates_nothing_per_frame_on_the_way_or_in_a_slow_motion_zone(bool inZone)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 5);
        run.RunFor(1);
        run.Tap();
        MissionRoute.WinTheDuel(run);
        var hud = Game.Duel.UiManager.instance!;
        if (inZone) run.RunUntil(() => hud.taptoshoot.ActiveSelf, maxGameSeconds: 10);
        else run.RunUntil(() => run.Runtime.FindFirst<Game.Choices.Farshot_PlayerSplineFollower>()!.Object.RequireComponent<Engine.Paths.PathFollower>().AutoFollow, maxGameSeconds: 10);
        run.RunFrames(5);

        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(30));

        Assert.Equal(0, allocated);
    }

    // In cover at the first stop with its group awake and aiming, and leaning out into the aim view.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_street_allocates_nothing_per_frame_in_cover_or_in_the_aim_view(bool aiming)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 2);
        var player = new StreetPlayer(run).Tap().WaitForStop(1);
        run.RunFor(1);
        if (aiming)
        {
            run.Input.Down(run.Input.Clock, 540, 960);
            player.RunUntil(() => player.Hero.activateRay, 2);
        }
        run.RunFrames(10);

        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(aiming ? 30 : 120));

        Assert.Equal(0, allocated);
    }

    // Between shots: the first stop's group lies fallen (its parts settling, then asleep) while the hero runs on.
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void A_street_allocates_nothing_per_frame_between_shots_with_its_fallen_lying(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var player = new StreetPlayer(run).Tap().ClearStop(1);
        Assert.All(player.Group(0), enemy => Assert.Equal(Game.Common.Tags.Untagged, enemy.ragdoll[1].Object.Tag));
        player.WaitForClearAir();
        run.RunFor(2);

        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(20));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_busiest_arena_allocates_nothing_per_frame_with_its_groups_awake_a_teammate_joined_and_bullets_in_flight()
    {
        // As the desktop program runs: no log lines kept, since a joined teammate writes one every frame.
        using var run = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 3, Log = new Log { Capture = false } }).Start(BusyArena.Level);
        var busy = BusyArena.Enter(run);

        // However many stretches the count runs, they all fall inside the steady stretch before the bullets land.
        var allocated = SteadyAllocation.Fewest(() => run.RunFrames(BusyArena.Stretch / SteadyAllocation.MaxStretches));
        var after = BusyArena.Count(run);

        // The first wave falls to the hands on the way; every later group is awake.
        Assert.Equal(ArenaLevels.Eighth.Groups.Skip(1).Sum(g => g.Enemies.Count), busy.Awake);
        Assert.True(busy.Chasing > 0 && busy.Teammates > 0 && busy.Bullets > 0, $"the arena was not busy: {busy}");
        Assert.Equal(busy.Dead, after.Dead);
        Assert.True(after.Bullets > 0 && !after.Over, $"the stretch ended its steady play: {after}");
        Assert.Equal(0, allocated);
    }
}
