using Farshot.Content;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Launch;

/// <summary>The game with no window, no drawing and no sound device: the engine's headless ports.</summary>
internal static class HeadlessGame
{
    /// <summary>Runs the frames the options ask for.</summary>
    public static void Run(LaunchOptions options, ScriptedInput? script, Log log)
    {
        if (options.ScreenshotPath is not null) log.Warning("Screenshots need a window; --screenshot is ignored in a headless run.");
        var frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        if (options.Frames is null) log.Info($"No --frames given; the headless run lasts {frames} frames.");
        var runtime = new Runtime(BuildList.Scenes, options.ToRuntimeOptions(script ?? new ScriptedInput(), new SilentSoundOutput(), new RecordingUrlOpener(), log));
        runtime.Start(options.Level);
        new HeadlessRunner(runtime, options.FrameTime ?? 1f / 60f).RunFrames(frames);
        log.Info($"Headless run ended after {frames} frames in scene \"{runtime.Scenes.Active.Name}\".");
        runtime.Shutdown();
    }
}
