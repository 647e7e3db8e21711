using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>What both duel guns do alike: fire a copy of the bullet template, flash the muzzle, slow the head shots.</summary>
public static class DuelShot
{
    /// <summary>How far above the head part a head shot aims.</summary>
    public static readonly Vector3 HeadAimOffset = new(0, 0.3f, 0);

    /// <summary>Seconds the muzzle flash shows.</summary>
    public const float FlashTime = 1f;

    /// <summary>Copies <paramref name="template"/> at the muzzle with the template's rotation, aims it at a point and turns it to look at another.</summary>
    public static Bullet Fire(IRuntime runtime, SceneObject template, Vector3 muzzle, Vector3 aimPoint, Vector3 lookAt)
    {
        var copy = runtime.Copy(template, muzzle, template.Transform.Rotation);
        var bullet = copy.RequireComponent<Bullet>();
        bullet.direction = aimPoint - copy.Transform.Position;
        copy.Transform.LookAt(lookAt);
        return bullet;
    }

    /// <summary>
    /// A head shot at <paramref name="target"/>'s head part: the bullet's own view comes on, time slows, and the
    /// shooter's view <paramref name="shooterView"/> goes off so the flight is watched from behind the bullet.
    /// </summary>
    public static void HeadShot(Behaviour gun, SceneObject template, SceneObject flash, IReadOnlyList<Engine.Physics.Rigidbody> target, SceneObject shooterView)
    {
        var head = target[0].Transform.Position;
        var bullet = Fire(gun.Runtime, template, gun.Transform.Position, head + HeadAimOffset, head);
        bullet.Transform.GetChild(0).Object.SetActive(true);
        SlowMotion.Set(gun.Runtime.Time, SlowMotion.KillShotScale);
        Gamemanager.instance!.gameOver = true;
        gun.StartSequence(MuzzleFlash(flash));
        shooterView.SetActive(false);
    }

    /// <summary>A body shot at <paramref name="target"/>'s body part.</summary>
    public static void BodyShot(Behaviour gun, SceneObject template, IReadOnlyList<Engine.Physics.Rigidbody> target)
    {
        var body = target[1].Transform.Position;
        Fire(gun.Runtime, template, gun.Transform.Position, body, body);
    }

    /// <summary>Shows the muzzle flash for a second.</summary>
    public static IEnumerator<float> MuzzleFlash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return FlashTime;
        flash.SetActive(false);
    }
}
