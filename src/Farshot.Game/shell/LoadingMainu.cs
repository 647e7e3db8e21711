using System.Globalization;
using Farshot.Engine.Core;

namespace Farshot.Game.Shell;

/// <summary>The loading scene: after 2 s it loads the stored level, or a random one when the stored index names no level.</summary>
public sealed class LoadingMainu : Behaviour
{
    /// <summary>Seconds the loading scene shows.</summary>
    public const float Wait = 2f;

    /// <inheritdoc />
    protected override void OnCreate() => CallLater(nameof(Load), Wait);

    /// <summary>Loads the stored level.</summary>
    public void Load()
    {
        var level = LevelFlow.StoredLevel(Runtime);
        if (!LevelFlow.IsLevel(Runtime, level))
        {
            Runtime.Scenes.Load(LevelFlow.DrawRandomLevel(Runtime));
            return;
        }
        Runtime.Scenes.Load(level);
        Runtime.Log.Info(level.ToString(CultureInfo.InvariantCulture));
    }
}
