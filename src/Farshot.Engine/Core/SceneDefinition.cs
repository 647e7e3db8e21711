namespace Farshot.Engine.Core;

/// <summary>An entry of the build list: the scene's name and the builder that fills a fresh scene.</summary>
public sealed record SceneDefinition(string Name, Action<SceneBuildContext> Build);
