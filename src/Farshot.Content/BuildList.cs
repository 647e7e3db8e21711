using Farshot.Content.Scenes;
using Farshot.Content.Scenes.MainMission;
using Farshot.Engine.Core;

namespace Farshot.Content;

/// <summary>The game's ordered scene list: the loading scene at index 0, then the levels.</summary>
public static class BuildList
{
    /// <summary>The scenes, by build index.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("Loading", LoadingScene.Build),
        new("1", ctx => MainMissionScene.Build(ctx, MainMissionLevels.First)),
        new("2", ctx => MainMissionScene.Build(ctx, MainMissionLevels.Second)),
    ];
}
