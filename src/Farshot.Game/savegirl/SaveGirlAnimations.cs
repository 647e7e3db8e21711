namespace Farshot.Game.SaveGirl;

/// <summary>The save-the-girl hero's animation names: triggers of the same name, and the one bool it toggles.</summary>
public static class SaveGirlAnimations
{
    /// <summary>The run between stops.</summary>
    public const string Run = "Run";

    /// <summary>Standing still at the route's end.</summary>
    public const string Idle = "Idle";

    /// <summary>The first cover pose, crouched and peeking round the corner; a stop asks for it by this name and gets the two poses in turn.</summary>
    public const string CrouchLookAroundCorner = "Crouch Look Around Corner";

    /// <summary>The second cover pose: crouched, looking out to the right.</summary>
    public const string CrouchLookRight = "Crouch Look Right";

    /// <summary>The bool that holds the lean-out shooting pose; also the name that toggles it.</summary>
    public const string Shooting = "Shooting";

    /// <summary>The jump aboard the helicopter.</summary>
    public const string Jump = "Jump";

    /// <summary>Seated aboard the helicopter.</summary>
    public const string Sit = "Sit";
}
