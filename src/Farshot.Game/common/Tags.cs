namespace Farshot.Game.Common;

/// <summary>
/// Every tag the game tells contacts and ray hits apart by, in one place for the behaviours that compare them and the
/// scenes that set them. The values are compared as plain strings, so they are written exactly as the scenes use them.
/// </summary>
public static class Tags
{
    /// <summary>The hero's head part.</summary>
    public const string PlayerHead = "PlayerHead";

    /// <summary>The hero's other body parts.</summary>
    public const string PlayerBody = "PlayerBody";

    /// <summary>An enemy's head part.</summary>
    public const string EnemyHead = "EnemyHead";

    /// <summary>An enemy's other body parts.</summary>
    public const string EnemyBody = "EnemyBody";

    /// <summary>The hostage's parts.</summary>
    public const string Girl = "girl";

    /// <summary>An explosive barrel.</summary>
    public const string ExplosiveBarrel = "ExplosiveBarrel";

    /// <summary>A part of the helicopter.</summary>
    public const string HelicaptorBody = "HelicaptorBody";

    /// <summary>A target object an explosion reaches.</summary>
    public const string Target = "Target";

    /// <summary>The limits of the sniper area.</summary>
    public const string Border = "Border";

    /// <summary>The main-level hero's collider; the arena character.</summary>
    public const string Player = "Player";

    /// <summary>An arena enemy.</summary>
    public const string Enemy = "enemy";

    /// <summary>An arena door zone.</summary>
    public const string Door = "door";

    /// <summary>The arena's end zone.</summary>
    public const string End = "end";

    /// <summary>A thrown object that turns along its path.</summary>
    public const string Arrow = "arrow";

    /// <summary>What a fallen character's parts become, so later contacts pass them by.</summary>
    public const string Untagged = "Untagged";
}
