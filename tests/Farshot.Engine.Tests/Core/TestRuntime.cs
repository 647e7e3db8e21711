using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

/// <summary>Runtimes over small fixture scenes named "scene0", "scene1", ... with scripted input and a fixed seed.</summary>
public static class TestRuntime
{
    public const float FrameTime = 1f / 60f;

    public static Runtime Start(params Action<SceneBuildContext>[] scenes) =>
        Start(new RuntimeOptions { Seed = 1 }, scenes);

    public static Runtime Start(RuntimeOptions options, params Action<SceneBuildContext>[] scenes)
    {
        var list = scenes.Select((build, i) => new SceneDefinition("scene" + i, build)).ToArray();
        var runtime = new Runtime(list, options);
        runtime.Time.FixedStep = 1000f;
        runtime.Start(0);
        return runtime;
    }

    /// <summary>A scene with one root object per name, each with a recorder writing to <paramref name="log"/>.</summary>
    public static Action<SceneBuildContext> Recorders(HookLog log, params string[] names) => ctx =>
    {
        foreach (var name in names) ctx.Scene.Create(name).AddComponent(new Recorder { Log = log });
    };

    /// <summary>Runs frames of <paramref name="frameTime"/> seconds, writing "--" into the log before each.</summary>
    public static void Frames(this Runtime runtime, HookLog log, int count = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add("--");
            runtime.Frame(frameTime);
        }
    }
}
