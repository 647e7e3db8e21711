using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;
using Farshot.Game.Duel;

namespace Farshot.Content.Animation;

/// <summary>
/// Starts turned towards the camera side with the pistol held low, swings the upper body round to the opponent
/// while raising the gun, fires, and holds the aim.
/// </summary>
internal sealed class TurnAndShootClip : AnimationClip
{
    // The recoil lands when the enemy's shot leaves the muzzle, at the end of its aim.
    private const float ShotTime = EnemyBulletSpawner.AimTime;

    public TurnAndShootClip() : base("TurnAndShoot", 2f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        into[HumanoidPart.Torso] += new Vector3(0f, 70f, 0f);
        into[HumanoidPart.Head] += new Vector3(0f, 15f, 0f);
        into[HumanoidPart.UpperArmRight] = new Vector3(-12f, 0f, 8f);
        into[HumanoidPart.LowerArmRight] = new Vector3(-45f, 0f, 0f);

        // The head leads the turn and the gun arm follows it, as a body does when it spins to face someone.
        var turn = Ease.InOut(0.05f, 0.5f, time);
        var raise = Ease.OutBack(0.15f, 0.6f, time, 1f);
        var headTurn = Ease.InOut(0f, 0.4f, time);
        var kick = Ease.Kick(time, ShotTime);
        PistolAim.Toward(into, raise, kick, time);
        var bodyTurn = PistolAim.HipsTurn + PistolAim.TorsoTurn;
        into[HumanoidPart.Torso] = new Vector3(into[HumanoidPart.Torso].X, 70f + (PistolAim.TorsoTurn - 70f) * turn, 0f);
        into[HumanoidPart.Head] = new Vector3(into[HumanoidPart.Head].X, 15f + (-bodyTurn - 2f - 15f) * headTurn, 0f);
    }
}
