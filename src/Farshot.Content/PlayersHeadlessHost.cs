using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;

namespace Farshot.Content;

/// <summary>
/// The host of a player's headless run: the build list, the test advertisements a player meets, the pause menu, and
/// play that goes on past a bad value where a test stops at it. What must replay as `--headless` does starts here.
/// </summary>
public static class PlayersHeadlessHost
{
    /// <summary>A host of the whole game on the headless ports.</summary>
    public static HeadlessHost Create(float frameTime, int? seed, ScriptedInput? input, Log log, string? settingsPath = null, string? dataFolder = null, bool recordInput = false) =>
        new(BuildList.Scenes, new HeadlessOptions
        {
            FrameTime = frameTime,
            Seed = seed,
            SettingsPath = settingsPath,
            Input = input,
            Ads = TestModeAdvertising.AfterPanels(),
            DataFolder = dataFolder,
            Log = log,
            Menu = PauseMenuContent.Setup,
            RecordInput = recordInput,
            NonFiniteWrites = NonFiniteWrites.DropWithWarning,
        });
}
