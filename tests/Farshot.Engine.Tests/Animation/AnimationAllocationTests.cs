/*
 * Guards the per-frame animation path against heap allocation, with state changes, clip events, a
 * keyframe animation and inverse kinematics all active at once. The scene is warmed up first, then
 * the same kind of work is repeated under SteadyAllocation.
 */
using System.Numerics;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Animation;

public class AnimationAllocationTests
{
    [Fact]
    public void Steady_animation_with_transitions_events_and_the_inverse_kinematics_pass_allocates_nothing()
    {
        var t = TestRig.Build();
        var c = t.Controller;
        c.AddState("Run", StandInClip.Run);
        c.AddState("Hit", StandInClip.Hit);
        c.AddTransition(null, "Hit", "hit");
        c.AddExitTransition("Hit", "Run");
        var steps = 0;
        c.AddEvent("Run", 0.1f, () => steps++);
        c.InverseKinematicsPass = true;
        var driver = t.Root.AddComponent(new LookAtDriver { Target = new Vector3(3f, 1.6f, 2f), RightHandGoal = new Vector3(0.3f, 1.2f, 0.4f) });
        var prop = new SceneObject("Prop");
        var clip = new KeyframeClip(WrapMode.PingPong);
        clip.AddTrack(prop.Transform, TrackProperty.LocalRotation).AddKey(0f, Vector3.Zero).AddKey(1f, new Vector3(0f, 90f, 0f));
        var sweep = prop.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        sweep.AddEvent(0.5f, () => steps++);
        t.Live(prop);
        t.Run(TestRig.Frame);
        var animation = t.Runtime.Animation;
        // These 120 frames include one hit, so first-use costs of the transition and its return
        // fall outside the measurement.
        for (var i = 0; i < 120; i++)
        {
            if (i == 0) c.SetTrigger("hit");
            animation.Advance(TestRig.Frame);
        }

        var allocated = SteadyAllocation.Fewest(() =>
        {
            // Triggers fall on frames 0, 150, 300 and 450. Advancing the animation system directly
            // leaves the rest of a game frame out of the count.
            for (var i = 0; i < 600; i++)
            {
                if (i % 150 == 0) c.SetTrigger("hit");
                animation.Advance(TestRig.Frame);
            }
        });

        // A zero would prove nothing if the events and the driver had not really run.
        Assert.True(steps > 10);
        Assert.True(driver.Calls > 600);
        Assert.Equal(0, allocated);
    }
}
