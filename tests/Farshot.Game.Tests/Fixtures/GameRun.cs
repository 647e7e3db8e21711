using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A headless run of a build list at 60 frames a real second, with scripted taps and recorded sounds.</summary>
public sealed class GameRun
{
    /// <summary>Real seconds per frame.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Makes the runtime; change its settings, then <see cref="Start"/>.</summary>
    public GameRun(IReadOnlyList<SceneDefinition> scenes, int seed = 7)
    {
        Runtime = new Runtime(scenes, new RuntimeOptions { Platform = new() { Input = Input, Sound = Sound }, Seed = seed });
    }

    /// <summary>The runtime.</summary>
    public Runtime Runtime { get; }

    /// <summary>The taps.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Every sound started.</summary>
    public SilentSoundOutput Sound { get; } = new();

    /// <summary>Game seconds since the start.</summary>
    public double Now => Runtime.Time.Now;

    /// <summary>Builds scene <paramref name="buildIndex"/> and runs one frame, so its behaviours have started.</summary>
    public GameRun Start(int buildIndex = 0)
    {
        Runtime.Start(buildIndex);
        Frame();
        return this;
    }

    /// <summary>One frame.</summary>
    public void Frame() => Runtime.Frame(FrameTime);

    /// <summary>Runs frames until at least <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunFor(double gameSeconds)
    {
        var end = Now + gameSeconds;
        while (Now < end - 1e-9) Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one; returns the game time of that frame.</summary>
    public double RunUntil(Func<bool> done, double maxGameSeconds = 20)
    {
        var end = Now + maxGameSeconds;
        while (Now < end)
        {
            Frame();
            if (done()) return Now;
        }
        throw new TimeoutException($"Nothing happened within {maxGameSeconds} s of game time.");
    }

    /// <summary>A tap anywhere, seen by the next frame; runs that frame and returns its game time.</summary>
    public double Tap()
    {
        Input.Click(Input.Clock, 540, 960);
        Frame();
        return Now;
    }
}
