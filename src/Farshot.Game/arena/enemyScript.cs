using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Arena;

/// <summary>An arena enemy: runs at the player once it is near, takes hits by its kind, and fails the level on contact.</summary>
public sealed class enemyScript : Behaviour
{
    /// <summary>How near the player must be for the enemy to chase.</summary>
    public const float ChaseDistance = 25f;

    /// <summary>Chasing speed of ordinary and big enemies.</summary>
    public const float RunSpeed = 7f;

    /// <summary>Chasing speed of the boss.</summary>
    public const float BossSpeed = 3f;

    /// <summary>The player's character, chased.</summary>
    public Transform player = null!;

    /// <summary>The enemy's animations: bool "run".</summary>
    public AnimationController enemyAnim = null!;

    /// <summary>The navigation agent on the enemy's own object, taken when it starts.</summary>
    [Optional]
    public NavigationAgent agent = null!;

    /// <summary>A big enemy: hits use up <see cref="enemyHealth"/> first.</summary>
    public bool isBig;

    /// <summary>The boss: hits use up the HUD's boss health.</summary>
    public bool isBoss;

    /// <summary>Health of a big enemy.</summary>
    public int enemyHealth = 100;

    /// <summary>The body, tinted red by hits.</summary>
    public MeshRenderer Mesh = null!;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        enemyAnim.SetBool("run", true);
        agent = Object.RequireComponent<NavigationAgent>();
        agent.UpdateRotation = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (GameManager.Instance!.isGameOver) return;
        var toPlayer = player.Position - Transform.Position;
        if (toPlayer.Length() < ChaseDistance)
        {
            agent.Speed = isBoss ? BossSpeed : RunSpeed;
            enemyAnim.SetBool("run", true);
            agent.Destination = player.Position;
            // Faces the player it runs at: our characters look along +Z.
            Transform.Rotation = Facing.Blend(Transform.Rotation, Facing.Look(Facing.Flat(toPlayer)), 0.5f);
        }
        else
        {
            agent.Speed = 0;
            enemyAnim.SetBool("run", false);
        }
    }

    /// <inheritdoc />
    protected override void OnCollision(Collision collision)
    {
        var hit = collision.Other.Object;
        if (hit.Tag != Tags.Player) return;
        hit.Tag = Tags.Untagged;
        var character = hit.RequireComponent<JoystickPlayerExample>();
        character.playerAnim.SetTrigger("dead");
        character.deadMethod();
        character.Enabled = false;
        canvasmanager.Instance!.levelFailPanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelFailed);
        if (Singleton.IsLive(AudioManager.Instance, this)) AudioManager.Instance!.DisableBg();
        var game = GameManager.Instance!;
        game.isGameOver = true;
        FarshotSoundManager.instance!.PlayIngameSound(FarshotSoundManager.instance.fail);
        if (game.RunningSound is { } running)
        {
            running.Enabled = false;
            running.Volume = 0;
        }
        AdRequest.ShowDefault(Runtime);
    }
}
