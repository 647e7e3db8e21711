using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Services;

namespace Farshot.Game.Common;

/// <summary>The mission's milestones as debug lines, so that a scripted run's outcome can be read from its log.</summary>
public static class Milestones
{
    /// <summary>The line for a phase change, e.g. "mode changed to Sniper".</summary>
    public static string ModeChanged(Enum mode) => "mode changed to " + mode;

    /// <summary>The line for the choice panel opening on group <paramref name="group"/>.</summary>
    public static string ChoicePanel(int group) => "choice panel shown with group " + group.ToString(CultureInfo.InvariantCulture);

    /// <summary>The win line.</summary>
    public const string LevelWon = "level won";

    /// <summary>The fail line.</summary>
    public const string LevelFailed = "level failed";

    /// <summary>Logs a phase change.</summary>
    public static void ModeChanged(IRuntime runtime, Enum mode) => runtime.Log.Debug(ModeChanged(mode));

    /// <summary>Logs the choice panel opening.</summary>
    public static void ChoicePanelShown(IRuntime runtime, int group) => runtime.Log.Debug(ChoicePanel(group));
}
