using System.Numerics;

namespace Farshot.Engine.Animation.Humanoid;

/// <summary>
/// Where a humanoid's joints sit, each from its parent's joint, in metres: the hips above the root, the lower back
/// above the hips, the neck above the lower back, the right shoulder and hip joint (x, y; the left side mirrors
/// them), and the upper arm's and thigh's lengths down to the elbow and knee.
/// </summary>
public sealed record HumanoidProportions(float HipsHeight, float Spine, float Neck, Vector2 Shoulder, float UpperArm, Vector2 HipJoint, float Thigh);
