using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.Duel;

namespace Farshot.Game.Choices;

/// <summary>
/// Sends <see cref="car"/> along a sine-shaped arc of 21 sampled points to the target (a correct choice: it lands,
/// the reach effect shows and a replay view follows) or to the miss point (it vanishes).
/// </summary>
public sealed class TrajectoryScript : Behaviour
{
    /// <summary>Which world axis the arc rises along.</summary>
    public enum direction
    {
        /// <summary>The arc rises along world y.</summary>
        y = 0,

        /// <summary>The arc bulges along world x.</summary>
        x = 1,
    }

    /// <summary>Points sampled along a path, both ends included.</summary>
    public const int PointCount = 21;

    /// <summary>Seconds from the throw's start to the object leaving the hand.</summary>
    public const float ReleaseDelay = 0.55f;

    /// <summary>How close the object must come to a point to head for the next.</summary>
    public const float Reached = 0.01f;

    /// <summary>The scene's instance, the first one created.</summary>
    [ThreadStatic]
    public static TrajectoryScript? Instance;

    /// <summary>The object that flies; the replay copy takes its place in the replay.</summary>
    public SceneObject car = null!;

    /// <summary>The replay copy of the object.</summary>
    public SceneObject dummyObject = null!;

    /// <summary>Its presence lets the arc rise; without it every path is a straight line.</summary>
    [Optional]
    public Transform? startPoint;

    /// <summary>Where a correct flight ends.</summary>
    public Transform targetPosition = null!;

    /// <summary>Where a wrong flight ends.</summary>
    public Transform failPos = null!;

    private float height;
    private Vector3 endPosition;

    /// <summary>The flight is under way.</summary>
    public bool done;

    /// <summary>The arc's height.</summary>
    public float trajectoryMaxHeight = 5f;

    private bool gotPoints;

    /// <summary>The sampled path.</summary>
    public List<Vector3> points = new(PointCount);

    /// <summary>The path is frozen: the flight has started.</summary>
    public bool inAction;

    private int count;

    /// <summary>Movement towards the next point per physics step length.</summary>
    public float carMoveSpeed = 60f;

    /// <summary>Seconds from a wrong throw to its object's own animation.</summary>
    public float animWaitTime;

    /// <summary>The current flight is the replay.</summary>
    public bool isreplay;

    /// <summary>The main view, switched off for the replay.</summary>
    public SceneObject mainCam = null!;

    /// <summary>The replay view.</summary>
    public SceneObject ReplayCamera = null!;

    /// <summary>The throw is the correct choice: it picks the end point on a press and the outcome on arrival.</summary>
    public bool correct;

    /// <summary>Shown where a correct flight arrives.</summary>
    public SceneObject ReachEffect = null!;

    /// <summary>Seconds from a correct arrival to the replay.</summary>
    public float replayDelay = 1f;

    /// <summary>Which axis the arc rises along.</summary>
    public direction axis;

    private bool test;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(Instance, this)) Instance = this;
    }

    /// <inheritdoc />
    protected override void OnLevelStart() => endPosition = targetPosition.Position;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (test) Trajectory();
        if (Runtime.Input.PointerWentDown) endPosition = (correct ? targetPosition : failPos).Position;
        if (Runtime.Input.PointerWentUp && inAction) shootMethod();
        if (points.Count > 0 && done && car.IsAlive) MoveTowards();
    }

    /// <summary>The hero's throw; the object leaves the hand 0.55 s later.</summary>
    public void Throw()
    {
        Player.instance!.ThrowSaw();
        CallLater(nameof(shootMethod), ReleaseDelay);
        test = true;
    }

    /// <summary>The object leaves the hand along the path as sampled now.</summary>
    public void shootMethod()
    {
        car.Transform.SetParent(null);
        inAction = true;
        done = true;
    }

    /// <summary>A throw straight to the miss point.</summary>
    public void wrongShootMethod()
    {
        endPosition = failPos.Position;
        Trajectory();
        inAction = true;
        done = true;
        CallLater(nameof(StartAnim), animWaitTime);
        car.Transform.SetParent(null);
        car.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Samples the path, then arms the height for the next sampling.</summary>
    public void Trajectory()
    {
        OnDrawLine();
        if (startPoint is not null) height = trajectoryMaxHeight;
        gotPoints = true;
    }

    /// <summary>Samples 21 points from the object to the end point, unless the flight has frozen the path.</summary>
    public void OnDrawLine()
    {
        if (inAction) return;
        points.Clear();
        var start = car.Transform.Position;
        for (var k = 0; k < PointCount; k++) points.Add(SampleParabola(start, endPosition, height, k / (float)(PointCount - 1)));
    }

    /// <summary>Heads for the next point, and ends the flight at the last.</summary>
    public void MoveTowards()
    {
        if (!gotPoints) return;
        var mover = car.Transform;
        if (Vector3.Distance(mover.Position, points[count]) <= Reached)
        {
            if (count < points.Count) count++;
            if (count == points.Count)
            {
                Arrive();
                return;
            }
        }
        if (car.Tag == Tags.Arrow) mover.LookAt(points[count]);
        mover.Position = Vectors.MoveTowards(mover.Position, points[count], carMoveSpeed * Runtime.Time.FixedStep);
    }

    private void Arrive()
    {
        done = false;
        count = 0;
        inAction = false;
        if (isreplay) isreplay = false;
        else if (correct)
        {
            if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            ReachEffect.SetActive(true);
            CallLater(nameof(Replay), replayDelay);
        }
        else
        {
            car.SetActive(false);
            Runtime.Log.Info("Level Fail!!");
        }
        Runtime.Log.Info("gg");
    }

    /// <summary>Lets the object's own animation play, if it has one.</summary>
    public void StartAnim()
    {
        if (car.GetComponent<AnimationController>() is { } animator) animator.Enabled = true;
    }

    /// <summary>Switches to the replay view, where the replay copy takes the object's place.</summary>
    public void Replay()
    {
        mainCam.SetActive(false);
        ReplayCamera.SetActive(true);
        isreplay = true;
        Runtime.Remove(car);
        car = dummyObject;
        dummyObject.SetActive(true);
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the line from start to end, lifted by sin(π t) × height along the axis.</summary>
    public Vector3 SampleParabola(Vector3 start, Vector3 end, float height, float t)
    {
        // Weighted ends and sin(π t) taken in turns land exactly on both ends.
        var p = start * (1 - t) + end * t;
        var lift = float.SinPi(t) * height;
        if (axis == direction.y) p.Y += lift;
        else p.X += lift;
        return p;
    }
}
