using Farshot.Content;
using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>Build lists for the loaders: a loading scene at index 0, then levels.</summary>
public static class LoadingFixture
{
    /// <summary>The game's own loading scene.</summary>
    public static SceneDefinition Loading => BuildList.Scenes[0];

    /// <summary>No content scene carries the level loader, so it stands on a bare object.</summary>
    public static SceneDefinition LevelLoader { get; } = new("Loading", ctx => ctx.Scene.Create("Loader").AddComponent(new levelLoader()));

    /// <summary>
    /// <paramref name="loading"/> and <paramref name="count"/> - 1 levels after it. The levels are empty: the loaders'
    /// tests read only which build index comes up, over a list longer than the game's.
    /// </summary>
    public static List<SceneDefinition> With(SceneDefinition loading, int count)
    {
        var scenes = new List<SceneDefinition> { loading };
        for (var i = 1; i < count; i++) scenes.Add(new SceneDefinition(i.ToString(), _ => { }));
        return scenes;
    }
}
