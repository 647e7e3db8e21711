using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farshot.Content;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Ui;

namespace Farshot.Benchmarks.Monkey;

/// <summary>
/// Plays a monkey's input from one build index for a stretch of game time on the headless host, set up as the
/// desktop's headless run sets it up, so the replay it writes plays the same in <c>--headless</c>. It samples the
/// scene, the physics and the heap as it goes and stops at the first exception, keeping what led there.
/// </summary>
public static class MonkeyRun
{
    /// <summary>The frame length the replays use, as the command line gives it.</summary>
    public const string FrameTimeOption = "0.0166667";

    private static readonly float FrameTime = float.Parse(FrameTimeOption, CultureInfo.InvariantCulture);

    // The next gesture is written this far ahead of the clock, so its first event is still to come; the gaps between
    // gestures are longer.
    private const double ScriptLead = 0.05;

    /// <summary>
    /// Plays <paramref name="gameSeconds"/> of game time from <paramref name="buildIndex"/> with the input of
    /// <paramref name="seed"/>, sampling every <paramref name="sampleEvery"/> game seconds; a frame that throws
    /// ends the run. Game time that stands still for ten times the stretch in real time ends it too. The heap is
    /// weighed (after a full collection) only when <paramref name="weighHeap"/> is set, as it is in the long run.
    /// </summary>
    public static MonkeyReport Play(int buildIndex, int seed, double gameSeconds, double sampleEvery, bool weighHeap = true, string? logPath = null)
    {
        var script = new MonkeyScript(seed);
        var input = new ScriptedInput();
        var log = new Log { Capture = false };
        if (logPath is not null) log.WriteToFile(logPath);
        var samples = new List<MonkeySample>();
        Exception? crash = null;
        long frames = 0;
        var targets = new List<Vector2>();
        var host = PlayersHeadlessHost.Create(FrameTime, seed, input, log);
        try
        {
            host.Start(buildIndex);
            var clock = Stopwatch.StartNew();
            var nextSample = 0.0;
            long framesAtSample = 0;
            var realAtSample = 0.0;
            var realLimit = gameSeconds * 10;
            while (host.Now < gameSeconds && input.Clock < realLimit)
            {
                if (input.Clock + ScriptLead > script.WrittenUntil) Feed(host.Runtime, input, script, targets);
                if (host.Now >= nextSample)
                {
                    var real = clock.Elapsed.TotalSeconds;
                    var rate = real > realAtSample ? (frames - framesAtSample) / (real - realAtSample) : 0;
                    samples.Add(Sample(host, frames, rate, weighHeap));
                    framesAtSample = frames;
                    realAtSample = clock.Elapsed.TotalSeconds;
                    nextSample += sampleEvery;
                }
                try
                {
                    host.Frame();
                }
                catch (Exception e)
                {
                    crash = e;
                    break;
                }
                frames++;
            }
            if (crash is null) samples.Add(Sample(host, frames, 0, weighHeap));
            return new MonkeyReport(buildIndex, seed, samples, crash, host.Now, frames, host.Runtime.Scenes.Active.Name,
                Replay(buildIndex, seed, frames + 1, crash, script.Lines, input.Clock));
        }
        finally
        {
            try
            {
                host.Dispose();
            }
            catch (Exception) when (crash is not null)
            {
                // A scene left half-run by the crash may not shut down cleanly; the crash is the finding.
            }
            log.Dispose();
        }
    }

    private static void Feed(Runtime runtime, ScriptedInput input, MonkeyScript script, List<Vector2> targets)
    {
        targets.Clear();
        foreach (var element in runtime.All<UiElement>())
        {
            if (!element.HitTestable || !element.IsActiveAndEnabled) continue;
            var (min, size) = element.ScreenRect;
            var centre = min + size / 2;
            if (centre.X is >= 0 and <= Canvas.Width && centre.Y is >= 0 and <= Canvas.Height) targets.Add(centre);
        }
        var lines = script.WriteNext(targets);
        foreach (var e in ScriptedInput.Parse(new StringReader(lines), "the monkey's script").Events) input.Add(e);
    }

    private static MonkeySample Sample(HeadlessHost host, long frames, double rate, bool weighHeap)
    {
        var runtime = host.Runtime;
        var objects = 0;
        foreach (var root in runtime.Scenes.Active.Roots) objects += Count(root);
        foreach (var root in runtime.RunWideObjects) objects += Count(root);
        var physics = runtime.Physics;
        return new MonkeySample(host.Now, frames, rate, runtime.Scenes.Active.Name, objects,
            runtime.All<Collider>().Count, runtime.All<Farshot.Engine.Physics.Rigidbody>().Count,
            physics.LibraryBodies, physics.LibraryContacts, physics.TriggerPairs,
            weighHeap ? GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0) : 0);
    }

    private static int Count(SceneObject o)
    {
        var n = 1;
        foreach (var child in o.Transform.Children) n += Count(child.Object);
        return n;
    }

    // The replays' own format: how to play it, what it shows, then the input up to the end of the run.
    private static string Replay(int buildIndex, int seed, long frames, Exception? crash, string lines, double until)
    {
        var head = $"# options: --level {buildIndex} --seed {seed} --frame-time {FrameTimeOption} --frames {frames}\n" +
                   (crash is null
                       ? "# expect: Headless run ended\n# A monkey's random input that ran to its end.\n"
                       : $"# expect: farshot crashed\n# A monkey's random input up to a crash: {crash.GetType().Name}: {crash.Message.ReplaceLineEndings(" ")}\n");
        var kept = new System.Text.StringBuilder(head);
        foreach (var line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (double.Parse(line[..line.IndexOf(' ')], CultureInfo.InvariantCulture) > until) break;
            kept.Append(line).Append('\n');
        }
        return kept.ToString();
    }
}
