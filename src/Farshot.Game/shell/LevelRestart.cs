using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.SaveGirl;

namespace Farshot.Game.Shell;

/// <summary>The pause menu's restart: the Retry of the active level's kind (its reload, counter and click), without its advertisement.</summary>
public static class LevelRestart
{
    /// <summary>Plays the active level again as its HUD's Retry would; a scene with no such HUD (the loading scene) is simply reloaded.</summary>
    public static void Run(Runtime runtime)
    {
        if (Singleton.IsLive(UiManager.instance, runtime)) UiManager.instance!.Restart();
        else if (Singleton.IsLive(saveGirlUiManager.instance, runtime)) saveGirlUiManager.instance!.Restart();
        else if (Singleton.IsLive(canvasmanager.Instance, runtime)) canvasmanager.Instance!.Restart();
        else LevelFlow.ReloadActive(runtime);
    }
}
