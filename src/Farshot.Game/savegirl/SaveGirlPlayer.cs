using System.Globalization;
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Tweening;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// The hero of a save-the-girl level and the level's state: a tap starts the run along the route; at each cover stop
/// the stop's enemies wake, a tap fires from cover, a hold of a quarter second leans out into the aim view where a
/// drag aims and the release fires; the stop's cumulative kill target sends the hero on. The rescue exit at the
/// route's end is in the other part of this class.
/// </summary>
public sealed partial class SaveGirlPlayer : Behaviour
{
    /// <summary>Seconds a press must be held at a stop to lean out into the aim view.</summary>
    public const float HoldTime = 0.25f;

    /// <summary>Seconds the aim view stays after an aimed shot.</summary>
    public const float AimAfterShot = 0.5f;

    /// <summary>Seconds from a cleared stop to the run going on.</summary>
    public const float RunOnDelay = 0.5f;

    /// <summary>The drag speed of the aim, as the scope's.</summary>
    public const float AimSpeed = 100f;

    /// <summary>Field of view while running, from its start to its widest.</summary>
    public const float RunField = 70f, RunFieldWidest = 85f;

    /// <summary>Field of view on arriving at a stop; it narrows to <see cref="RunField"/>.</summary>
    public const float StopField = 80f;

    /// <summary>Degrees per game second the view widens or narrows.</summary>
    public const float FieldRate = 10f;

    /// <summary>The hero's yaw in cover.</summary>
    public const float CoverYaw = -180f;

    /// <summary>The kill at which the bridge extends.</summary>
    public const int BridgeKill = 3;

    /// <summary>The run has been started by the first tap.</summary>
    public bool startPlayer;

    /// <summary>The hero is at a stop and the pointer shoots.</summary>
    public bool shootMode;

    /// <summary>The yaw the hero leans out to at this stop.</summary>
    public float playerRotationAmount;

    /// <summary>Aim mode: the pointer has been held for a quarter second at a stop.</summary>
    public bool activateRay;

    /// <summary>Pitch limits of the aim (x minimum, y maximum).</summary>
    public Vector3 clamp_X;

    /// <summary>Yaw limits of the aim (x minimum, y maximum).</summary>
    public Vector3 clamp_Y;

    /// <summary>The hero's ragdoll parts.</summary>
    public List<Rigidbody> ragdoll = new();

    private AnimationController anim = null!;

    /// <summary>The level's camera rig.</summary>
    public SceneObject camRig = null!;

    /// <summary>The aim view, shown only in aim mode.</summary>
    public SceneObject sniperTargetCamera = null!;

    /// <summary>The hero's bullet.</summary>
    public SceneObject bullet = null!;

    private PathFollower splineFollower = null!;

    /// <summary>The muzzle: bullets leave from it, turned as it is.</summary>
    public Transform spawnPosition = null!;

    /// <summary>Its parent is moved to the hero at every stop.</summary>
    public Transform targetrotation = null!;

    /// <summary>The bridge that extends at the third kill.</summary>
    public Transform bridge = null!;

    private float field;
    private bool changeCameaField;
    private bool x;
    private bool y;
    private bool holdtoShoot;
    private bool pressedAtStop;

    /// <summary>The hero has been killed.</summary>
    public bool died;

    /// <summary>The girl has been killed.</summary>
    public bool girlDied;

    /// <summary>Parent of the enemy groups: child i holds the enemies of the (i+1)-th stop.</summary>
    public SceneObject enemies = null!;

    /// <summary>Parent of the explosives released at the second and fourth stops.</summary>
    public SceneObject explosive = null!;

    /// <summary>The rescue helicopter.</summary>
    public SceneObject helicaptor = null!;

    /// <summary>The tap-to-jump control.</summary>
    public SceneObject taptoJumpButton = null!;

    /// <summary>The choice panel holding the phone and, as its third child, the jump control.</summary>
    public OptionsUI OptionsUI = null!;

    private int stages;

    /// <summary>The follower carrying the camera rig; its first child carries the follow camera.</summary>
    public PathFollower cameraFollower = null!;

    /// <summary>The hero of the current scene.</summary>
    [ThreadStatic]
    public static SaveGirlPlayer? instance;

    private AudioSource running = null!;

    /// <summary>Hidden when the hero dies.</summary>
    public SceneObject target = null!;

    /// <summary>The child of <see cref="explosive"/> released at the fourth stop.</summary>
    public int bombChild;

    /// <summary>Cumulative kills at which each stop is cleared.</summary>
    public int[] numberOfkillsInStages = [1, 3, 5, 7];

    private int count;

    /// <summary>Where the helicopter flies to when it arrives.</summary>
    public Vector3 helicaptorPosition;

    /// <summary>Stops reached so far.</summary>
    public int StopsReached => stages;

    /// <summary>Enemies killed so far in the level.</summary>
    public int KillCount => count;

    /// <inheritdoc />
    protected override void OnAttached() => CheckStops();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        splineFollower = Object.RequireComponent<PathFollower>();
        anim = Transform.GetChild(0).Object.RequireComponent<AnimationController>();
        running = Object.RequireComponent<AudioSource>();
        DeactiveRadoll();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        StartPlayer();
        Shooting();
        var input = Runtime.Input;
        if (input.KeyWentDown(Key.N)) RunPlayer();
        var hint = saveGirlUiManager.instance!.holdtoshoot;
        if (input.PointerWentDown && hint.ActiveSelf && !holdtoShoot)
        {
            hint.SetActive(false);
            holdtoShoot = true;
        }
    }

    /// <summary>The first release starts the run; the follow view widens while running and narrows at a stop.</summary>
    public void StartPlayer()
    {
        if (Runtime.Input.PointerWentUp && !startPlayer)
        {
            saveGirlUiManager.instance!.taptorun.SetActive(false);
            startPlayer = true;
            RunPlayer();
        }
        var step = FieldRate * Runtime.Time.DeltaTime;
        if (field < RunFieldWidest && changeCameaField) field += step;
        else if (field > RunField && !changeCameaField) field -= step;
        else return;
        CameraZoomInNout(field);
    }

    /// <summary>Hero and camera run on along their routes.</summary>
    public void RunPlayer()
    {
        // A hold can outlast its stop: leave the aim before running, so that nothing aims or is aimed at on the way.
        if (x || activateRay) LeaveAim();
        pressedAtStop = false;
        Exposed(false);
        splineFollower.AutoFollow = true;
        cameraFollower.AutoFollow = true;
        Animations(SaveGirlAnimations.Run);
        field = RunField;
        changeCameaField = true;
        Transform.EulerAngles = Vector3.Zero;
        shootMode = false;
        running.Play();
    }

    /// <summary>A cover stop, bound on the route with its lean-out yaw: the hero takes cover and the stop's group wakes.</summary>
    public void StopPlayer(int angle)
    {
        splineFollower.AutoFollow = false;
        cameraFollower.AutoFollow = false;
        Animations(SaveGirlAnimations.CrouchLookAroundCorner);
        field = StopField;
        changeCameaField = false;
        Transform.EulerAngles = new Vector3(0, CoverYaw, 0);
        shootMode = true;
        Exposed(true);
        playerRotationAmount = angle;
        Runtime.Log.Info(stages.ToString(CultureInfo.InvariantCulture));
        if (stages < enemies.Transform.ChildCount)
            foreach (var enemy in enemies.Transform.GetChild(stages).Children) enemy.Object.RequireComponent<SaveGirlEnemy>().ActiveCollider();
        if (stages == 3) Release(bombChild);
        else if (stages == 1) Release(0);
        stages += 1;
        targetrotation.Parent!.Position = Transform.Position;
        running.Stop();
        var hint = saveGirlUiManager.instance!.holdtoshoot;
        if (!hint.ActiveSelf && !holdtoShoot) hint.SetActive(true);
        // Enemies of an earlier group can fall after the run went on; a stop whose target they already made is
        // cleared on arrival rather than never.
        if (StopTarget() is { } goal && count >= goal && !girlDied) CallLater(nameof(RunPlayer), RunOnDelay);
    }

    /// <summary>At a stop: a press leans out and, held, enters the aim; a release fires one bullet and returns to cover.</summary>
    public void Shooting()
    {
        if (shootMode)
        {
            var input = Runtime.Input;
            if (input.PointerWentDown)
            {
                pressedAtStop = true;
                Animations(SaveGirlAnimations.Shooting);
                Transform.EulerAngles = new Vector3(0, playerRotationAmount, 0);
                CallLater(nameof(ActiveRay), HoldTime);
            }
            else if (input.PointerWentUp && pressedAtStop)
            {
                pressedAtStop = false;
                if (activateRay) CallLater(nameof(DeactiveRay), AimAfterShot);
                else DeactiveRay();
                BulletInstation();
            }
        }
        if (activateRay) ScopeMovement();
    }

    /// <summary>Enters the aim view if the press is still held at the stop.</summary>
    public void ActiveRay()
    {
        if (!Runtime.Input.PointerHeld || !shootMode || !pressedAtStop) return;
        activateRay = true;
        sniperTargetCamera.SetActive(true);
    }

    /// <summary>Back into cover: the lean-out pose ends and the aim view closes.</summary>
    public void DeactiveRay()
    {
        // A shot's delayed return may come after the hero has already left the stop.
        if (!x && !activateRay) return;
        Animations(SaveGirlAnimations.Shooting);
        Transform.EulerAngles = new Vector3(0, CoverYaw, 0);
        sniperTargetCamera.SetActive(false);
        activateRay = false;
    }

    /// <summary>Fires one bullet from the muzzle along its aim.</summary>
    public void BulletInstation() => Runtime.Copy(bullet, spawnPosition.Position, spawnPosition.Rotation);

    /// <summary>Turns the hero by the drag, within the aim limits.</summary>
    public void ScopeMovement() => DragAim.Turn(Transform, Runtime.Input, AimSpeed, clamp_X, clamp_Y);

    /// <summary>The shared aim clamp (see <see cref="DragAim.ClampAngle"/>).</summary>
    public float ClampAngle(float angle, float min, float max) => DragAim.ClampAngle(angle, min, max);

    /// <summary>Sets the hero's animation by name: run and idle triggers, the alternating cover poses, the lean-out toggle.</summary>
    public void Animations(string name)
    {
        switch (name)
        {
            case SaveGirlAnimations.Run or SaveGirlAnimations.Idle:
                anim.SetTrigger(name);
                break;
            case SaveGirlAnimations.CrouchLookAroundCorner:
                y = !y;
                anim.SetTrigger(y ? SaveGirlAnimations.CrouchLookAroundCorner : SaveGirlAnimations.CrouchLookRight);
                Runtime.Log.Info(y ? "True" : "False");
                break;
            case SaveGirlAnimations.Shooting:
                x = !x;
                anim.SetBool(SaveGirlAnimations.Shooting, x);
                Runtime.Log.Info(x ? "True" : "False");
                break;
        }
    }

    /// <summary>Sets the follow camera's field of view.</summary>
    public void CameraZoomInNout(float fieldView) => FollowCamera.RequireComponent<Camera>().FieldOfView = fieldView;

    /// <summary>One more kill; the stop whose cumulative target it makes sends the hero on, unless the girl is dead.</summary>
    public void Kills()
    {
        count += 1;
        if (StopTarget() is not { } goal) return;
        if (goal == count)
        {
            if (girlDied) Runtime.Log.Info("level fail");
            else CallLater(nameof(RunPlayer), RunOnDelay);
        }
        if (count == BridgeKill)
        {
            var scale = bridge.LocalScale;
            Runtime.Tweens.Scale(bridge, scale with { Z = 1f }, 3f);
        }
        Runtime.Log.Info(count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The hero is animated: parts frozen, swept, with trigger colliders.</summary>
    public void DeactiveRadoll()
    {
        Ragdoll.Animate(ragdoll);
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.FreezeAll;
            part.ContinuousCollision = true;
        }
    }

    /// <summary>The hero dies: falls as a ragdoll, stops everything it does, and the fail panel shows.</summary>
    public void ActivateRagdoll()
    {
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.None;
            part.Object.Tag = Tags.Untagged;
        }
        Exposed(true);
        Ragdoll.Release(ragdoll);
        anim.Enabled = false;
        sniperTargetCamera.SetActive(false);
        shootMode = false;
        Enabled = false;
        splineFollower.AutoFollow = false;
        died = true;
        saveGirlUiManager.instance!.levelFail();
        target.SetActive(false);
    }

    private SceneObject FollowCamera => cameraFollower.Transform.GetChild(0).Object;

    // The cumulative target of the stop the hero is at; none before the first stop or past the table.
    private int? StopTarget() => stages >= 1 && stages <= numberOfkillsInStages.Length ? numberOfkillsInStages[stages - 1] : null;

    private void Release(int child)
    {
        if (child >= explosive.Transform.ChildCount) return;
        var charge = explosive.Transform.GetChild(child).Object;
        charge.RequireComponent<Collider>().Enabled = true;
        charge.RequireComponent<Rigidbody>().UseGravity = true;
    }

    // A stop that asks for more kills than its groups and the earlier ones hold, or more stops than groups or
    // targets, would leave the hero at a stop it cannot leave: that is a scene error, caught before the level runs.
    private void CheckStops()
    {
        var stops = 0;
        if (Object.GetComponent<PathFollower>() is { } route)
            foreach (var point in route.Triggers)
                if (point.Operation.Target == this && point.Operation.Method.Name == nameof(StopPlayer)) stops++;
        if (stops > numberOfkillsInStages.Length)
            Reject(nameof(numberOfkillsInStages), $"the route has {stops} stops but only {numberOfkillsInStages.Length} kill targets.");
        if (stops > enemies.Transform.ChildCount)
            Reject(nameof(enemies), $"the route has {stops} stops but only {enemies.Transform.ChildCount} enemy groups.");
        var enemiesSoFar = 0;
        for (var stop = 0; stop < stops; stop++)
        {
            enemiesSoFar += enemies.Transform.GetChild(stop).ChildCount;
            if (numberOfkillsInStages[stop] > enemiesSoFar)
                Reject(nameof(numberOfkillsInStages),
                    $"stop {stop + 1} needs {numberOfkillsInStages[stop]} kills, but its group and the earlier ones hold only {enemiesSoFar} enemies.");
        }
    }

    private void Reject(string field, string problem) =>
        throw new SceneBuildException(Runtime.Scenes.Active.Name, Object.Name, $"{nameof(SaveGirlPlayer)}.{field}: {problem}");

    // The hero is a target only at a stop: a bullet still in flight when a stop is cleared passes the running hero
    // instead of meeting it head on.
    private void Exposed(bool exposed)
    {
        foreach (var part in ragdoll)
            if (part.GetComponent<Collider>() is { } collider) collider.Enabled = exposed;
    }

    private void LeaveAim()
    {
        if (x) Animations(SaveGirlAnimations.Shooting);
        sniperTargetCamera.SetActive(false);
        activateRay = false;
    }
}
