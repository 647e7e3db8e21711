using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>Ends the level's intro view: the main view comes on and the meter is shown 4 s later.</summary>
public sealed class DuplicateCamera : Behaviour
{
    /// <summary>Seconds from the end of the intro to the meter.</summary>
    public const float MeterDelay = 4f;

    /// <summary>Bound to the end of the intro view.</summary>
    public void positionSet()
    {
        CameraHandler.instance!.ActivatemainCamera();
        Gamemanager.instance!.CallLater(nameof(Gamemanager.ActivePowerBar), MeterDelay);
    }
}
