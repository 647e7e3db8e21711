using System.Diagnostics;
using System.Globalization;
using Farshot.Content;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// How many times faster than real time a replay plays headless, start-up (building the scene and its first frame)
/// left out. The replay's own "# options:" line gives the level, seed, frame length and frame count, as CI plays it.
/// </summary>
internal static class HeadlessSpeed
{
    /// <summary>Seconds of start-up and the speed of the rest, for the replay in <paramref name="replay"/>.</summary>
    public static (double StartSeconds, double TimesRealTime) Measure(string replay)
    {
        var (level, seed, frameTime, frames) = OptionsOf(replay);
        ScriptedInput script;
        using (var reader = new StreamReader(replay)) script = ScriptedInput.Parse(reader, replay);
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = seed, Input = script, FrameTime = frameTime });
        host.Start(level).Frame();
        var start = clock.Elapsed.TotalSeconds;
        clock.Restart();
        host.RunFrames(frames - 1);
        return (start, (frames - 1) * host.FrameTime / clock.Elapsed.TotalSeconds);
    }

    /// <summary>The frame count the replay's options line asks for.</summary>
    public static int FramesOf(string replay) => OptionsOf(replay).Frames;

    /// <summary>The seconds of play in one frame, as the replay's options line sets them.</summary>
    public static float FrameTimeOf(string replay) => OptionsOf(replay).FrameTime;

    /// <summary>The words of the replay's options line, to hand to the desktop program.</summary>
    public static string[] OptionsLineOf(string replay)
    {
        var line = File.ReadLines(replay).FirstOrDefault(l => l.StartsWith("# options: ", StringComparison.Ordinal))
                   ?? throw new InvalidDataException($"{replay} has no '# options:' line.");
        return line["# options: ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    private static (int Level, int Seed, float FrameTime, int Frames) OptionsOf(string replay)
    {
        var words = OptionsLineOf(replay);
        // Without --level the program starts where a player does, at the loading scene.
        var level = 0;
        int? seed = null, frames = null;
        float? frameTime = null;
        for (var i = 0; i + 1 < words.Length; i += 2)
        {
            var value = words[i + 1];
            switch (words[i])
            {
                case "--level": level = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--frame-time": frameTime = float.Parse(value, CultureInfo.InvariantCulture); break;
                default: throw new InvalidDataException($"{replay}: the benchmark does not know the option {words[i]}.");
            }
        }
        return seed is { } s && frameTime is { } t && frames is { } f
            ? (level, s, t, f)
            : throw new InvalidDataException($"{replay}: the options line needs --seed, --frame-time and --frames.");
    }
}
