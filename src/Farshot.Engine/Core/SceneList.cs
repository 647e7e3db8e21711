namespace Farshot.Engine.Core;

/// <summary>The ordered build list and the active scene; loads happen at the end of the frame they are asked in.</summary>
public sealed class SceneList
{
    private readonly IReadOnlyList<SceneDefinition> _definitions;
    private int? _requested;

    internal SceneList(IReadOnlyList<SceneDefinition> definitions) => _definitions = definitions;

    /// <summary>Number of scenes in the build list.</summary>
    public int Count => _definitions.Count;

    /// <summary>The scene that is running.</summary>
    public Scene Active { get; internal set; } = new("(none)", -1);

    /// <summary>The build index asked for this frame, if any.</summary>
    public int? RequestedLoad => _requested;

    /// <summary>The name of the scene at a build index.</summary>
    public string NameOf(int buildIndex) => Definition(buildIndex).Name;

    /// <summary>Asks for the scene at <paramref name="buildIndex"/>; it replaces the active scene at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        Definition(buildIndex);
        _requested = buildIndex;
    }

    internal SceneDefinition Definition(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _definitions.Count
            ? _definitions[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex,
                $"No scene has build index {buildIndex}; the build list holds {_definitions.Count}.");

    internal int? TakeRequest()
    {
        var r = _requested;
        _requested = null;
        return r;
    }
}
