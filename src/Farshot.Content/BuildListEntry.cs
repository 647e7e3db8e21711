using Farshot.Engine.Core;

namespace Farshot.Content;

/// <summary>One row of the build list: the scene's name, its level kind and its builder.</summary>
public sealed record BuildListEntry(string Name, LevelKind Kind, Action<SceneBuildContext> Build)
{
    /// <summary>The entry as the runtime's scene definition.</summary>
    public SceneDefinition Scene { get; } = new(Name, Build);
}
