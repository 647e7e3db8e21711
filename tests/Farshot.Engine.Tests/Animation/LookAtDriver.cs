/*
 * Passes the current field values to the object's AnimationController whenever the
 * inverse-kinematics hook runs, so a test can change a goal between frames.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Animation;

/// <summary>Sets look-at and hand goals from the inverse-kinematics hook, as game behaviours do.</summary>
internal sealed class LookAtDriver : Behaviour
{
    public Vector3 Target;
    public float Weight = 1f;
    public float Body;
    public float Head = 1f;
    public float Clamp;
    /// <summary>
    /// While this is null no hand goal is set, whatever HandWeight holds.
    /// </summary>
    public Vector3? RightHandGoal;
    public float HandWeight = 1f;
    public int Calls;

    protected internal override void OnInverseKinematics()
    {
        Calls++;
        var controller = Object.RequireComponent<AnimationController>();
        controller.SetLookAtWeight(Weight, Body, Head, 0f, Clamp);
        controller.SetLookAtPosition(Target);
        if (RightHandGoal is { } goal) controller.SetHandGoal(AvatarHand.Right, goal, Quaternion.Identity, HandWeight, 0f);
    }
}
