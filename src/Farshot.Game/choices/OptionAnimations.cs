namespace Farshot.Game.Choices;

/// <summary>The controller names the choice phase's characters use.</summary>
public static class OptionAnimations
{
    /// <summary>The bool that holds an option enemy in its shooting pose.</summary>
    public const string ShootPose = "ShootPose";

    /// <summary>The trigger of a partner enemy's turn and shot.</summary>
    public const string Shoot = "Shoot";

    /// <summary>The hostage's trigger when her captor falls.</summary>
    public const string Dance = "Dance";

    /// <summary>The name of every copy of the hero's pistol bullet, the only thing an option enemy reacts to.</summary>
    public const string PistolBulletCopy = "Bullet(Clone)";

    /// <summary>The name that keeps an option bullet from killing the hero.</summary>
    public const string DontHit = "dontHit";
}
