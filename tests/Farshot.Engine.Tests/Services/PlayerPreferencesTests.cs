/*
 * Checks that player preferences survive a restart, are brought into range when read, and set the
 * loudness of playing sounds. The storage tests give a runtime a settings file of their own and
 * read the preferences back through a runtime. The sound tests run a scene on a silent output,
 * change preferences while voices play, and ask that output for the volume of each voice.
 */
using System.Text.Json;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

public sealed class PlayerPreferencesTests
{
    /// <summary>
    /// Makes a new folder at each call, so tests running side by side never share a settings file.
    /// </summary>
    private static string FreshSettings(string json)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("farshot-prefs-").FullName, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    private static SceneDefinition[] Empty => [new SceneDefinition("empty", _ => { })];

    [Fact]
    public void Settings_changed_in_the_menu_are_saved_in_their_own_keys_beside_the_games_and_read_by_the_next_run()
    {
        var path = FreshSettings("""{ "level": 4, "levelnumber": 6 }""");
        var script = new ScriptedInput();
        var keys = new[] { Key.Escape, Key.Down, Key.Down, Key.Down, Key.Enter, Key.Right, Key.Left, Key.Down, Key.Enter, Key.Down, Key.Enter,
            Key.Down, Key.Down, Key.Right, Key.Right, Key.Down, Key.Enter, Key.Down, Key.Enter };
        // One key falls in the middle of each 0.1 s frame, at 0.05, 0.15 and so on, so rounding
        // can't push two into the same frame. The 19th key comes at 1.85 s, within the 20 frames
        // run below.
        for (var i = 0; i < keys.Length; i++) script.Press(0.05 + i * 0.1, keys[i]);
        using (var host = new HeadlessHost(Empty, new HeadlessOptions { SettingsPath = path, Input = script, FrameTime = 0.1f }))
        {
            host.Start().RunFrames(keys.Length + 1);
            // The caption shows that the key walk ended on the expected row. A row added to or
            // moved in the menu shifts every later key, so the sequence above must change with it.
            Assert.Equal("Colour-blind meter: on", host.Runtime.Menu.FocusedCaption);
        }

        var next = new Runtime(Empty, new RuntimeOptions { SettingsPath = path });
        var prefs = next.Preferences;
        // Sound starts at 100, so Right then Left ends at 90: the top holds and one step is 10.
        // Two presses of Right take the frame pacing from stored value 0 to 2, which is Cap60.
        Assert.Equal((90, 0, true, false, FramePacing.Cap60, false, true),
            (prefs.SoundVolume, prefs.MusicVolume, prefs.Muted, prefs.FullScreen, prefs.FramePacing, prefs.Effects, prefs.ColourBlindMeter));
        // Reading into integers also checks the format: switches are stored as 0 or 1 and the
        // pacing as its number, and a JSON true or string would throw here. The game's own 4 and 6
        // must still be there.
        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path))!;
        Assert.Equal((4, 6, 90, 0, 1, 2, 0, 1), (stored["level"], stored["levelnumber"], stored[PlayerPreferences.SoundVolumeKey], stored[PlayerPreferences.MusicVolumeKey],
            stored[PlayerPreferences.MuteKey], stored[PlayerPreferences.FramePacingKey], stored[PlayerPreferences.EffectsKey], stored[PlayerPreferences.ColourBlindMeterKey]));
    }

    /// <summary>
    /// The first row has no keys and so gives the defaults. In the others 250 becomes 100, -5
    /// becomes 0, pacing 9 becomes the last choice and -1 the first, and an effects value of 7
    /// counts as on.
    /// </summary>
    [Theory]
    [InlineData("""{ }""", 100, FramePacing.VerticalSync, true)]
    [InlineData("""{ "prefs.soundVolume": 250, "prefs.framePacing": 9, "prefs.effects": 0 }""", 100, FramePacing.Uncapped, false)]
    [InlineData("""{ "prefs.soundVolume": -5, "prefs.framePacing": -1, "prefs.effects": 7 }""", 0, FramePacing.VerticalSync, true)]
    public void Stored_values_out_of_range_read_as_the_nearest_allowed_ones(string json, int sound, FramePacing pacing, bool effects)
    {
        var prefs = new Runtime(Empty, new RuntimeOptions { SettingsPath = FreshSettings(json) }).Preferences;

        Assert.Equal((sound, pacing, effects), (prefs.SoundVolume, prefs.FramePacing, prefs.Effects));
    }

    [Fact]
    public void The_music_volume_scales_music_and_the_sound_volume_everything_else_including_what_already_plays()
    {
        var sound = new SilentSoundOutput();
        AudioSource music = null!, engine = null!;
        var clip = new AudioClip("loop", new float[4800], 48000);
        var rt = new Runtime([new SceneDefinition("s", ctx =>
        {
            music = ctx.Scene.Create("Music").AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.5f, Music = true });
            engine = ctx.Scene.Create("Engine").AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.8f });
        })], new RuntimeOptions { Platform = new() { Sound = sound } });
        // The scene builder assigns both sources, so they are null until the runtime has started
        // the scene.
        rt.Start();
        rt.Frame(0.1f);
        // The order of these two calls matters: the output is asked below for voice 1 as the music
        // and voice 2 as the engine.
        music.Play();
        engine.Play();

        rt.Preferences.MusicVolume = 50;
        rt.Preferences.SoundVolume = 20;

        // A source's own volume is multiplied by its preference: 0.5 × 50 % = 0.25 for music and
        // 0.8 × 20 % = 0.16 for the engine.
        Assert.Equal((0.25f, 0.16f), (sound.VolumeOf(1)!.Value, sound.VolumeOf(2)!.Value), new ToleranceComparer());
    }

    [Fact]
    public void A_streamed_sound_plays_at_the_sound_volume_and_is_muted_with_the_game_while_it_plays()
    {
        var sound = new SilentSoundOutput();
        var rt = new Runtime([new SceneDefinition("s", _ => { })], new RuntimeOptions { Platform = new() { Sound = sound } });
        rt.Start();
        rt.Preferences.SoundVolume = 40;
        var voice = rt.Audio.StartStream(new Tone(), volume: 0.5f);

        Assert.Equal(0.2f, sound.VolumeOf(voice)!.Value, 5);
        rt.Preferences.Muted = true;
        Assert.Equal(0f, sound.VolumeOf(voice));
        rt.Preferences.Muted = false;
        rt.Preferences.MusicVolume = 10;
        // Still 0.5 × 40 % = 0.2. Had the stream followed the music volume of 10, it would be
        // 0.05.
        Assert.Equal(0.2f, sound.VolumeOf(voice)!.Value, 5);
        rt.Audio.StopStream(voice);
        Assert.Null(sound.VolumeOf(voice));
    }

    private sealed class Tone : ISampleSource
    {
        public int SampleRate => 8000;

        public int Read(Span<float> into)
        {
            // Fills whatever is asked for, so the stream never ends by itself and only StopStream
            // can silence it.
            into.Fill(0.5f);
            return into.Length;
        }
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
