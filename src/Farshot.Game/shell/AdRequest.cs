using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Game.Shell;

/// <summary>
/// The one place where the level flow and the arena ask for an advertisement of the default placement. The ads
/// service does not exist yet; its request goes here when it lands, and every caller is already routed through it.
/// </summary>
public static class AdRequest
{
    /// <summary>Asks for the default placement, shown only when the ads service reports it ready.</summary>
    public static void ShowDefault(Runtime runtime) => ArgumentNullException.ThrowIfNull(runtime);
}
