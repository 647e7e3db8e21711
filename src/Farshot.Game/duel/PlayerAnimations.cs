namespace Farshot.Game.Duel;

/// <summary>The hero's animation names: each sets the controller trigger of the same name.</summary>
public static class PlayerAnimations
{
    /// <summary>The duel bullet hit the hero's body.</summary>
    public const string HeadHit = "HeadHit";

    /// <summary>Aiming through the scope.</summary>
    public const string FirePose = "FirePose";

    /// <summary>The one-handed pistol shot.</summary>
    public const string Pistol = "Pistol";

    /// <summary>Standing with the rifle held low.</summary>
    public const string RifleIdle = "RifleIdle";

    /// <summary>The jump up to the helicopter's skid.</summary>
    public const string JumpToFreehang = "JumpToFreehang";

    /// <summary>The roll out of the helicopter.</summary>
    public const string Roll = "Roll";

    /// <summary>Firing from the hip.</summary>
    public const string Shooting = "Shooting";

    /// <summary>The turn from the camera side to the opponent, ending in a shot.</summary>
    public const string TurnAndShoot = "TurnAndShoot";

    /// <summary>The run along a path.</summary>
    public const string Running2 = "Running2";

    /// <summary>The throw of the choice panel; set directly, not through the accepted names.</summary>
    public const string Throw = "Throw";

    /// <summary>The grenade throw of the choice panel: a trigger of its own that plays the throw.</summary>
    public const string Trougth = "Trougth";

    /// <summary>The run with the gun raised inside a slow-motion zone; set directly by the zone.</summary>
    public const string RunningNShoot = "RunningNShoot";

    /// <summary>The plain run after a slow-motion zone; set directly by the zone.</summary>
    public const string OnlyRunning = "OnlyRunning";

    /// <summary>Seated in a vehicle.</summary>
    public const string Sit = "Sit";

    /// <summary>The names <see cref="Player.Animations"/> accepts; any other name does nothing.</summary>
    public static IReadOnlySet<string> Accepted { get; } =
        new HashSet<string>([HeadHit, FirePose, Pistol, RifleIdle, JumpToFreehang, Roll, Shooting, TurnAndShoot, Running2], StringComparer.Ordinal);
}
