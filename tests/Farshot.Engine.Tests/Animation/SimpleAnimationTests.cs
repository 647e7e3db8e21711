/*
 * Checks how SimpleAnimation plays a KeyframeClip: wrap modes, stopping, restarting on activation,
 * events, copying and refused input. The meter tests take a live scene from Meter, advance it in
 * frames of 1/60 s and compare the arrow's local x with a position worked out from the elapsed
 * time. The copy test builds its own template, and the last two tests call the animation or track
 * directly, without a runtime.
 */
using System.Numerics;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Animation;

public class SimpleAnimationTests
{
    /// <summary>A meter whose arrow sweeps its local x from -1 to 1 in a second, linearly, back and forth.</summary>
    private static (Runtime Rt, SceneObject Meter, Transform Arrow, SimpleAnimation Sweep) Meter(WrapMode mode = WrapMode.PingPong)
    {
        // In the first second x is -1 + 2t, so 0.25 s gives -0.5. The animation is added before
        // Scenes.Live, so PlayWhenActive has already started the sweep when the tuple is returned.
        var meter = new SceneObject("Meter");
        var arrow = meter.AddChild("Arrow").Transform;
        var clip = new KeyframeClip(mode);
        clip.AddTrack(arrow, TrackProperty.LocalPosition, Interpolation.Linear)
            .AddKey(0f, new Vector3(-1f, 0f, 0f))
            .AddKey(1f, new Vector3(1f, 0f, 0f));
        var sweep = meter.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        return (Scenes.Live(meter), meter, arrow, sweep);
    }

    [Fact]
    public void Ping_pong_sweeps_between_the_bounds_and_back()
    {
        var (rt, _, arrow, sweep) = Meter();
        Assert.Equal(-1f, arrow.LocalPosition.X);
        var min = float.MaxValue;
        var max = float.MinValue;
        // 180 frames are 3 s: up, back and up again, which leaves the arrow at 1. Index 74 is the
        // 75th frame, 1.25 s in, where the way back has covered a quarter: 1 - 2 * 0.25 = 0.5.
        for (var i = 0; i < 180; i++)
        {
            rt.Frame(TestRig.Frame);
            min = MathF.Min(min, arrow.LocalPosition.X);
            max = MathF.Max(max, arrow.LocalPosition.X);
            if (i == 74) Assert.Equal(0.5f, arrow.LocalPosition.X, 3);
        }

        Assert.Equal(-1f, min, 3);
        Assert.Equal(1f, max, 3);
        Assert.Equal(1f, arrow.LocalPosition.X, 3);
        Assert.True(sweep.IsPlaying);
    }

    /// <summary>
    /// Once holds the last key and stops playing. At 1.25 s Loop is back at 0.25 s (x = -0.5),
    /// while PingPong has turned round to 0.75 s (x = 0.5).
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5f, 1f)]
    [InlineData(WrapMode.Loop, 0.25f, -0.5f)]
    [InlineData(WrapMode.PingPong, 0.25f, 0.5f)]
    public void Past_the_end_each_wrap_mode_does_its_own_thing(WrapMode mode, float after, float expectedX)
    {
        var (rt, _, arrow, sweep) = Meter(mode);

        Scenes.Run(rt, 1f + after);

        Assert.Equal(expectedX, arrow.LocalPosition.X, 3);
        Assert.Equal(mode != WrapMode.Once, sweep.IsPlaying);
    }

    [Fact]
    public void Stop_freezes_the_arrow_where_it_is()
    {
        var (rt, _, arrow, sweep) = Meter();
        // 18 frames bring the arrow to -1 + 2 * 0.3 = -0.4.
        Scenes.Run(rt, 0.3f);

        sweep.Stop();
        var stoppedAt = arrow.LocalPosition.X;
        Scenes.Run(rt, 0.5f);

        Assert.False(sweep.IsPlaying);
        Assert.Equal(-0.4f, stoppedAt, 3);
        Assert.Equal(stoppedAt, arrow.LocalPosition.X);
    }

    [Fact]
    public void Play_when_active_starts_from_the_start_each_time_the_object_is_shown()
    {
        var (rt, meter, arrow, sweep) = Meter();
        Scenes.Run(rt, 0.7f);
        sweep.Stop();
        meter.SetActive(false);
        Scenes.Run(rt, 0.5f);

        // The sweep was stopped near 0.4, so reading -1 before another frame runs shows that
        // activation itself rewinds and applies the first key.
        meter.SetActive(true);
        Assert.Equal(-1f, arrow.LocalPosition.X);
        Scenes.Run(rt, 0.25f);

        Assert.True(sweep.IsPlaying);
        Assert.Equal(-0.5f, arrow.LocalPosition.X, 3);
    }

    /// <summary>
    /// PingPong passes 0.5 at 0.5, 1.5, 2.5 and 3.5 s, but meets an end once per round trip: 1 at 1
    /// and 3 s, 0 at 0, 2 and 4 s. The start counts for the event at 0, although it is added after
    /// playback began.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.PingPong, 0.5f, 4f, 4)]
    [InlineData(WrapMode.PingPong, 1f, 4f, 2)]
    [InlineData(WrapMode.PingPong, 0f, 4.1f, 3)]
    [InlineData(WrapMode.Loop, 0.5f, 3.2f, 3)]
    [InlineData(WrapMode.Once, 1f, 3f, 1)]
    public void An_event_fires_each_time_the_play_head_passes_it(WrapMode mode, float at, float seconds, int expected)
    {
        var (rt, _, _, sweep) = Meter(mode);
        var fired = 0;
        sweep.AddEvent(at, () => fired++);

        Scenes.Run(rt, seconds);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_copy_of_a_template_animates_its_own_child_not_the_template()
    {
        var template = new SceneObject("Helicopter");
        var rotor = template.AddChild("Rotor").Transform;
        var clip = new KeyframeClip(WrapMode.Loop);
        clip.AddTrack(rotor, TrackProperty.LocalRotation, Interpolation.Linear)
            .AddKey(0f, Vector3.Zero)
            .AddKey(1f, new Vector3(0f, 360f, 0f));
        var arrivals = new List<SceneObject>();
        var animation = template.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        // Only the ground goes into the scene; the template stays outside it, so its own animation
        // does not start.
        var rt = Scenes.Live(new SceneObject("Ground"));

        var copy = rt.Copy(template, new Vector3(0f, 10f, 0f), Quaternion.Identity);
        copy.RequireComponent<SimpleAnimation>().AddEvent(0.5f, () => arrivals.Add(copy));
        Scenes.Run(rt, 0.25f);

        var copiedRotor = copy.Transform.GetChild(0);
        Assert.Equal(90f, copiedRotor.LocalEulerAngles.Y, 1);
        Assert.Equal(Quaternion.Identity, rotor.LocalRotation);
        Assert.False(animation.IsPlaying);
        // The total is now 0.75 s, which is past the event at 0.5 s once.
        Scenes.Run(rt, 0.5f);
        Assert.Single(arrivals);
    }

    [Fact]
    public void Bad_input_is_refused_with_a_reason()
    {
        var empty = new SceneObject("Prop").AddComponent<SimpleAnimation>();
        Assert.Contains("has no clip", Assert.Throws<InvalidOperationException>(() => empty.Play()).Message);

        // The same component is filled in step by step, so each call meets the next check: no
        // keys, a bad key time, and last an event at 3 s in a clip that ends at 2 s.
        empty.Clip = new KeyframeClip();
        Assert.Contains("no keys", Assert.Throws<InvalidOperationException>(() => empty.Play()).Message);
        var track = empty.Clip.AddTrack(empty.Transform, TrackProperty.LocalScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => track.AddKey(float.NaN, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => track.AddKey(-1f, Vector3.One));
        track.AddKey(2f, Vector3.One);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.AddEvent(3f, () => { }));
    }

    [Fact]
    public void Smooth_keys_ease_in_and_out_and_never_overshoot_a_held_value()
    {
        var prop = new SceneObject("Camera");
        var track = new KeyframeClip().AddTrack(prop.Transform, TrackProperty.LocalPosition)
            .AddKey(0f, Vector3.Zero)
            .AddKey(1f, new Vector3(10f, 0f, 0f))
            .AddKey(2f, new Vector3(10f, 0f, 0f))
            .AddKey(3f, new Vector3(20f, 0f, 0f));

        // A straight line would give 1 at 0.1 s, so a smaller value proves the slow start.
        Assert.True(track.Evaluate(0.1f).X < 1f, "eases out of the first key");
        Assert.Equal(5f, track.Evaluate(0.5f).X, 3);
        // Both keys hold 10, so a slope carried in from the rise before or after them would show
        // here as overshoot.
        for (var time = 1f; time <= 2f; time += 0.05f) Assert.Equal(10f, track.Evaluate(time).X, 3);
        Assert.InRange(track.Evaluate(2.5f).X, 10f, 20f);
    }
}
