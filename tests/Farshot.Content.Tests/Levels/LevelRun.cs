using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;

namespace Farshot.Content.Tests.Levels;

/// <summary>The real build list played headless: scripted taps, recorded sound, settings in a temporary folder.</summary>
internal sealed class LevelRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _folder;

    public LevelRun(int seed, string? settingsJson = null, int startIndex = 0)
    {
        _folder = Directory.CreateTempSubdirectory("farshot-level-").FullName;
        SettingsPath = Path.Combine(_folder, "settings.json");
        if (settingsJson is not null) File.WriteAllText(SettingsPath, settingsJson);
        Runtime = new Runtime(BuildList.Scenes, new RuntimeOptions { Platform = new() { Input = Input, Sound = Sound }, SettingsPath = SettingsPath, Seed = seed });
        Runner = new HeadlessRunner(Runtime, FrameTime);
        Runtime.Start(startIndex);
    }

    public ScriptedInput Input { get; } = new();

    public SilentSoundOutput Sound { get; } = new();

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public string SettingsPath { get; }

    public string Folder => _folder;

    /// <summary>Presses and releases at a screen point, starting with the next frame.</summary>
    public void Tap(float x = 540, float y = 960) => Input.Click(Input.Clock, x, y, hold: 0.05);

    public void Frame() => Runtime.Frame(FrameTime);

    public void Dispose()
    {
        Runtime.Shutdown();
        Runtime.Log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
