namespace Farshot.Game.Sniper;

/// <summary>What a slow-motion zone asks of the enemy standing in it: wake up and aim, and fall.</summary>
public interface IZoneEnemy
{
    /// <summary>Its colliders come on and it starts aiming at the hero.</summary>
    void ActiveCollider();

    /// <summary>It falls as a ragdoll.</summary>
    void ActivateRagdoll();
}
