using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Ik;

/// <summary>Adjusts an animated humanoid pose: turns the torso and head to look at a point, and reaches hands to goals.</summary>
internal static class HumanoidIk
{
    /// <summary>
    /// Turns the torso (by body weight) and then the head (by head weight) toward the point, all scaled by the overall
    /// weight. The clamp weight limits the look to within (1 - clamp) × 180° of where the animation has the head facing.
    /// </summary>
    public static void LookAt(HumanoidRig rig, in LookAtGoal goal)
    {
        if (!goal.HasPosition || goal.Weight <= 0f) return;
        var head = rig.Head;
        var toTarget = goal.Position - head.Position;
        if (toTarget.LengthSquared() < 1e-10f) return;
        var direction = Limit(head.Forward, Vector3.Normalize(toTarget), (1f - goal.ClampWeight) * MathF.PI);
        TurnToward(rig.Torso, direction, goal.Weight * goal.BodyWeight);
        TurnToward(head, direction, goal.Weight * goal.HeadWeight);
    }

    /// <summary>
    /// Two-bone reach: bends the elbow so the hand can be at the goal's distance from the shoulder, then swings the
    /// upper arm onto it. The hand has no bone of its own, so the goal rotation is given to the forearm.
    /// </summary>
    public static void Reach(HumanoidRig rig, bool right, in HandGoal goal)
    {
        var upper = right ? rig.UpperArmRight : rig.UpperArmLeft;
        var lower = right ? rig.LowerArmRight : rig.LowerArmLeft;
        if (goal.PositionWeight > 0f)
        {
            var shoulder = upper.Position;
            var elbow = lower.Position;
            var hand = rig.HandPosition(right);
            var target = Vector3.Lerp(hand, goal.Position, goal.PositionWeight);
            var upperLength = Vector3.Distance(shoulder, elbow);
            var lowerLength = Vector3.Distance(elbow, hand);
            if (upperLength > 1e-6f && lowerLength > 1e-6f)
            {
                var reach = Math.Clamp(Vector3.Distance(shoulder, target), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
                var upperDirection = (elbow - shoulder) / upperLength;
                var lowerDirection = (hand - elbow) / lowerLength;
                var cosInside = (upperLength * upperLength + lowerLength * lowerLength - reach * reach) / (2f * upperLength * lowerLength);
                var wantedBend = MathF.PI - MathF.Acos(Math.Clamp(cosInside, -1f, 1f));
                var bend = MathF.Acos(Math.Clamp(Vector3.Dot(upperDirection, lowerDirection), -1f, 1f));
                var axis = Vector3.Cross(upperDirection, lowerDirection);
                // A straight arm gives no bend plane; elbows bend so the forearm comes forward.
                if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(upperDirection, rig.Transform.Forward);
                if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(upperDirection, rig.Transform.Up);
                axis = Vector3.Normalize(axis);
                lower.Rotation = Quaternion.CreateFromAxisAngle(axis, wantedBend - bend) * lower.Rotation;
                upper.Rotation = FromTo(rig.HandPosition(right) - shoulder, target - shoulder) * upper.Rotation;
            }
        }
        if (goal.RotationWeight > 0f)
            lower.Rotation = Quaternion.Slerp(lower.Rotation, Quaternion.Normalize(goal.Rotation), goal.RotationWeight);
    }

    private static void TurnToward(Transform part, Vector3 direction, float fraction)
    {
        if (fraction <= 0f) return;
        var turn = FromTo(part.Forward, direction);
        part.Rotation = (fraction >= 1f ? turn : Quaternion.Slerp(Quaternion.Identity, turn, fraction)) * part.Rotation;
    }

    private static Vector3 Limit(Vector3 from, Vector3 to, float maxAngle)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxAngle) return to;
        if (maxAngle <= 0f) return from;
        return Vector3.Transform(from, Quaternion.Slerp(Quaternion.Identity, FromTo(from, to), maxAngle / angle));
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var side = Vector3.Cross(new Vector3(0, 1, 0), from);
            if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(Vector3.UnitX, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), MathF.PI);
        }
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
