using System.Globalization;
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Sniper;

/// <summary>
/// The sniper phase's aiming cycle: hold to raise the rifle and bring the scope in, drag to aim, release to fire;
/// it counts the enemies left and hands the level to the choice phase when none are.
/// </summary>
public sealed class ScopeController : Behaviour
{
    /// <summary>The scope's field of view while it is in.</summary>
    public const float ZoomedFieldOfView = 10f;

    /// <summary>The hold countdown's start; it runs at a tenth of game time, so the scope comes in after 0.2 s.</summary>
    public const float HoldDelay = 0.02f;

    /// <summary>How far the aiming ray looks for an enemy under the cross-hair.</summary>
    public const float RayLength = 1000f;

    /// <summary>Seconds from the last enemy's fall to the hand-over.</summary>
    public const float HandOverDelay = 1f;

    /// <summary>The scope view: origin and direction of the aim and the bullet's spawn point.</summary>
    public SceneObject scopeCamera = null!;

    /// <summary>The cross-hair overlay, active exactly while the scope is in.</summary>
    public SceneObject scopeImage = null!;

    /// <summary>The bullet template; its first child views the bullet in flight.</summary>
    public SceneObject sniperBullet = null!;

    /// <summary>Parent of the live enemies: its child count is the number left.</summary>
    public Transform sniperEnemyParent = null!;

    /// <summary>The hold-to-aim hint, hidden on the first press.</summary>
    public SceneObject holdtoaimHelp = null!;

    private float defaultScope;

    /// <summary>Drag sensitivity of the aim.</summary>
    public float speed;

    /// <summary>True while the rifle is lowered.</summary>
    public bool scope = true;

    /// <summary>A shot is armed: the next release fires.</summary>
    public bool isBulletSpawn;

    /// <summary>The aiming ray last reported an enemy under the cross-hair.</summary>
    public bool isOnEnemyBody;

    /// <summary>Pitch limits in degrees: x minimum, y maximum.</summary>
    public Vector3 clamp_X;

    /// <summary>Yaw limits in degrees: x minimum, y maximum.</summary>
    public Vector3 clamp_Y;

    /// <summary>The aiming pivot that drags turn; the bullet takes its rotation.</summary>
    public Transform targetScope = null!;

    /// <summary>The hold countdown; the scope comes in when it drops below 0.</summary>
    public float delay = HoldDelay;

    /// <summary>This aiming cycle has brought the scope in; cleared when the scope comes out.</summary>
    public bool isDelayStart;

    private Camera lens = null!;
    private int shownCount = -1;

    private SceneObject CounterPanel => UiManager.instance!.numberOfenemies.Transform.Parent!.Parent!.Object;

    /// <inheritdoc />
    protected override void OnAttached()
    {
        if (sniperEnemyParent.ChildCount == 0) Reject(nameof(sniperEnemyParent), "the sniper area has no enemy.");
        if (clamp_X.X > clamp_X.Y) Reject(nameof(clamp_X), $"the pitch minimum {clamp_X.X} is above its maximum {clamp_X.Y}.");
        if (clamp_Y.X > clamp_Y.Y) Reject(nameof(clamp_Y), $"the yaw minimum {clamp_Y.X} is above its maximum {clamp_Y.Y}.");
    }

    private void Reject(string field, string problem) =>
        throw new SceneBuildException(Runtime.Scenes.Active.Name, Object.Name, $"{nameof(ScopeController)}.{field}: {problem}");

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        lens = scopeCamera.RequireComponent<Camera>();
        defaultScope = lens.FieldOfView;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var mission = Gamemanager.instance!;
        if (mission.CurrentMode == Gamemanager.gameMode.Sniper && mission.isScope)
        {
            if (input.PointerHeld)
            {
                if (scope)
                {
                    Player.instance!.Animations(PlayerAnimations.FirePose);
                    scope = false;
                }
                if (!isDelayStart) delay -= Runtime.Time.DeltaTime * 0.1f;
                if (delay < 0)
                {
                    InScope();
                    isDelayStart = true;
                }
                ScopeMovement();
            }
            else if (isBulletSpawn)
            {
                BulletInstantiation();
                isBulletSpawn = false;
            }
            if (input.PointerWentUp)
            {
                scope = true;
                delay = HoldDelay;
                Player.instance!.Animations(PlayerAnimations.RifleIdle);
            }
            var panel = CounterPanel;
            if (!panel.ActiveInHierarchy) panel.SetActive(true);
            ShowCount(sniperEnemyParent.ChildCount);
            PassingRaycast();
        }
        if (input.PointerHeld && holdtoaimHelp.ActiveInHierarchy) holdtoaimHelp.SetActive(false);
        if (sniperEnemyParent.ChildCount == 0 && mission.CurrentMode == Gamemanager.gameMode.Sniper)
        {
            // Scheduled once: the hand-over then runs a single time, 1 s after the group emptied.
            if (!IsCallPending(nameof(ChangeMode))) CallLater(nameof(ChangeMode), HandOverDelay);
            if (!scopeCamera.ActiveSelf) scopeCamera.SetActive(true);
            SlowMotion.Normal(Runtime.Time);
        }
    }

    // The count changes a few times a phase; writing it only then keeps steady play free of allocation.
    private void ShowCount(int count)
    {
        if (count == shownCount) return;
        shownCount = count;
        UiManager.instance!.numberOfenemies.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the scope in and arms the shot.</summary>
    public void InScope()
    {
        if (!scopeImage.ActiveSelf && Runtime.Input.PointerHeld)
        {
            lens.FieldOfView = ZoomedFieldOfView;
            scopeImage.SetActive(true);
            Player.instance!.Object.SetActive(false);
            delay = HoldDelay;
        }
        if (scopeImage.ActiveSelf && !scope) isBulletSpawn = true;
    }

    /// <summary>Takes the scope out and ends the aiming cycle.</summary>
    public void OutScope()
    {
        if (!scope)
        {
            Player.instance!.Animations(PlayerAnimations.RifleIdle);
            scope = true;
        }
        if (scopeImage.ActiveSelf)
        {
            scopeImage.SetActive(false);
            lens.FieldOfView = defaultScope;
            Player.instance!.Object.SetActive(true);
        }
        isDelayStart = false;
    }

    /// <summary>Turns the aim by the drag of touch 0, then clamps it to the level's limits with no roll.</summary>
    public void ScopeMovement() => DragAim.Turn(targetScope, Runtime.Input, speed, clamp_X, clamp_Y);

    /// <summary>The shared aim clamp (see <see cref="DragAim.ClampAngle"/>).</summary>
    public float ClampAngle(float angle, float min, float max) => DragAim.ClampAngle(angle, min, max);

    /// <summary>Fires one bullet along the aim; the kill shot on the last enemy flies in slow motion behind the bullet.</summary>
    public void BulletInstantiation()
    {
        var bulletClone = Runtime.Copy(sniperBullet, scopeCamera.Transform.Position, targetScope.Rotation);
        if (sniperEnemyParent.ChildCount == 1 && isOnEnemyBody)
        {
            bulletClone.Transform.GetChild(0).Object.SetActive(true);
            SlowMotion.Set(Runtime.Time, SlowMotion.KillShotScale);
            scopeCamera.SetActive(false);
            scopeImage.SetActive(false);
        }
    }

    /// <summary>While the finger is down, notes whether the cross-hair is on an enemy's head or body.</summary>
    public void PassingRaycast()
    {
        var view = scopeCamera.Transform;
        if (Runtime.Physics.Raycast(view.Position, view.Forward, out var hit, RayLength, Layers.All) && Runtime.Input.PointerHeld)
            isOnEnemyBody = hit.Collider.Object.Tag is Tags.EnemyHead or Tags.EnemyBody;
    }

    /// <summary>The hand-over to the choice phase: mode, idle rifle, scope out, choice group 1, counter hidden.</summary>
    public void ChangeMode()
    {
        Gamemanager.instance!.CurrentMode = Gamemanager.gameMode.cellPhone;
        Player.instance!.Animations(PlayerAnimations.RifleIdle);
        scopeImage.SetActive(false);
        lens.FieldOfView = defaultScope;
        Player.instance.Object.SetActive(true);
        OptionsUI.instance!.ActivateOptionsBg(1);
        var panel = CounterPanel;
        if (panel.ActiveInHierarchy) panel.SetActive(false);
    }
}
