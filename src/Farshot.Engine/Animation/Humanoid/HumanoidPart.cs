namespace Farshot.Engine.Animation.Humanoid;

/// <summary>The posable parts of a humanoid rig. Left and right are the character's own (its right is +X, it faces +Z).</summary>
public enum HumanoidPart
{
    /// <summary>The pelvis; parent of the torso and the legs.</summary>
    Hips,

    /// <summary>The spine, from the lower back up; parent of the head and the arms.</summary>
    Torso,

    /// <summary>The head, pivoting at the neck.</summary>
    Head,

    /// <summary>Left upper arm, pivoting at the shoulder.</summary>
    UpperArmLeft,

    /// <summary>Left forearm, pivoting at the elbow.</summary>
    LowerArmLeft,

    /// <summary>Right upper arm, pivoting at the shoulder.</summary>
    UpperArmRight,

    /// <summary>Right forearm, pivoting at the elbow.</summary>
    LowerArmRight,

    /// <summary>Left thigh, pivoting at the hip.</summary>
    UpperLegLeft,

    /// <summary>Left shin, pivoting at the knee.</summary>
    LowerLegLeft,

    /// <summary>Right thigh, pivoting at the hip.</summary>
    UpperLegRight,

    /// <summary>Right shin, pivoting at the knee.</summary>
    LowerLegRight,
}
