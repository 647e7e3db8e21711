namespace Farshot.Engine.Core;

/// <summary>A scene builder found bad data; the message names the scene and the object.</summary>
public sealed class SceneBuildException(string sceneName, string objectName, string problem)
    : Exception($"Scene \"{sceneName}\", object \"{objectName}\": {problem}")
{
    /// <summary>The scene being built.</summary>
    public string SceneName { get; } = sceneName;

    /// <summary>The object at fault.</summary>
    public string ObjectName { get; } = objectName;
}
