using Farshot.Engine.Core;
using Farshot.Engine.Services;

namespace Farshot.Game.Shell;

/// <summary>
/// The one place where the level flow and the arena ask for an advertisement of the default placement. A scene
/// built without the ads service (a test fixture of a single level) asks nothing and says so in the log.
/// </summary>
public static class AdRequest
{
    /// <summary>Asks the live ads service for the default placement, shown only when the service reports it ready.</summary>
    public static void ShowDefault(IRuntime runtime)
    {
        if (AdManager.instance is { IsAlive: true } ads && ads.Object.Runtime == runtime) ads.ShowAd("");
        else runtime.Log.Warning("No ads service in this run; no advertisement is asked for.");
    }
}
