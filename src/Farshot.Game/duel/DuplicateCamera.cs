using Farshot.Engine.Core;
using Farshot.Game.Choices;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>Ends the level's intro view: the helicopter leaves, the main view comes on and the meter is shown 4 s later.</summary>
public sealed class DuplicateCamera : Behaviour
{
    /// <summary>Seconds from the end of the intro to the meter.</summary>
    public const float MeterDelay = 4f;

    /// <summary>The helicopter that brought the hero, in levels that open with one.</summary>
    [Optional]
    public Helicaptor? helicaptor;

    /// <summary>Bound to the end of the intro view.</summary>
    public void positionSet()
    {
        helicaptor?.LeavingAnim();
        CameraHandler.instance!.ActivatemainCamera();
        Gamemanager.instance!.CallLater(nameof(Gamemanager.ActivePowerBar), MeterDelay);
    }
}
