using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Duel;
using Farshot.Game.SaveGirl;

namespace Farshot.Game.Shell;

/// <summary>The pause menu's restart: the Retry of the active level's kind (its reload, counter and click), without its advertisement.</summary>
public static class LevelRestart
{
    /// <summary>Plays the active level again as its HUD's Retry would; a scene with no such HUD (the loading scene) is simply reloaded.</summary>
    public static void Run(Runtime runtime)
    {
        if (Live(UiManager.instance, runtime) is { } main) main.Restart();
        else if (Live(saveGirlUiManager.instance, runtime) is { } street) street.Restart();
        else if (Live(canvasmanager.Instance, runtime) is { } arena) arena.Restart();
        else LevelFlow.ReloadActive(runtime);
    }

    private static T? Live<T>(T? holder, Runtime runtime) where T : Engine.Core.Component =>
        holder is { IsAlive: true } && holder.Object.Runtime == runtime ? holder : null;
}
