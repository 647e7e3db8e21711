namespace Farshot.Game.Sniper;

/// <summary>The names the approach accepts; each sets the trigger of the same name, except the run.</summary>
public static class ApproachAnimations
{
    /// <summary>The run to the vantage point; it sets <see cref="RunTrigger"/> and starts the footsteps.</summary>
    public const string Run = "Run";

    /// <summary>The trigger the run sets, spelt as the scenes' controllers spell it.</summary>
    public const string RunTrigger = "Runnning";

    /// <summary>A walk.</summary>
    public const string Walking = "Walking";

    /// <summary>The turn ending in a shot.</summary>
    public const string TurnAndShoot = "TurnAndShoot";

    /// <summary>A hit.</summary>
    public const string HeadHit = "HeadHit";

    /// <summary>A roll.</summary>
    public const string Roll = "Roll";

    /// <summary>Standing.</summary>
    public const string Idle = "Idle";
}
