using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A test that runs scenes on the engine's headless host; xunit disposes the test, and with it every host it made.</summary>
public abstract class GameTest : IDisposable
{
    private readonly List<HeadlessHost> _hosts = new();

    /// <summary>A host over <paramref name="scenes"/>, not started, so that settings can be stored first.</summary>
    protected HeadlessHost Host(IReadOnlyList<SceneDefinition> scenes, int seed = 7, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var host = new HeadlessHost(scenes, new HeadlessOptions { Seed = seed, FrameTime = frameTime });
        _hosts.Add(host);
        return host;
    }

    /// <summary>Builds scene <paramref name="buildIndex"/> and runs one frame, so its behaviours have started.</summary>
    protected HeadlessHost Play(IReadOnlyList<SceneDefinition> scenes, int buildIndex = 0, int seed = 7)
    {
        var host = Host(scenes, seed).Start(buildIndex);
        host.Frame();
        return host;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var host in _hosts) host.Dispose();
        GC.SuppressFinalize(this);
    }
}
