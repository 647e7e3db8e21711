/*
 * Drives the pause menu through a headless host, with real key presses and taps, and checks what
 * reaches the menu and what reaches the game beneath it. Most tests build their run with Host,
 * open the menu with Press, choose a button by caption with Click, then read the runtime's menu,
 * pause and scene state. PressCounter and PointerLog sit inside the scenes as the game's side,
 * recording the input that gets through. The menu is a run-wide object, so Shown looks for it
 * outside the active scene.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Listed out of number order and under two headings. The number is both the button's caption
    /// and the build index it loads: "3" opens the scene "three".
    /// </summary>
    private static readonly MenuLevel[] Levels = [new(1, "Missions"), new(3, "Missions"), new(2, "Arenas")];

    // Two scenes with a full-screen game button and a behaviour that counts the game's presses.
    private static HeadlessHost Host(List<string> restarts, int reached = int.MaxValue)
    {
        // Runs again on every scene load, so a restarted or newly loaded scene has a fresh
        // PressCounter starting from zero.
        void Scene(SceneBuildContext ctx)
        {
            var canvas = ctx.Scene.Create("Canvas");
            canvas.AddComponent(new Canvas());
            var button = canvas.AddChild("Game Button", new Vector3(540, 960, 0)).AddComponent(new Button { Size = new Vector2(1080, 1920) });
            var presses = canvas.AddComponent(new PressCounter());
            button.OnClick(() => presses.Clicks++);
        }
        var host = new HeadlessHost([new SceneDefinition("zero", Scene), new SceneDefinition("one", Scene), new SceneDefinition("two", Scene), new SceneDefinition("three", Scene)], new HeadlessOptions
        {
            Menu = new MenuSetup
            {
                Levels = Levels,
                Reached = _ => reached,
                Restart = r => { restarts.Add(r.Scenes.Active.Name); r.Scenes.Load(r.Scenes.Active.BuildIndex); },
            },
        });
        // Starts at build index 1, so "one" is the scene a test is in until something loads
        // another.
        return host.Start(1);
    }

    private sealed class PressCounter : Behaviour
    {
        public int Downs;
        public int Clicks;

        protected internal override void OnFrame()
        {
            // Polls the raw pointer, while Clicks is raised by the button. Together they show
            // whether a press leaked through either route.
            if (Runtime.Input.PointerWentDown) Downs++;
        }
    }

    /// <summary>
    /// Looks the counter up afresh on each call, so after a reload it gives the new scene's
    /// counter; keep the result in a variable to watch the old one.
    /// </summary>
    private static PressCounter Game(HeadlessHost host) => host.Runtime.FindFirst<PressCounter>()!;

    private static void Press(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            // One frame per key, so that each press is handled before the next one. Keys pressed
            // in a single frame would not show the steps between them.
            host.Input.Press(host.Input.Clock, key);
            host.Frame();
        }
    }

    /// <summary>
    /// Single throws unless exactly one enabled button carries the caption, so this also checks
    /// that the right page is showing. A locked button is still found, since Interactable is not
    /// asked.
    /// </summary>
    private static Button Shown(HeadlessHost host, string caption) =>
        host.Runtime.RunWideObjects.Single(o => o.Name == "Pause Menu").GetComponentsInChildren<Button>()
            .Single(b => b.Caption == caption && b.IsActiveAndEnabled);

    private static void Click(HeadlessHost host, string caption)
    {
        // Taps where the button really stands, so the press goes through hit testing like a
        // player's, and the game's full-screen button lies under the same point.
        var at = Shown(host, caption).Transform.Position;
        host.Tap(at.X, at.Y);
        host.RunFrames(5);
    }

    [Fact]
    public void The_arrows_move_the_highlight_and_enter_presses_it_and_escape_goes_back_a_page_then_to_the_game()
    {
        using var host = Host([]);
        host.Frame();

        var seen = new List<string>();
        Press(host, Key.Escape);
        seen.Add($"{host.Runtime.Menu.Page}:{host.Runtime.Menu.FocusedCaption}");
        // Three steps down and one up make two steps from Resume, which lands on Levels. One more
        // Down before Enter opens the settings page.
        Press(host, Key.Down, Key.Down, Key.Down, Key.Up);
        seen.Add($"{host.Runtime.Menu.Page}:{host.Runtime.Menu.FocusedCaption}");
        Press(host, Key.Down, Key.Enter);
        seen.Add($"{host.Runtime.Menu.Page}:{host.Runtime.Menu.FocusedCaption}");
        Press(host, Key.Escape);
        seen.Add($"{host.Runtime.Menu.Page}:{host.Runtime.Menu.FocusedCaption}");
        // The highlight is back on Resume after these five Ups, since Enter then closes the menu.
        // A closed menu has neither page nor caption, which gives the last entry, ":".
        Press(host, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Enter);
        seen.Add($"{host.Runtime.Menu.Page}:{host.Runtime.Menu.FocusedCaption}");

        Assert.Equal(["main:Resume", "main:Levels", "settings:Sound volume: 100%", "main:Resume", ":"], seen);
        Assert.False(host.Runtime.Paused);
    }

    [Fact]
    public void A_click_on_the_menu_never_reaches_the_game_under_it_and_resume_plays_on()
    {
        using var host = Host([]);
        host.Frame();
        Press(host, Key.P);
        // Game time as the pause holds it; a later value that is greater proves that the clock
        // runs again after Resume.
        var before = host.Now;

        Click(host, "Resume");
        host.Tap();
        host.RunFrames(5);

        Assert.True(host.Now > before);
        Assert.False(host.Runtime.Paused);
        // One press and one click, both from the tap made after Resume. Had the click on Resume
        // leaked through, the counts would be 2.
        Assert.Equal((1, 1), (Game(host).Downs, Game(host).Clicks));
    }

    [Fact]
    public void Restart_runs_the_games_restart_and_the_level_starts_again_unpaused()
    {
        var restarts = new List<string>();
        using var host = Host(restarts);
        host.RunFrames(3);
        // Taken before the restart, because the reloaded scene has the same name: only the death
        // of this old counter proves that the scene was really rebuilt.
        var first = Game(host);
        Press(host, Key.Escape);

        Click(host, "Restart level");

        Assert.Equal(["one"], restarts);
        Assert.False(first.IsAlive);
        Assert.Equal("one", host.Runtime.Scenes.Active.Name);
        Assert.False(host.Runtime.Paused);
    }

    [Theory]
    [InlineData(int.MaxValue, "3", "three")]
    [InlineData(2, "2", "two")]
    // Level 3 lies past the stored progress: it shows, locked, and a press on it does nothing.
    [InlineData(2, "3", "one")]
    public void The_levels_page_loads_a_reached_level_and_keeps_the_rest_locked(int reached, string caption, string expectedScene)
    {
        using var host = Host([], reached);
        host.Frame();
        Press(host, Key.Escape);
        Click(host, "Levels");

        Click(host, caption);

        Assert.Equal(expectedScene, host.Runtime.Scenes.Active.Name);
        // Loading a level leaves the pause, while a press on a locked one changes nothing. With
        // progress 2, pressing "3" stays in "one" with the menu open.
        Assert.Equal(expectedScene == "one", host.Runtime.Paused);
        // Loading closed the menu, so it must be reopened on the levels page to look at button 3.
        // After a locked press that page is still showing, and Escape would leave it.
        Assert.Equal(reached >= 3, Shown(host.Runtime.Paused ? host : Reopen(host), "3").Interactable);
    }

    /// <summary>
    /// Returns the same host so that it fits inside an expression; the caller still disposes of it.
    /// </summary>
    private static HeadlessHost Reopen(HeadlessHost host)
    {
        Press(host, Key.Escape);
        Click(host, "Levels");
        return host;
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_run()
    {
        using var host = Host([]);
        host.Frame();
        Press(host, Key.P);

        Click(host, "Quit");

        Assert.True(host.Runtime.QuitAsked);
    }

    [Fact]
    public void The_menu_draws_and_takes_presses_over_a_test_advertisement_shown_after_it_was_first_built()
    {
        var ads = new Farshot.Engine.Services.Ads.TestModeAdvertising();
        using var host = new HeadlessHost([new SceneDefinition("zero", _ => { })], new HeadlessOptions { Ads = ads });
        host.Start();
        // Opens and closes the menu once so that it exists before the advertisement does.
        // Otherwise the menu could come out on top merely by being created last.
        Press(host, Key.Escape, Key.Escape);
        ads.Initialize("game", testMode: true);
        host.RunFrames(90);
        ads.Show(null, _ => { });
        host.Frame();

        Press(host, Key.Escape);
        var order = new UiDrawOrder();
        order.Walk(host.Runtime);

        Assert.NotNull(ads.Card);
        // The walk lists elements in drawing order, so the last one is on top of everything else.
        Assert.Equal("Pause Menu", Root(order.Elements[^1].Object).Name);
        Assert.Contains(order.Elements, e => Root(e.Object).Name == "Test Advertisement");
    }

    /// <summary>
    /// Climbs parent by parent to the topmost object, so that a nested label or image can be
    /// matched to the menu or advertisement that holds it.
    /// </summary>
    private static SceneObject Root(SceneObject o) => o.Transform.Parent is { } parent ? Root(parent.Object) : o;

    private sealed class PointerLog : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void OnFrame()
        {
            var input = Runtime.Input;
            // Writes one word per frame the game plays; paused frames add none. A press that
            // begins and ends in the same frame is written as "down".
            Frames.Add(input.PointerWentDown ? "down" : input.PointerWentUp ? "up" : input.PointerHeld ? "held" : "-");
        }
    }

    [Fact]
    public void A_pause_ends_the_games_press_and_a_press_held_on_from_the_pause_is_the_menus_until_released()
    {
        // With 0.1 s frames, the pointer goes down in frame 1, Escape pauses in frame 3 and
        // resumes in frame 5, the pointer lifts in frame 7 and goes down again in frame 9.
        var script = new ScriptedInput().Down(0.05, 300, 300).Press(0.25, Key.Escape).Press(0.45, Key.Escape).Up(0.65, 300, 300).Down(0.85, 300, 300);
        Joystick stick = null!;
        var log = new PointerLog();
        using var host = new HeadlessHost([new SceneDefinition("zero", ctx =>
        {
            var canvas = ctx.Scene.Create("Canvas");
            canvas.AddComponent(new Canvas());
            stick = canvas.AddChild("Stick", new Vector3(540, 960, 0)).AddComponent(new Joystick { Size = new Vector2(1080, 1920) });
            canvas.AddComponent(log);
        })], new HeadlessOptions { Input = script, FrameTime = 0.1f });
        host.Start();

        host.RunFrames(2);
        var heldBefore = stick.IsHeld;
        host.RunFrames(1);
        var heldInPause = stick.IsHeld;
        host.RunFrames(7);

        Assert.True(heldBefore);
        // The pointer is still physically down here, so the stick was let go by the pause and not
        // by a release.
        Assert.False(heldInPause);
        // Frames of 0.1 s: played, played, paused, paused, paused (the resuming one), then played on.
        Assert.Equal(["down", "held", "up", "-", "-", "down", "held"], log.Frames);
    }

    [Fact]
    public void A_wait_for_game_time_under_a_menu_left_open_stops_with_a_clear_error_instead_of_spinning()
    {
        using var host = Host([]);
        host.Frame();
        Press(host, Key.Escape);

        // RunFor waits for game time, which a pause stops, so without its own check this call
        // would loop forever.
        var e = Assert.Throws<InvalidOperationException>(() => host.RunFor(1));

        Assert.Contains("stood still", e.Message);
    }
}
