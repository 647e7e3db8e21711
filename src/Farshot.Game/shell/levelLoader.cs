using Farshot.Engine.Core;

namespace Farshot.Game.Shell;

/// <summary>A loader that loads the stored level at once, with the loading scene's fallbacks for an index that names no level.</summary>
public sealed class levelLoader : Behaviour
{
    /// <summary>The stored "level" read on creation.</summary>
    public int levelNo;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        levelNo = LevelFlow.StoredLevel(Runtime);
        Runtime.Scenes.Load(LevelFlow.LevelToLoad(Runtime, levelNo));
    }
}
