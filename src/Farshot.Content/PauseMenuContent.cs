using Farshot.Engine.Hosting;
using Farshot.Game.Shell;

namespace Farshot.Content;

/// <summary>The game's part of the pause menu: the build list's levels by kind, the stored progress that opens them, and the restart.</summary>
public static class PauseMenuContent
{
    /// <summary>The setup both the window and the headless run hand the runtime.</summary>
    public static MenuSetup Setup { get; } = new()
    {
        Levels = [.. BuildList.Entries
            .Select((entry, index) => (entry.Kind, Index: index))
            .Where(e => e.Kind != LevelKind.Loading)
            .OrderBy(e => e.Kind)
            .Select(e => new MenuLevel(e.Index, Heading(e.Kind)))],
        Reached = LevelFlow.StoredLevel,
        Restart = LevelRestart.Run,
    };

    private static string Heading(LevelKind kind) => kind switch
    {
        LevelKind.MainMission => "Missions",
        LevelKind.SaveTheGirl => "Save the girl",
        _ => "Arenas",
    };
}
