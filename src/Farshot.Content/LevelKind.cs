namespace Farshot.Content;

/// <summary>What kind of scene a build-list entry is; the scene order decides which kind comes next.</summary>
public enum LevelKind
{
    /// <summary>The title card at build index 0 that loads the stored level.</summary>
    Loading,

    /// <summary>A main mission: duel, sniper, choices and the helicopter.</summary>
    MainMission,

    /// <summary>A save-the-girl level.</summary>
    SaveTheGirl,

    /// <summary>An arena level.</summary>
    Arena,
}
