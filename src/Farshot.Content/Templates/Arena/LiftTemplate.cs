using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// A lift that rises out of a shaft with the character aboard; its front rail swings down when the character steps off.
/// The rider's controller starts off and its body kinematic, so that it rides.
/// </summary>
public static class LiftTemplate
{
    /// <summary>How far below its stop the lift starts.</summary>
    public const float Depth = 6f;

    /// <summary>Builds the lift under <paramref name="rider"/>, stopping with its deck at <paramref name="stop"/>.</summary>
    public static Lift Build(Vector3 stop, JoystickPlayerExample rider)
    {
        var root = new SceneObject("Lift");
        root.Transform.Position = stop - new Vector3(0, Depth, 0);
        Shapes.Box("Deck", Color.FromHex("#57606f"), new Vector3(0, -0.15f, 0), new Vector3(3.2f, 0.3f, 3.2f), root);
        Shapes.Box("Stripe", Palette.Accent, new Vector3(0, 0.01f, 1.45f), new Vector3(3.2f, 0.02f, 0.3f), root);
        var rail = root.AddChild("Front Rail", new Vector3(0, 0, 1.5f));
        Shapes.Box("Bar", Color.FromHex("#ffa502"), new Vector3(0, 0.9f, 0), new Vector3(3f, 0.12f, 0.12f), rail);
        var swing = new KeyframeClip(WrapMode.Once);
        swing.AddTrack(rail.Transform, TrackProperty.LocalRotation, Interpolation.Linear).AddKey(0, Vector3.Zero).AddKey(0.4f, new Vector3(90, 0, 0));
        var doorAnim = rail.AddComponent(new SimpleAnimation { Clip = swing, PlayWhenActive = true, Enabled = false });

        var stopPoint = new SceneObject("Lift Stop");
        stopPoint.Transform.Position = stop;
        rider.Transform.SetParent(root.Transform, keepWorldPose: false);
        rider.Enabled = false;
        rider.rb.IsKinematic = true;
        var script = root.AddComponent(new LiftScript { reachPos = stopPoint.Transform, player = rider, doorAnim = doorAnim });
        return new Lift(root, stopPoint, script);
    }
}
