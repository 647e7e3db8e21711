using Farshot.Engine.Core;

namespace Farshot.Engine.Hosting;

// The run: its first scene, the objects kept across scene loads, the loads themselves and the end of the run.
public sealed partial class Runtime
{
    private readonly List<SceneObject> _runWide = new();

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<SceneObject> RunWideObjects => _runWide;

    /// <summary>Builds the scene at <paramref name="buildIndex"/> now (the first scene of a run).</summary>
    public void Start(int buildIndex = 0) => LoadNow(buildIndex);

    /// <summary>How long the end of a run waits for stopped downloads to clear away their partial files.</summary>
    private static readonly TimeSpan DownloadStopWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Ends the run: every object, run-wide ones included, is removed at once with its hooks, and downloads still
    /// running are stopped.
    /// </summary>
    public void Shutdown()
    {
        foreach (var root in Scenes.Active.Roots.ToArray()) RemoveNow(root);
        foreach (var root in _runWide.ToArray()) RemoveNow(root);
        Downloads.StopAll(DownloadStopWait);
        Physics.Dispose();
    }

    /// <summary>Keeps an object's root, with all its children, across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is { } p) root = p.Object;
        if (root.IsRunWide) return;
        foreach (var o in root.SelfAndDescendants()) o.IsRunWide = true;
        // An object of a scene still being built moves over when it goes live.
        if (root.Runtime == this) AdoptRunWide(root);
    }

    private void LoadNow(int buildIndex)
    {
        var definition = Scenes.Definition(buildIndex);
        foreach (var root in Scenes.Active.Roots.ToArray()) RemoveNow(root);
        _timedRemovals.RemoveAll(static r => !r.Target.IsRunWide);
        _physicsBacklog = 0;

        var scene = new Scene(definition.Name, buildIndex);
        Scenes.Active = scene;
        definition.Build(new SceneBuildContext(scene, this));
        SceneReferenceCheck.Verify(scene);
        foreach (var root in scene.Roots.ToArray()) GoLive(root);
        Ads.SceneChanged();
        Log.Debug($"scene loaded: \"{scene.Name}\" (build index {buildIndex})");
    }

    private void AdoptRunWide(SceneObject root)
    {
        Scenes.Active.RemoveRoot(root);
        if (!_runWide.Contains(root)) _runWide.Add(root);
    }
}
