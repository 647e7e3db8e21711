
namespace Farshot.Engine.Core;

/// <summary>What a scene builder works with: the empty scene and the runtime it will run in.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(Scene scene, IRuntime runtime)
    {
        Scene = scene;
        Runtime = runtime;
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>The runtime the scene will run in (for its settings, clips and run-wide services).</summary>
    public IRuntime Runtime { get; }

    /// <summary>Fails the build with an error that names the scene and the object.</summary>
    public SceneBuildException Fail(string objectName, string problem) => new(Scene.Name, objectName, problem);
}
