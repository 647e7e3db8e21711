using Farshot.Content;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;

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
        using var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions
        {
            FrameTime = options.FrameTime ?? HeadlessHost.DefaultFrameTime,
            Seed = options.Seed,
            SettingsPath = options.SettingsPath,
            Input = script,
            Ads = TestModeAdvertising.AfterPanels(),
            DataFolder = options.DataFolder,
            Log = log,
            Menu = PauseMenuContent.Setup,
            RecordInput = options.RecordPath is not null,
            // A player's run plays on past a bad value, where a test stops at it.
            NonFiniteWrites = NonFiniteWrites.DropWithWarning,
        });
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
