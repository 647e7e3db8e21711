using Farshot.Engine.Core;

namespace Farshot.Game.Choices;

/// <summary>A group of option enemies (its children) and the guns that fire back when one of them is shot.</summary>
public sealed class Options_Enemy_Parent : Behaviour
{
    /// <summary>The guns that fire back.</summary>
    public Options_BulletSpawner[] options_BulletSpawners = [];

    /// <summary>Every gun of the group fires once, in order.</summary>
    public void Shoot()
    {
        foreach (var spawner in options_BulletSpawners) spawner.spawnBullet = true;
    }

    /// <summary>Every child enemy takes its shooting pose.</summary>
    public void ActiveShootMode()
    {
        foreach (var child in Transform.Children) child.Object.RequireComponent<Options_Enemy>().animator!.SetBool(OptionAnimations.ShootPose, true);
    }

    /// <summary>Every child enemy falls, in child order.</summary>
    public void ActiveRagDoll()
    {
        foreach (var child in Transform.Children) child.Object.RequireComponent<Options_Enemy>().ActivateRagdoll();
    }
}
