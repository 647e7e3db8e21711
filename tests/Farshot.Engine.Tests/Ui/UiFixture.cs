/*
 * Hosts a one-scene runtime for UI tests and steps it by hand with a fixed frame time. Canvases
 * and their contents are built first and kept in a list of roots; Start then creates the runtime,
 * whose scene definition adds those roots. After that a test queues events on Input and calls
 * RunScript or RunSeconds to advance frames.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

/// <summary>A running scene with UI canvases, driven by scripted pointer and key input at 60 frames a second.</summary>
internal sealed class UiFixture
{
    public const float FrameTime = 1f / 60f;

    private readonly List<SceneObject> _roots = new();
    private Runtime? _runtime;

    public ScriptedInput Input { get; } = new();

    /// <summary>
    /// Throws before Start, so a test that forgets the call gets a clear message.
    /// </summary>
    public Runtime Runtime => _runtime ?? throw new InvalidOperationException("Start the fixture first.");

    public SceneObject AddCanvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        _roots.Add(root);
        return root;
    }

    public static Button AddButton(SceneObject parent, string name, float x, float y, float width = 200, float height = 100)
    {
        var obj = parent.AddChild(name, new Vector3(x, y, 0));
        return obj.AddComponent(new Button { Size = new Vector2(width, height) });
    }

    public UiFixture Start()
    {
        _runtime = new Runtime(new[] { new SceneDefinition("ui", ctx => { foreach (var r in _roots) ctx.Scene.Add(r); }) },
            new RuntimeOptions { Platform = new() { Input = Input } });
        _runtime.Start(0);
        return this;
    }

    /// <summary>Runs frames until every scripted event has been applied, plus a couple more.</summary>
    public void RunScript()
    {
        // Caps the loop at 10,000 frames, about 167 seconds of scene time, so a script that does
        // not finish cannot hang the test run.
        var guard = 0;
        while (!Input.Finished && guard++ < 10_000) Runtime.Frame(FrameTime);
        Runtime.Frame(FrameTime);
        Runtime.Frame(FrameTime);
    }

    public void RunSeconds(double seconds)
    {
        // Rounding matters: FrameTime as a float is slightly above 1/60, so 0.1 seconds gives just
        // under 6 and a plain cast would run 5 frames.
        for (var i = 0; i < (int)Math.Round(seconds / FrameTime); i++) Runtime.Frame(FrameTime);
    }
}
