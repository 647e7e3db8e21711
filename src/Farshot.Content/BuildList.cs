using Farshot.Content.Scenes;
using Farshot.Content.Scenes.Arena;
using Farshot.Content.Scenes.MainMission;
using Farshot.Content.Scenes.SaveGirl;
using Farshot.Engine.Core;

namespace Farshot.Content;

/// <summary>The game's ordered scene list: the loading scene at index 0, then the levels.</summary>
public static class BuildList
{
    /// <summary>The rows, by build index.</summary>
    public static IReadOnlyList<BuildListEntry> Entries { get; } =
    [
        new("Loading", LevelKind.Loading, LoadingScene.Build),
        new("1", LevelKind.MainMission, ctx => MainMissionScene.Build(ctx, MainMissionLevels.First)),
        new("2", LevelKind.SaveTheGirl, ctx => SaveGirlScene.Build(ctx, SaveGirlLevels.Second)),
        new("3", LevelKind.Arena, ctx => ArenaScene.Build(ctx, ArenaLevels.Third)),
        new("4", LevelKind.Arena, ctx => ArenaScene.Build(ctx, ArenaLevels.Fourth)),
        new("5", LevelKind.MainMission, ctx => RunnerMissionScene.Build(ctx, MainMissionLevels.Fifth)),
        new("6", LevelKind.MainMission, ctx => MainMissionScene.Build(ctx, MainMissionLevels.Sixth)),
        new("7", LevelKind.SaveTheGirl, ctx => SaveGirlScene.Build(ctx, SaveGirlLevels.Seventh)),
        new("8", LevelKind.Arena, ctx => ArenaScene.Build(ctx, ArenaLevels.Eighth)),
        new("9", LevelKind.MainMission, ctx => MainMissionScene.Build(ctx, MainMissionLevels.Ninth)),
        new("10", LevelKind.SaveTheGirl, ctx => SaveGirlScene.Build(ctx, SaveGirlLevels.Tenth)),
        new("11", LevelKind.Arena, ctx => ArenaScene.Build(ctx, ArenaLevels.Eleventh)),
    ];

    /// <summary>The scenes, by build index, as the runtime loads them.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. Entries.Select(e => e.Scene)];
}
