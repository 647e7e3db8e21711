/*
 * Runs a HeadlessHost over an empty scene to check its waits, its settings file and its scripted
 * pointer gestures. Each test gets a started host from Started and owns it, so it must dispose it.
 * Tap, Hold and Drag only queue input; the Pointer helper then runs the frames one by one and
 * notes what the game sees in each.
 */
using System.Globalization;
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private static readonly SceneDefinition[] Empty = [new("empty", _ => { })];

    private static HeadlessHost Started(HeadlessOptions? options = null) => new HeadlessHost(Empty, options).Start();

    [Fact]
    public void A_wait_that_runs_out_names_the_condition_the_wait_and_the_scene()
    {
        using var host = Started();
        var never = false;

        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => never, maxGameSeconds: 0.5));

        // The message quotes the condition's source text, so renaming the variable changes what is
        // expected here.
        Assert.Contains("() => never", error.Message);
        Assert.Contains("0.5 s of game time", error.Message);
        Assert.Contains("scene \"empty\"", error.Message);
    }

    [Fact]
    public void Waits_count_game_time_so_half_speed_takes_twice_the_frames()
    {
        using var host = Started();
        host.Runtime.Time.TimeScale = 0.5f;

        host.RunFor(1);
        // One game second at half speed is two real seconds: 120 frames of 1/60 s.
        Assert.Equal(120, host.Runtime.Time.FrameCount);

        var at = host.RunUntil(() => host.Runtime.Time.FrameCount == 150);
        // The result is game time since the start, not the length of this wait: 150 frames / 60 *
        // 0.5 = 1.25.
        Assert.Equal(1.25, at, 5);
    }

    [Fact]
    public void A_stopped_clock_ends_a_wait_with_a_message_instead_of_spinning()
    {
        using var host = Started();
        host.Runtime.Time.TimeScale = 0;

        var error = Assert.Throws<InvalidOperationException>(() => host.RunFor(1));

        Assert.Contains("stood still", error.Message);
        // Frames are still counted while game time stands still, which is how the host can tell
        // when to give up.
        Assert.Equal(HeadlessHost.StillFramesAllowed, host.Runtime.Time.FrameCount);
    }

    [Fact]
    public void The_host_s_own_settings_file_starts_from_the_given_contents_and_is_gone_after_the_run()
    {
        var host = Started(new HeadlessOptions { SettingsJson = """{ "level": 4 }""" });
        Assert.Equal(4, host.Runtime.Settings.GetInt("level"));
        host.Runtime.Settings.SetInt("level", 5);
        Assert.True(File.Exists(host.SettingsPath));
        // Taken before Dispose, because the whole folder has to go and not just the file in it.
        var folder = Path.GetDirectoryName(host.SettingsPath)!;

        host.Dispose();

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_settings_file_given_by_path_is_kept_after_the_run()
    {
        var folder = Directory.CreateTempSubdirectory("farshot-host-test-").FullName;
        try
        {
            var path = Path.Combine(folder, "settings.json");
            // The using ends with this statement, so the host is already disposed when the file is
            // read.
            using (var host = Started(new HeadlessOptions { SettingsPath = path })) host.Runtime.Settings.SetInt("level", 2);

            Assert.Contains("\"level\"", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_tap_presses_in_the_next_frame_and_lifts_a_few_frames_later_at_the_same_point()
    {
        using var host = Started();

        host.Tap(300, 400);

        Assert.Equal(new[] { "down 300,400", "held 300,400", "up 300,400", "free 300,400" }, Pointer(host, 4));
    }

    [Fact]
    public void A_hold_keeps_the_pointer_down_for_its_length()
    {
        using var host = Started();

        // 0.1 s is six frames of 1/60 s, so the lift comes in the sixth and the pointer is down
        // for five.
        host.Hold(10, 20, 0.1);

        Assert.Equal(new[] { "down 10,20", "held 10,20", "held 10,20", "held 10,20", "held 10,20", "up 10,20" }, Pointer(host, 6));
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_a_step_a_frame_and_lifts_the_frame_after_it_arrives()
    {
        using var host = Started();

        // Three frames of travel cover (300, 600), which makes (100, 200) a frame after the one
        // that presses.
        host.Drag(new Vector2(100, 200), new Vector2(400, 800), 3 * HeadlessHost.DefaultFrameTime);

        Assert.Equal(new[] { "down 100,200", "held 200,400", "held 300,600", "held 400,800", "up 400,800", "free 400,800" }, Pointer(host, 6));
    }

    private static List<string> Pointer(HeadlessHost host, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            var input = host.Runtime.Input;
            // PointerHeld is also true in the frame of the press, so the press has to be tested
            // first or it would read as held.
            var state = input.PointerWentDown ? "down" : input.PointerWentUp ? "up" : input.PointerHeld ? "held" : "free";
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"{state} {input.PointerPosition.X:0.##},{input.PointerPosition.Y:0.##}"));
        }
        return seen;
    }
}
