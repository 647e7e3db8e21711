using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Services;

namespace Farshot.Game.Shell;

/// <summary>The loading scene: after 2 s it loads the stored level, the first level for a stored 0, or a random one when the stored index lies outside the list.</summary>
public sealed class LoadingMainu : Behaviour
{
    /// <summary>Seconds the loading scene shows.</summary>
    public const float Wait = 2f;

    /// <inheritdoc />
    protected override void OnCreate() => CallLater(nameof(Load), Wait);

    /// <summary>Loads the stored level.</summary>
    public void Load()
    {
        var stored = LevelFlow.StoredLevel(Runtime);
        var level = LevelFlow.LevelToLoad(Runtime, stored);
        Runtime.Scenes.Load(level);
        // A random draw is not logged: the stored index it replaces names no level.
        if (stored == 0 || LevelFlow.IsLevel(Runtime, stored)) Runtime.Log.Info(level.ToString(CultureInfo.InvariantCulture));
    }
}
