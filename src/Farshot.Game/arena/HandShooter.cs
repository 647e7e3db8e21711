using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>
/// What the player's and a teammate's hand shooters share: both hands aim by inverse kinematics at the first one or
/// two targets, and a pair of pooled bullets leaves the hands at a fixed rate. The zone contacts differ by kind.
/// </summary>
public abstract class HandShooter : Behaviour
{
    private (Vector3 Position, Quaternion Rotation) _right = (Vector3.Zero, Quaternion.Identity);
    private (Vector3 Position, Quaternion Rotation) _left = (Vector3.Zero, Quaternion.Identity);

    /// <summary>The character's controller whose hand goals are set.</summary>
    public AnimationController playerAnim = null!;

    /// <summary>Current right-hand goal.</summary>
    [Optional]
    public Transform? rightIkGoal;

    /// <summary>Current left-hand goal.</summary>
    [Optional]
    public Transform? leftIkGoal;

    /// <summary>Index of the next bullet pair in the pools.</summary>
    public int count;

    private float timer;

    /// <summary>Seconds between shots.</summary>
    public float rateOfFire = 0.5f;

    /// <summary>Right muzzle point.</summary>
    public Transform rHand = null!;

    /// <summary>Left muzzle point.</summary>
    public Transform lHand = null!;

    /// <summary>Right-hand pool: each child is a bullet.</summary>
    public Transform bulletParent = null!;

    /// <summary>Left-hand pool, at least as large as the right one.</summary>
    public Transform bulletParent1 = null!;

    /// <summary>Muzzle flashes, shown while aiming.</summary>
    public SceneObject[] muzzleflash = [];

    /// <summary>Seconds since the last shot, while there are targets.</summary>
    public float ShotTimer => timer;

    /// <summary>The targets, in order.</summary>
    protected abstract List<Transform> Targets { get; }

    /// <summary>The contact with a door zone.</summary>
    protected abstract void PassDoor(Collider door);

    /// <summary>The contact with the end zone.</summary>
    protected abstract void ReachEnd(Collider end);

    /// <inheritdoc />
    protected override void AfterAnimation()
    {
        if (GameManager.Instance!.isGameOver) return;
        var targets = Targets;
        var n = targets.Count;
        if (n == 0) return;
        if (!(timer > rateOfFire))
        {
            timer += Runtime.Time.DeltaTime;
            return;
        }
        if (count >= bulletParent.ChildCount)
        {
            count = 0;
            timer = 0;
            return;
        }
        var right = bulletParent.GetChild(count).Object;
        var left = bulletParent1.GetChild(count).Object;
        right.SetActive(false);
        left.SetActive(false);
        right.Transform.Position = rHand.Position;
        left.Transform.Position = lHand.Position;
        if (n == 1 && !targets[0].Object.IsAlive)
        {
            count++;
            timer = 0;
            return;
        }
        right.RequireComponent<BulletPavo>().enemyPos = targets[0];
        left.RequireComponent<BulletPavo>().enemyPos = n == 1 ? targets[0] : targets[1];
        right.SetActive(true);
        left.SetActive(true);
        count++;
        timer = 0;
    }

    /// <inheritdoc />
    protected override void OnInverseKinematics()
    {
        var game = GameManager.Instance!;
        if (game.isGameOver) return;
        if (!game.isEnemy)
        {
            SetHands(0f);
            foreach (var flash in muzzleflash) flash.SetActive(false);
            return;
        }
        var targets = Targets;
        if (targets.Count >= 2)
        {
            rightIkGoal = targets[0];
            leftIkGoal = targets[1];
        }
        else if (targets.Count == 1)
        {
            rightIkGoal = leftIkGoal = targets[0];
        }
        foreach (var flash in muzzleflash) flash.SetActive(true);
        SetHands(1f);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (GameManager.Instance!.isGameOver) return;
        if (other.Object.Tag == Tags.Door) PassDoor(other);
        if (other.Object.Tag == Tags.End) ReachEnd(other);
    }

    /// <summary>Arms the door's gate and wakes the group behind it.</summary>
    protected void ArmGate(Collider door)
    {
        var gate = door.Object.RequireComponent<GateOpen>();
        gate.Enabled = true;
        if (gate.enemiesParent is { IsAlive: true } group) group.SetActive(true);
    }

    /// <summary>Plays the end zone's animation, stops this shooter, hides the HUD panels and the music.</summary>
    protected void FinishAt(Collider end)
    {
        end.Transform.Parent!.Object.RequireComponent<AnimationController>().SetTrigger("end");
        Enabled = false;
        var hud = canvasmanager.Instance!;
        hud.levelNoPanel.SetActive(false);
        hud.BossPanel.SetActive(false);
        if (Singleton.IsLive(AudioManager.Instance, this)) AudioManager.Instance!.DisableBg();
    }

    // Goals that are gone keep the last pose they gave, so the hands do not snap mid-aim.
    private void SetHands(float weight)
    {
        if (weight > 0 && rightIkGoal is { Object.IsAlive: true } r && leftIkGoal is { Object.IsAlive: true } l)
        {
            _right = (r.Position, r.Rotation);
            _left = (l.Position, l.Rotation);
        }
        playerAnim.SetHandGoal(AvatarHand.Right, _right.Position, _right.Rotation, weight, weight);
        playerAnim.SetHandGoal(AvatarHand.Left, _left.Position, _left.Rotation, weight, weight);
    }
}
