using Farshot.Content;
using Farshot.Desktop.Audio;
using Farshot.Desktop.Drawing;
using Farshot.Desktop.Input;
using Farshot.Desktop.Launch;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

try
{
    var options = LaunchOptions.Parse(args, BuildList.Scenes.Count);
    if (options.ShowHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }
    if (options.ShowVersion)
    {
        Console.WriteLine(GameVersion.Text);
        return 0;
    }

    using var log = new Log { Capture = false, Verbose = options.Verbose };
    log.WriteToConsole(Console.Out);
    LogFile.KeepRun(log, options.DataFolder);
    if (options.LogPath is not null) LogFile.Attach(log, options.LogPath);
    var script = options.InputPath is null ? null : ScriptFile.Read(options.InputPath);
    RecordFile.Prepare(options.RecordPath, options.InputPath);
    if (options.Headless)
    {
        HeadlessGame.Run(options, script, log);
        return 0;
    }

    // Disposed last, after the window has closed, so the display never loses its last client while the window opens.
    using var display = WindowedStart.Check(options, Environment.GetEnvironmentVariable("DISPLAY"));
    var screenshots = new ScreenshotSchedule(options.ScreenshotPath, options.ScreenshotEvery);
    using var window = new GameWindow(options.Uncapped);
    // The first frame is the loading card, shown before the scene, fonts and shaders are built; it plays no game time.
    LoadingCard.Show(window);
    var frames = 1;
    var recorder = new InputRecorder(new WindowInput(window, script));
    if (options.Frames is { } cardOnly && frames >= cardOnly)
    {
        if (options.ScreenshotPath is { } card) LoadingCard.SavePicture(card);
        RecordFile.Write(options, recorder, frames, log);
        return 0;
    }

    // Decoding the icon costs a frame's time, so it waits until the card is up.
    WindowIcon.Apply();
    using var sound = SoundDevice.Open(options.Mute, log);
    var runtime = new Runtime(BuildList.Scenes, options.ToRuntimeOptions(recorder, sound.Output, new SystemUrlOpener(), log));
    runtime.Start(options.Level);
    using var renderer = new FrameRenderer(runtime, window, options.EdgeSmoothing);
    var clock = new FrameClock(options.FrameTime);
    // A player's run (no script, no fixed frame time) idles while paused: one frame drawn, then it waits for events.
    var interactive = script is null && options.FrameTime is null;
    var focus = new FocusPause(GameWindow.Focused);

    var played = 0;
    while (options.Frames is not { } last || frames < last)
    {
        var delta = clock.Next();
        if (interactive) focus.Update(GameWindow.Focused, runtime.Menu);
        runtime.Frame(delta);
        frames++;
        played++;
        if (window.CloseRequested || runtime.QuitAsked) break;
        var prefs = runtime.Preferences;
        window.ShowFullScreen(prefs.FullScreen);
        window.PaceTo(prefs.FramePacing, runtime.Time.TargetFrameRate);
        window.WaitForEvents(interactive && runtime.Paused);
        sound.SetVolume(runtime.Paused ? 0f : 1f);
        renderer.Draw();
        screenshots.AfterFrame(clock.Elapsed, renderer);
    }

    screenshots.AtEnd(renderer);
    RecordFile.Write(options, recorder, played, log);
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
