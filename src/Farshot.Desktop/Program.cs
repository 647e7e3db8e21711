using Farshot.Content;
using Farshot.Desktop.Audio;
using Farshot.Desktop.Drawing;
using Farshot.Desktop.Input;
using Farshot.Desktop.Launch;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;

try
{
    var options = LaunchOptions.Parse(args, BuildList.Scenes.Count);
    if (options.ShowHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }

    using var log = new Log { Capture = false, Verbose = options.Verbose };
    log.WriteToConsole(Console.Out);
    if (options.LogPath is not null) LogFile.Attach(log, options.LogPath);
    var script = options.InputPath is null ? null : ScriptFile.Read(options.InputPath);
    if (options.Headless)
    {
        HeadlessGame.Run(options, script, log);
        return 0;
    }

    WindowedStart.Check(options, Environment.GetEnvironmentVariable("DISPLAY"));
    var screenshots = new ScreenshotSchedule(options.ScreenshotPath, options.ScreenshotEvery);
    using var window = new GameWindow(options.Uncapped);
    using var sound = SoundDevice.Open(options.Mute, log);
    var input = new WindowInput(window, script);
    var runtime = new Runtime(BuildList.Scenes, options.ToRuntimeOptions(input, sound.Output, new SystemUrlOpener(), log));
    runtime.Start(options.Level);
    using var renderer = new FrameRenderer(runtime, window, options.EdgeSmoothing);
    var clock = new FrameClock(options.FrameTime);
    var controls = new DesktopControls();

    for (var frame = 0; options.Frames is not { } last || frame < last; frame++)
    {
        var delta = clock.Next();
        input.TakeKeys(controls);
        if (controls.FullScreenSwitched) GameWindow.SwitchFullScreen();
        sound.SetVolume(controls.Volume);
        // A paused game runs no frame at all: its time stands still and no input reaches it.
        if (!controls.Paused) runtime.Frame(delta);
        if (window.CloseRequested) break;
        window.PaceTo(runtime.Time.TargetFrameRate);
        renderer.Draw(controls.Paused);
        screenshots.AfterFrame(clock.Elapsed, renderer, controls.Paused);
    }

    screenshots.AtEnd(renderer, controls.Paused);
    runtime.Shutdown();
    return 0;
}
catch (LaunchException e)
{
    Console.Error.WriteLine($"farshot: {e.Message}");
    return e.ExitCode;
}
catch (Exception e)
{
    Console.Error.WriteLine($"farshot crashed: {e}");
    return 1;
}
