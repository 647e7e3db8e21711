using Farshot.Engine.Hosting;
using Farshot.Game.Arena;

namespace Farshot.Content.Tests.Levels;

public sealed class ArenaPlaythroughTests
{
    private const int Arena = 3;

    private static JoystickPlayerExample Hero(HeadlessHost run)
    {
        foreach (var c in run.Runtime.All<JoystickPlayerExample>())
            if (!c.isTeamMate) return c;
        throw new InvalidOperationException("The arena has no hero.");
    }

    [Fact]
    public void Level_three_is_won_by_holding_through_every_door_and_blasting_the_big_enemy()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        var hero = Hero(run);
        var blasts = 0;
        var teammateJoined = false;
        var player = new ArenaPlayer(run)
            .Tap().Wait(0.4)
            .Hold(0.5, 0, 1).Wait(3.5)
            .Hold(0.35, 1, 0.3f).Hold(3.2, 0, 1).Wait(6)
            .Hold(2.9, 0, 1).Wait(2.75).Tap().Wait(5)
            .Hold(2.6, 0, 1).Wait(5)
            .Hold(2, 0, 1);

        var won = player.PlayUntil(() =>
        {
            if (hero.PowerUpBlast.ActiveSelf && run.Runtime.Input.PointerWentUp) blasts++;
            foreach (var mate in run.Runtime.All<TeamMateScript>()) teammateJoined |= mate.HasJoined;
            return canvasmanager.Instance!.levelWinPanel.ActiveSelf || GameManager.Instance!.isGameOver;
        });

        Assert.True(won, "the arena was neither won nor lost");
        Assert.False(GameManager.Instance!.isGameOver, "an enemy caught the hero");
        Assert.Equal(0f, canvasmanager.Instance!.liveCount);
        Assert.True(blasts > 0, "no power blast went off");
        Assert.True(teammateJoined, "the teammate never joined");
        Assert.Equal(1, run.Sound.CountOf("level complete"));
        Assert.True(run.Sound.CountOf("gunshot") > 20, "the hands hardly fired");
    }

    [Fact]
    public void Level_three_is_lost_by_running_into_the_first_group()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        var hero = Hero(run);
        var player = new ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1);

        var lost = player.PlayUntil(() => GameManager.Instance!.isGameOver);

        Assert.True(lost, "the hero ran through unharmed");
        Assert.True(canvasmanager.Instance!.levelFailPanel.ActiveSelf);
        Assert.False(canvasmanager.Instance.levelWinPanel.ActiveSelf);
        Assert.False(hero.Enabled);
        Assert.Equal(1, run.Sound.CountOf("level failed"));
    }

    [Fact]
    public void The_retry_button_on_the_fail_panel_brings_the_arena_back()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        new ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1).PlayUntil(() => GameManager.Instance!.isGameOver);
        var first = GameManager.Instance;
        // Past the end of the hold, so the next press is a fresh one on the panel.
        run.RunFor(6);
        // The Retry button sits 130 px below the panel's centre.
        run.Input.Click(run.Input.Clock + 0.05, 540, 830);
        run.RunFor(0.5);

        Assert.Equal(Arena, run.Runtime.Scenes.Active.BuildIndex);
        Assert.NotSame(first, GameManager.Instance);
        Assert.False(GameManager.Instance!.isGameOver);
    }
}
