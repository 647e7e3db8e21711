/*
 * Checks that the keys the run keeps for itself, such as pause, mute and full screen, arrive
 * through the same input source as the game's keys, change the runtime's state and stay hidden
 * from game code. A recorder behaviour notes what the game sees, while pause and preferences are
 * read from the runtime itself. The other tests follow pause through the game clock, and mute
 * through a playing sound and a settings file that a second runtime loads.
 */
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Input;

public sealed class SystemKeysTests
{
    // Frame by frame (0.1 s each): the scripted keys, then the keys the game saw and the state after the frame.
    // "typing" opens a text entry before the first frame; its text is checked at the end.
    [Theory]
    [InlineData(false, "T A", "T A", false, false, false, "")]
    // The frame that resumes is still a paused one; the game plays from the next.
    [InlineData(false, "P | T | P T | T", "| | | T", false, false, false, "")]
    [InlineData(false, "Escape | Down Down Up | Escape", "| | ", false, false, false, "")]
    [InlineData(false, "T P", "", true, false, false, "")]
    [InlineData(false, "M T", "T", false, true, false, "")]
    [InlineData(false, "M | M", "| ", false, false, false, "")]
    [InlineData(false, "F11 T", "T", false, false, true, "")]
    [InlineData(false, "F11 F11", "", false, false, false, "")]
    // While a name is typed, P, M and N are letters of it; only Escape and F11 act.
    [InlineData(true, "P M N", "", false, false, false, "pmn")]
    [InlineData(true, "N F11", "", false, false, true, "n")]
    // Paused, the entry rests and M mutes again.
    [InlineData(true, "N | Escape | M | Escape", "| | | ", false, true, false, "n")]
    [InlineData(true, "A Enter | N M", "| N", false, true, false, "a")]
    public void The_runs_own_keys_come_through_the_input_port_and_the_game_never_sees_them(
        bool typing, string frames, string forGame, bool paused, bool muted, bool fullScreen, string typed)
    {
        var script = new ScriptedInput();
        var steps = frames.Split('|');
        // Section i is pressed at 0.05 + i * 0.1, the middle of its frame, so the third section
        // plays at 0.25 s. An empty section is a frame without keys, and keys in one section share
        // a frame: "F11 F11" must toggle twice and end where it began.
        for (var i = 0; i < steps.Length; i++)
            foreach (var name in steps[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                script.Press(0.05 + i * 0.1, Enum.Parse<Key>(name));
        var game = new KeyRecorder();
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = script } }, ctx => ctx.Scene.Create("game").AddComponent(game));
        var entry = typing ? rt.Input.OpenKeyboard("") : null;

        var seen = new List<string>();
        foreach (var _ in steps)
        {
            // Cleared first so that a frame in which the game's OnFrame does not run counts as
            // empty instead of repeating the keys of the frame before.
            game.Seen = "";
            rt.Frame(0.1f);
            seen.Add(game.Seen);
        }

        // The recorder lists keys by enum value, not in the order pressed, so the expected names
        // are parsed and sorted the same way before comparing.
        Assert.Equal(forGame.Split('|').Select(f => string.Join(' ', f.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).Order())), seen);
        Assert.Equal((paused, muted, fullScreen), (rt.Paused, rt.Preferences.Muted, rt.Preferences.FullScreen));
        Assert.Equal(typed, entry?.Text ?? "");
    }

    private sealed class KeyRecorder : Behaviour
    {
        public string Seen = "";

        protected internal override void OnFrame() => Seen = string.Join(' ', Enum.GetValues<Key>().Where(Runtime.Input.KeyWentDown));
    }

    [Fact]
    public void A_paused_game_stands_still_while_the_script_clock_runs_on_so_a_scripted_key_resumes_it()
    {
        // The presses fall in the third and the eleventh frame. Game time stands at 0.2 through
        // both of them and moves again in the twelfth. If the script's clock stopped with the
        // game, the second press would never come.
        var script = new ScriptedInput().Press(0.25, Key.P).Press(1.05, Key.P);
        var log = new HookLog();
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = script } }, TestRuntime.Recorders(log, "ticker"));

        var times = new List<double>();
        for (var i = 0; i < 14; i++)
        {
            rt.Frame(0.1f);
            // Rounding takes off the small error that adding up 0.1f leaves.
            times.Add(Math.Round(rt.Time.Now, 3));
        }

        Assert.Equal([0.1, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.3, 0.4, 0.5], times);
        Assert.False(rt.Paused);
    }

    [Fact]
    public void Mute_silences_what_already_plays_and_lasts_into_the_next_run_on_the_same_settings_file()
    {
        // A new folder keeps preferences saved by other runs out of this one.
        var settings = Path.Combine(Directory.CreateTempSubdirectory("farshot-prefs-").FullName, "settings.json");
        var sound = new SilentSoundOutput();
        var script = new ScriptedInput().Press(0.15, Key.M);
        AudioSource source = null!;
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = script, Sound = sound }, SettingsPath = settings }, ctx =>
        {
            // The clip is no longer than a tenth of a second, so it has to loop to be still
            // playing when M arrives.
            source = ctx.Scene.Create("Music").AddComponent(new AudioSource { Clip = new AudioClip("loop", new float[4800], 48000), Loop = true, Volume = 0.5f });
        });
        rt.Frame(0.1f);
        source.Play();
        // Shows that the sound was audible first; without this the zero below could also come from
        // one that never played.
        Assert.Equal(0.5f, sound.VolumeOf(1));

        rt.Frame(0.1f);

        Assert.Equal(0f, sound.VolumeOf(1));
        // This runtime gets only the settings path and runs no frame, so the mute must already be
        // loaded and passed to the audio when the constructor returns.
        var next = new Runtime([new SceneDefinition("empty", _ => { })], new RuntimeOptions { SettingsPath = settings });
        Assert.True(next.Preferences.Muted);
        Assert.True(next.Audio.Muted);
    }
}
