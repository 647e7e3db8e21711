using Farshot.Content;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Launch;

/// <summary>The game with no window, no drawing and no sound device: the engine's headless host, with the test advertisements a player would meet.</summary>
internal static class HeadlessGame
{
    /// <summary>Runs the frames the options ask for.</summary>
    public static void Run(LaunchOptions options, ScriptedInput? script, Log log)
    {
        if (options.ScreenshotPath is not null) log.Warning("Screenshots need a window; --screenshot is ignored in a headless run.");
        var frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        if (options.Frames is null) log.Info($"No --frames given; the headless run lasts {frames} frames.");
        using var host = PlayersHeadlessHost.Create(options.FrameTime ?? HeadlessHost.DefaultFrameTime, options.Seed, script, log, options.SettingsPath, options.DataFolder, options.RecordPath is not null);
        host.Start(options.Level);
        var ran = 0;
        while (ran < frames && !host.Runtime.QuitAsked)
        {
            host.Frame();
            ran++;
        }
        frames = ran;
        if (host.Recorder is { } recorder) RecordFile.Write(options, recorder, frames, log);
        log.Info($"Headless run ended after {frames} frames in scene \"{host.Runtime.Scenes.Active.Name}\".");
    }
}
