using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>A teammate waiting in the arena: joins when the character comes near, takes its look, follows it and keeps its own targets.</summary>
public sealed class TeamMateScript : Behaviour
{
    /// <summary>How far from the character, along the kept offset, the teammate follows.</summary>
    public const float FollowGap = 3f;

    /// <summary>The teammate's top following speed, units per second.</summary>
    public const float FollowSpeed = 3f;

    /// <summary>The teammate's own movement controller, off until it joins.</summary>
    public JoystickPlayerExample movementScript = null!;

    /// <summary>The player character's controller.</summary>
    public JoystickPlayerExample PlayerScript = null!;

    /// <summary>The teammate's hand shooter, off until it joins.</summary>
    public enemyIkController ikScript = null!;

    /// <summary>The teammate's animations, off until it joins.</summary>
    public AnimationController anim = null!;

    /// <summary>The teammate's body mesh.</summary>
    public MeshRenderer skin = null!;

    private bool startFollow;

    /// <summary>Enemies inside the teammate's trigger.</summary>
    public List<Transform> enemyList = new();

    /// <summary>Shown while the teammate waits.</summary>
    public SceneObject effects = null!;

    /// <summary>Join distance and following distance.</summary>
    public float minDis = 4f;

    private Vector3 diff;
    private float distance;

    /// <summary>True once the teammate has joined.</summary>
    public bool HasJoined => startFollow;

    /// <inheritdoc />
    protected override void OnLevelStart() => diff = Transform.Position - PlayerScript.Transform.Position;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        distance = Vector3.Distance(movementScript.Transform.Position, PlayerScript.Transform.Position);
        if (startFollow)
        {
            DistanceMeter();
            return;
        }
        if (distance < minDis) activePlayer();
    }

    /// <summary>Joins: takes the character's look, switches its own controllers on and starts following.</summary>
    public void activePlayer()
    {
        skin.Material = PlayerScript.skins.Material.Clone();
        anim.Enabled = true;
        movementScript.Enabled = true;
        ikScript.Enabled = true;
        anim.SetBool("run", true);
        startFollow = true;
        Runtime.Remove(effects);
    }

    /// <summary>Keeps up with the character: moves to its follow point while too far, stands while close.</summary>
    public void DistanceMeter()
    {
        if (distance < minDis)
        {
            Runtime.Log.Info("Shoot");
            return;
        }
        var mover = movementScript.Transform;
        var player = PlayerScript.Transform.Position;
        diff.Y = mover.Position.Y;
        var follow = player + SafeNormalize(diff) * FollowGap;
        mover.Position = Vectors.MoveTowards(mover.Position, follow, Runtime.Time.DeltaTime * FollowSpeed);
        Runtime.Log.Info("moveTowards!");
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Tags.Enemy) enemyList.Add(other.Transform);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Tags.Enemy) enemyList.Remove(other.Transform);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
}
