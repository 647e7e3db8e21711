/*
 * Exercises the animation controller through its public surface: a test builds a rig, registers
 * states, transitions, events or hooks, brings the object into a running scene, sets triggers or
 * bools, steps time and reads back the state, the state time or the limb directions. A controller
 * starts in the first state added, and a null source state stands for any state. Parameters take
 * effect only when frames are run, so each check follows a Run or Frame call.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Idle is added first and so is the starting state. The only way out is the "draw" trigger,
    /// and there is no way back unless a test adds one.
    /// </summary>
    private static TestRig IdleAndPistol()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Pistol", StandInClip.Draw);
        t.Controller.AddTransition("Idle", "Pistol", "draw");
        return t.Live();
    }

    /// <summary>
    /// Arm direction is judged by its Y part: near -1 the arm hangs, near 0 it is level. Sampling
    /// five steps of 0.1 s shows a gradual rise, which a check of the end pose alone would miss.
    /// </summary>
    [Fact]
    public void A_trigger_moves_to_pistol_and_the_right_arm_rises_to_shoulder_height_over_half_a_second()
    {
        var t = IdleAndPistol();
        t.Run(0.5f);
        Assert.Equal("Idle", t.Controller.CurrentState);
        Assert.True(TestRig.Along(t.Rig.UpperArmRight).Y < -0.95f, "the arm hangs while idle");

        t.Controller.SetTrigger("draw");
        var heights = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            t.Run(0.1f);
            heights.Add(TestRig.Along(t.Rig.UpperArmRight).Y);
        }

        Assert.Equal("Pistol", t.Controller.CurrentState);
        // Taking the transition uses the trigger up; left set, it could fire again on the next
        // visit to Idle.
        Assert.False(t.Controller.HasTrigger("draw"));
        // It swings up (and may settle back a touch from a slight overshoot at the top).
        for (var i = 1; i < 3; i++) Assert.True(heights[i] > heights[i - 1], $"the arm rises: {string.Join(", ", heights)}");
        Assert.InRange(heights[^1], -0.15f, 0.15f);
        // Direction alone could be level but sideways, so the hand must also be at shoulder height
        // and more than 0.5 ahead along Z.
        var hand = t.Hand(right: true);
        var shoulder = t.Rig.UpperArmRight.Position;
        Assert.InRange(hand.Y - shoulder.Y, -0.1f, 0.1f);
        Assert.True(hand.Z - shoulder.Z > 0.5f, $"the gun points at the target ahead, hand at {hand}");
    }

    /// <summary>
    /// Starting in Hit is the telling case: the state name would not change on a second hit, so
    /// only the small state time after 0.5 s of play proves that the clip restarted.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    [InlineData("Hit")]
    public void A_transition_from_any_state_is_taken_from_every_state_and_restarts_its_own(string start)
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Run", StandInClip.Run);
        t.Controller.AddState("Hit", StandInClip.Hit);
        t.Controller.AddBoolTransition(null, "Run", "running", true);
        t.Controller.AddTransition(null, "Hit", "hit");
        t.Live();
        if (start == "Run") t.Controller.SetBool("running", true);
        if (start == "Hit") t.Controller.SetTrigger("hit");
        t.Run(0.5f);
        Assert.Equal(start, t.Controller.CurrentState);
        // The bool transition also applies from any state, so leaving it true would pull the
        // controller out of Hit and back to Run.
        t.Controller.SetBool("running", false);

        t.Controller.SetTrigger("hit");
        t.Run(TestRig.Frame);

        Assert.Equal("Hit", t.Controller.CurrentState);
        Assert.InRange(t.Controller.StateTime, 0f, 2f * TestRig.Frame);
    }

    /// <summary>
    /// The bool stays true for the whole second, so its condition holds on each frame. A restart
    /// each time would keep the state time near zero; a value of 0.95 to 1 shows a single entry.
    /// </summary>
    [Fact]
    public void A_bool_transition_from_any_state_does_not_restart_the_state_it_leads_to()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Crouch", StandInClip.Crouch);
        t.Controller.AddBoolTransition(null, "Crouch", "crouched", true);
        t.Controller.AddBoolTransition("Crouch", "Idle", "crouched", false);
        t.Live();
        t.Controller.SetBool("crouched", true);
        t.Run(1f);

        Assert.Equal("Crouch", t.Controller.CurrentState);
        Assert.InRange(t.Controller.StateTime, 0.95f, 1f);
        t.Controller.SetBool("crouched", false);
        t.Run(TestRig.Frame);
        Assert.Equal("Idle", t.Controller.CurrentState);
    }

    /// <summary>
    /// Idle has no transition on "draw", so the trigger waits there. Once "crouched" leads to
    /// Crouch, the waiting trigger carries the controller on to Pistol, unless it was reset first,
    /// in which case it stops in Crouch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_nobody_waits_for_stays_set_until_a_transition_uses_it_or_it_is_reset(bool reset)
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Crouch", StandInClip.Crouch);
        t.Controller.AddState("Pistol", StandInClip.Draw);
        t.Controller.AddBoolTransition("Idle", "Crouch", "crouched", true);
        t.Controller.AddTransition("Crouch", "Pistol", "draw");
        t.Live();

        t.Controller.SetTrigger("draw");
        t.Run(1f);
        Assert.Equal("Idle", t.Controller.CurrentState);
        Assert.True(t.Controller.HasTrigger("draw"));

        if (reset) t.Controller.ResetTrigger("draw");
        t.Controller.SetBool("crouched", true);
        // Two state changes are needed in a row, Idle to Crouch and Crouch to Pistol, so one frame
        // may not be enough.
        t.Run(3 * TestRig.Frame);

        Assert.Equal(reset ? "Crouch" : "Pistol", t.Controller.CurrentState);
        Assert.False(t.Controller.HasTrigger("draw"));
    }

    /// <summary>
    /// The two checks bracket the end of the Hit clip: still in Hit after 1.1 s and one frame, gone
    /// 0.15 s later.
    /// </summary>
    [Fact]
    public void An_exit_transition_is_taken_when_the_clip_ends_and_not_before()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Hit", StandInClip.Hit);
        t.Controller.AddTransition(null, "Hit", "hit");
        t.Controller.AddExitTransition("Hit", "Idle");
        t.Live();
        t.Controller.SetTrigger("hit");
        t.Run(TestRig.Frame);

        t.Run(1.1f);
        Assert.Equal("Hit", t.Controller.CurrentState);
        t.Run(0.15f);
        Assert.Equal("Idle", t.Controller.CurrentState);
    }

    /// <summary>
    /// The pose is recorded 0.1 s past the end of the clip and compared a second later. A dot
    /// product of nearly 1 means the same rotation, so a clip that wrapped or fell back to rest
    /// would fail.
    /// </summary>
    [Fact]
    public void A_clip_that_ends_with_no_way_out_holds_its_last_pose()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Throw", StandInClip.Throw);
        t.Live();
        t.Run(StandInClip.Throw.Length + 0.1f);
        var pose = t.Rig.UpperArmRight.Rotation;

        t.Run(1f);

        Assert.Equal("Throw", t.Controller.CurrentState);
        Assert.True(Quaternion.Dot(pose, t.Rig.UpperArmRight.Rotation) > 0.99999f);
    }

    /// <summary>
    /// Idle is entered at the start and after "holster", Pistol after each "draw", which gives two
    /// entries each. The hook's recorded time begins as NaN, so a zero shows that the state time
    /// had already been reset when the hook ran.
    /// </summary>
    [Fact]
    public void A_state_hook_runs_once_per_entry_including_the_first_state()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Idle", StandInClip.Idle);
        t.Controller.AddState("Pistol", StandInClip.Draw);
        t.Controller.AddTransition("Idle", "Pistol", "draw");
        t.Controller.AddTransition("Pistol", "Idle", "holster");
        var idle = new CountingHook();
        var pistol = new CountingHook();
        t.Controller.AddStateHook("Idle", idle);
        t.Controller.AddStateHook("Pistol", pistol);
        t.Live();

        t.Run(1f);
        Assert.Equal((1, 0), (idle.Entries, pistol.Entries));
        t.Controller.SetTrigger("draw");
        t.Run(1f);
        t.Controller.SetTrigger("holster");
        t.Run(1f);
        t.Controller.SetTrigger("draw");
        t.Run(1f);

        Assert.Equal((2, 2), (idle.Entries, pistol.Entries));
        Assert.Equal(0f, pistol.StateTimeOnEntry);
    }

    /// <summary>
    /// A frame may be longer than the gap to the next event, or even than the clip, and no pass may
    /// be lost or doubled.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    public void A_clip_event_fires_once_each_time_a_looping_clip_passes_its_time_whatever_the_frame_length(float frame)
    {
        var t = TestRig.Build();
        var run = StandInClip.Run;
        t.Controller.AddState("Run", run);
        var fired = 0;
        t.Controller.AddEvent("Run", 0.3f, () => fired++);
        t.Live();

        var frames = (int)MathF.Round(3f / frame);
        for (var i = 0; i < frames; i++) t.Runtime.Frame(frame);

        // The event is due at 0.3 s and then once per clip length. Over 3 s, a clip of 0.8 s would
        // give floor(2.7 / 0.8) + 1 = 4.
        var expected = (int)MathF.Floor((3f - 0.3f) / run.Length) + 1;
        Assert.Equal(expected, fired);
    }

    /// <summary>
    /// The clip passes 0.9 s once and then holds, so three more seconds add nothing; only leaving
    /// and entering Pistol again arms the event for a second shot.
    /// </summary>
    [Fact]
    public void A_clip_event_of_a_clip_that_ends_fires_once_per_entry()
    {
        var t = IdleAndPistol();
        t.Controller.AddTransition("Pistol", "Idle", "holster");
        var shots = 0;
        t.Controller.AddEvent("Pistol", 0.9f, () => shots++);

        t.Controller.SetTrigger("draw");
        t.Run(0.85f);
        Assert.Equal(0, shots);
        t.Run(3f);
        Assert.Equal(1, shots);
        t.Controller.SetTrigger("holster");
        t.Run(0.5f);
        t.Controller.SetTrigger("draw");
        t.Run(1f);
        Assert.Equal(2, shots);
    }

    /// <summary>
    /// While disabled, the controller must neither write the parts nor advance its clock, so a
    /// rotation set from outside survives exactly. On enabling, it blends from wherever the parts
    /// are now, not from its last own pose: after one frame the arm is still close to the outside
    /// rotation, and 0.3 s later it aims again.
    /// </summary>
    [Fact]
    public void A_disabled_controller_leaves_the_parts_where_they_are_and_fades_back_in_when_enabled()
    {
        var t = IdleAndPistol();
        t.Controller.SetTrigger("draw");
        t.Run(1.5f);
        var aimed = TestRig.Along(t.Rig.UpperArmRight);

        t.Controller.Enabled = false;
        t.Run(0.5f);
        Assert.True(Vector3.Distance(aimed, TestRig.Along(t.Rig.UpperArmRight)) < 1e-4f, "the pose is kept");
        var flopped = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        t.Rig.UpperArmRight.LocalRotation = flopped;
        var stateTime = t.Controller.StateTime;
        t.Run(0.5f);
        Assert.Equal(flopped, t.Rig.UpperArmRight.LocalRotation);
        Assert.Equal(stateTime, t.Controller.StateTime);

        t.Controller.Enabled = true;
        t.Run(TestRig.Frame);
        Assert.True(Quaternion.Dot(flopped, t.Rig.UpperArmRight.LocalRotation) > 0.99f, "no snap on the first frame back");
        t.Run(0.3f);
        Assert.True(Vector3.Distance(aimed, TestRig.Along(t.Rig.UpperArmRight)) < 0.05f, "back in the aim");
    }

    /// <summary>
    /// At 0.15 s the crossfade is still under way. Sampling the Draw clip at the same state time
    /// gives the pose without blending, and the blended arm must lag at least 0.05 below it.
    /// </summary>
    [Fact]
    public void A_change_of_state_blends_over_the_crossfade_instead_of_snapping()
    {
        var t = IdleAndPistol();
        t.Run(0.5f);
        t.Controller.SetTrigger("draw");
        t.Run(0.15f);

        // Read before ApplyPose below, which overwrites the same arm.
        var partWay = TestRig.Along(t.Rig.UpperArmRight).Y;
        var pistolAlone = new HumanoidPose();
        StandInClip.Draw.Sample(t.Controller.StateTime, pistolAlone);
        t.Rig.ApplyPose(pistolAlone);
        var unblended = TestRig.Along(t.Rig.UpperArmRight).Y;

        Assert.True(partWay < unblended - 0.05f, $"blended {partWay} lags the clip's own {unblended}");
    }

    /// <summary>
    /// Both factors multiply the second that is run: a time scale of 0.5 and a speed of 0.5 give
    /// 0.25 s of clip time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void Clip_time_follows_game_time_and_the_state_speed(float timeScale, float speed, float expected)
    {
        var t = TestRig.Build();
        t.Controller.AddState("Run", StandInClip.Run, speed);
        t.Live();
        t.Runtime.Time.TimeScale = timeScale;

        t.Run(1f);

        Assert.Equal(expected, t.Controller.StateTime, 3);
    }

    /// <summary>
    /// The template never joins the running scene, so its arm must still hang and its counter stay
    /// at zero. The event was registered with the template's own Fire method; the copy must
    /// redirect it to the matching component on the copied object.
    /// </summary>
    [Fact]
    public void A_copied_character_animates_its_own_parts_and_its_events_call_its_own_behaviours()
    {
        var template = TestRig.Build();
        template.Controller.AddState("Pistol", StandInClip.Draw);
        var templateCounter = template.Root.AddComponent<ShotCounter>();
        template.Controller.AddEvent("Pistol", 0.9f, templateCounter.Fire);
        var rt = Scenes.Live(new Farshot.Engine.Core.SceneObject("Ground"));

        var copy = rt.Copy(template.Root, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        Scenes.Run(rt, 1f);

        var copiedRig = copy.RequireComponent<HumanoidRig>();
        Assert.NotSame(template.Rig.UpperArmRight, copiedRig.UpperArmRight);
        Assert.True(TestRig.Along(copiedRig.UpperArmRight).Y > -0.2f, "the copy aims");
        Assert.True(TestRig.Along(template.Rig.UpperArmRight).Y < -0.99f, "the template is untouched");
        Assert.Equal(1, copy.RequireComponent<ShotCounter>().Shots);
        Assert.Equal(0, templateCounter.Shots);
    }

    /// <summary>
    /// Idle loops and has no end, so an exit transition from it could never be taken and is refused
    /// at setup. The other cases cover a duplicate or unknown state, an event time outside the
    /// clip, a speed that is not a number, an empty trigger name and a weight above 1.
    /// </summary>
    [Fact]
    public void Bad_setup_gets_errors_that_name_what_is_wrong()
    {
        var c = TestRig.Build().Controller;
        c.AddState("Idle", StandInClip.Idle);

        Assert.Contains("already has a state \"Idle\"", Assert.Throws<ArgumentException>(() => c.AddState("Idle", StandInClip.Run)).Message);
        Assert.Contains("no state \"Jump\"", Assert.Throws<ArgumentException>(() => c.AddTransition(null, "Jump", "go")).Message);
        Assert.Contains("never ends", Assert.Throws<ArgumentException>(() => c.AddExitTransition("Idle", "Idle")).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddEvent("Idle", 9f, () => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddState("Fast", StandInClip.Run, float.NaN));
        Assert.Throws<ArgumentException>(() => c.SetTrigger(""));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.SetLookAtWeight(1.5f));
    }

    [Fact]
    public void A_controller_without_a_rig_warns_once_and_does_nothing_else()
    {
        var root = new Farshot.Engine.Core.SceneObject("Prop");
        var controller = root.AddComponent<Farshot.Engine.Animation.StateMachine.AnimationController>();
        controller.AddState("Idle", StandInClip.Idle);
        var rt = Scenes.Live(root);

        Scenes.Run(rt, 0.5f);

        // Many frames pass in half a second, so a count of one shows the warning is not repeated
        // per frame.
        Assert.Equal(1, rt.Log.Count("The animation controller on \"Prop\" has no live HumanoidRig on its object, so it poses nothing."));
    }
}
