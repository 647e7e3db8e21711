/*
 * Plays tweens through a running scene and checks the values they write, when they complete and
 * how they stop. A test typically builds its objects, hands the root to a TweenFixture, asks the
 * fixture's runner for a tween, steps frames and reads the target back. Times are mostly multiples
 * of the fixture's 0.25 second step, so expected values can be worked out by hand from the elapsed
 * share of the duration. Rotations are compared through Yaw and AngleBetween, since one heading
 * can be written as several angles. The last test drives the runner directly to measure its
 * allocations.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Absolute tolerance for values in mid-flight, where easing and summed steps round. End values
    /// are often compared without it, because a finished tween is expected to land on its target
    /// exactly.
    /// </summary>
    private const float Precision = 1e-4f;

    /// <summary>
    /// The null row leaves the ease unset and expects the OutQuad numbers, which pins OutQuad as
    /// the default: 1 - 0.75² = 0.4375 at a quarter and 1 - 0.5² = 0.75 at half. OutBack and
    /// OutElastic exceed 1 at half time, so eased progress must not be clamped to the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0.4375f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f)]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f)]
    [InlineData(Ease.InSine, 0.0761205f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.3826834f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.1464466f, 0.5f)]
    [InlineData(Ease.OutBack, 0.8174097f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.9116117f, 1.015625f)]
    public void Each_ease_starts_at_0_passes_its_reference_values_and_ends_at_1(Ease? ease, float atQuarter, float atHalf)
    {
        var fixture = new TweenFixture();
        // NaN equals no expected number, so the check for 0 passes only if the frame of zero
        // length really writes the start value.
        var value = float.NaN;
        var tween = fixture.Tweens.Value(0f, 1f, 1f, v => value = v, null);
        if (ease is { } e) tween.Ease(e);

        var seen = new List<float>();
        // The steps add up to 0, 0.25, 0.5 and 1 second of a one-second tween, so elapsed time
        // equals progress and the last frame ends it exactly.
        foreach (var step in new[] { 0f, 0.25f, 0.25f, 0.5f })
        {
            fixture.Runtime.Frame(step);
            seen.Add(value);
        }

        Assert.Equal(0f, seen[0]);
        Assert.Equal(atQuarter, seen[1], Precision);
        Assert.Equal(atHalf, seen[2], Precision);
        Assert.Equal(1f, seen[3]);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The callback records the position it sees, so one list covers two rules: a second call would
    /// add a second entry, and a call before the last write would record a point short of (3, 4,
    /// 5).
    /// </summary>
    [Fact]
    public void The_completion_is_called_once_after_the_final_value_is_written()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var seenAtCompletion = new List<Vector3>();
        var tween = fixture.Tweens.Move(ball.Transform, new Vector3(3, 4, 5), 1f)
            .OnComplete(() => seenAtCompletion.Add(ball.Transform.Position));

        // Three frames reach 0.75 of the second; the eight that follow run well past the end,
        // giving a repeated completion the chance to show.
        fixture.Run(0.75);
        Assert.Empty(seenAtCompletion);
        Assert.True(tween.IsActive);
        fixture.Run(2);

        Assert.Equal(new[] { new Vector3(3, 4, 5) }, seenAtCompletion);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
    }

    /// <summary>
    /// The ball is moved to 6 halfway through the delay. At 1.5 seconds the delay has used 1 and
    /// the tween is half done, so X is 6 + (10 - 6) * 0.5 = 8. A start captured at creation would
    /// give 5 instead.
    /// </summary>
    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over_not_when_the_tween_is_made()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        fixture.Tweens.MoveX(ball.Transform, 10f, 1f).Ease(Ease.Linear).Delay(1f);

        fixture.Run(0.5);
        Assert.Equal(0f, ball.Transform.Position.X);
        ball.Transform.Position = new Vector3(6, 0, 0);
        fixture.Run(1.0);

        Assert.Equal(8f, ball.Transform.Position.X, Precision);
    }

    /// <summary>
    /// At 1.25 seconds the second loop is a quarter done. Restart plays 0 to 10 again and reads
    /// 2.5, Yoyo runs back from 10 and reads 7.5, and Incremental goes on from 10 and reads 12.5.
    /// The same rules set the resting value: 10, 0 and 20.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10f)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0f)]
    [InlineData(LoopKind.Incremental, 12.5f, 20f)]
    public void Two_loops_play_by_their_kind_and_complete_once_at_the_end_of_the_second(LoopKind kind, float inSecondLoop, float final)
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var completions = 0;
        var tween = fixture.Tweens.MoveX(ball.Transform, 10f, 1f).Ease(Ease.Linear).Loops(2, kind).OnComplete(() => completions++);

        fixture.Run(1.25);
        Assert.Equal(inSecondLoop, ball.Transform.Position.X, Precision);
        // This brings the total to 1.75 seconds, past the end of loop one but short of loop two,
        // so a completion raised per loop would be caught here.
        fixture.Run(0.5);
        Assert.Equal(0, completions);
        fixture.Run(0.25);
        Assert.Equal(1, completions);
        Assert.Equal(final, ball.Transform.Position.X, Precision);
        fixture.Run(2);

        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(final, ball.Transform.Position.X, Precision);
    }

    /// <summary>
    /// After 100.25 seconds a hundred loops are over, an even number, so the swing is upward and a
    /// quarter done: 2.5. One second later it is a quarter into a downward loop: 10 - 2.5 = 7.5.
    /// The 401 small steps also show that timing error does not pile up beyond the tolerance.
    /// </summary>
    [Fact]
    public void An_endless_yoyo_keeps_swinging_until_killed_and_never_completes()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var completions = 0;
        var tween = fixture.Tweens.MoveY(ball.Transform, 10f, 1f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo).OnComplete(() => completions++);

        fixture.Run(100.25);
        Assert.True(tween.IsActive);
        Assert.Equal(2.5f, ball.Transform.Position.Y, Precision);
        fixture.Run(1.0);
        Assert.Equal(7.5f, ball.Transform.Position.Y, Precision);

        // A plain kill leaves the value where it is and is not a completion, so both IsActive and
        // IsComplete are false afterwards.
        tween.Kill();
        fixture.Run(1.0);

        Assert.Equal(7.5f, ball.Transform.Position.Y, Precision);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// From yaw 0, Fast reaches 270 by turning -90, so half way is -45, the same heading as 315.
    /// Beyond360 turns the full 270 and is at 135. A target of 720 is no turn at all for Fast, but
    /// two whole turns for Beyond360: 180 at a quarter, 360 at half and 540 at three quarters.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 0.5, 315f)]
    [InlineData(RotateMode.Fast, 270f, 0.25, 337.5f)]
    [InlineData(RotateMode.Beyond360, 270f, 0.5, 135f)]
    [InlineData(RotateMode.Fast, 720f, 0.25, 0f)]
    [InlineData(RotateMode.Beyond360, 720f, 0.25, 180f)]
    [InlineData(RotateMode.Beyond360, 720f, 0.5, 0f)]
    [InlineData(RotateMode.Beyond360, 720f, 0.75, 180f)]
    public void Fast_turns_the_short_way_and_beyond_360_turns_through_the_numbers(RotateMode mode, float targetYaw, double at, float expectedYaw)
    {
        var turret = new SceneObject("Turret");
        var fixture = new TweenFixture(turret);
        fixture.Tweens.Rotate(turret.Transform, new Vector3(0, targetYaw, 0), 1f, mode).Ease(Ease.Linear);

        fixture.Run(at);

        Assert.Equal(0f, AngleBetween(Yaw(turret.Transform), expectedYaw), 0.01f);
    }

    /// <summary>
    /// Yaw reads the world heading, so the parent's 30 degrees are part of each expected value
    /// while the tween turns only the local rotation. Each loop adds 90, hence 45 per half second:
    /// 75, 120, 165 and so on up to 480. Ten samples cover five loops, enough to pass a full circle
    /// and show a reversal or reset at a loop's end.
    /// </summary>
    [Fact]
    public void An_endless_incremental_local_spin_keeps_turning_the_same_way()
    {
        var parent = new SceneObject("Base");
        parent.Transform.Rotation = Angles.FromEuler(0, 30, 0);
        var wheel = parent.AddChild("Wheel");
        var fixture = new TweenFixture(parent);
        fixture.Tweens.RotateLocal(wheel.Transform, new Vector3(0, 90, 0), 1f, RotateMode.Beyond360).Ease(Ease.Linear).Loops(-1, LoopKind.Incremental);

        var yaws = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            fixture.Run(0.5);
            yaws.Add(Yaw(wheel.Transform));
        }

        for (var i = 0; i < yaws.Count; i++)
            Assert.Equal(0f, AngleBetween(yaws[i], 30f + 45f * (i + 1)), 0.01f);
    }

    /// <summary>
    /// The short turn from 0 to 100 is repeated from wherever the last loop ended, giving 150 after
    /// one and a half loops and 300 after three. Working out the short way to 300 anew would turn
    /// by -60 instead.
    /// </summary>
    [Fact]
    public void An_incremental_fast_turn_adds_the_same_turn_each_loop()
    {
        var turret = new SceneObject("Turret");
        var fixture = new TweenFixture(turret);
        fixture.Tweens.Rotate(turret.Transform, new Vector3(0, 100, 0), 1f).Ease(Ease.Linear).Loops(3, LoopKind.Incremental);

        fixture.Run(1.5);
        Assert.Equal(0f, AngleBetween(Yaw(turret.Transform), 150f), 0.01f);
        fixture.Run(2);

        Assert.Equal(0f, AngleBetween(Yaw(turret.Transform), 300f), 0.01f);
    }

    /// <summary>
    /// From swaps the ends: the given 0 becomes the start and the current scale of 2 becomes the
    /// end. The jump is checked before any frame has run, and the 0 must also hold through the
    /// delay, or the badge would show at full size until the tween began.
    /// </summary>
    [Fact]
    public void A_from_tween_jumps_to_the_given_value_at_once_and_grows_back_to_the_current_one()
    {
        var badge = new SceneObject("Badge");
        badge.Transform.LocalScale = new Vector3(2, 2, 2);
        var fixture = new TweenFixture(badge);

        var tween = fixture.Tweens.Scale(badge.Transform, 0f, 1f).Ease(Ease.Linear).Delay(0.5f).From();
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        fixture.Run(0.5);
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        // One second has passed, half of it delay, so the scale is midway between 0 and 2.
        fixture.Run(0.5);
        Assert.Equal(1f, badge.Transform.LocalScale.X, Precision);
        fixture.Run(1);

        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(2, 2, 2), badge.Transform.LocalScale);
    }

    /// <summary>
    /// The door stands at 20 and is thrown to 80 at once. Half way back it is at 80 - 60 * 0.5 =
    /// 50, and it ends at the 20 it had when the tween was made.
    /// </summary>
    [Fact]
    public void A_from_rotation_starts_at_the_given_angles_and_comes_back()
    {
        var door = new SceneObject("Door");
        door.Transform.Rotation = Angles.FromEuler(0, 20, 0);
        var fixture = new TweenFixture(door);

        fixture.Tweens.Rotate(door.Transform, new Vector3(0, 80, 0), 1f).Ease(Ease.Linear).From();
        Assert.Equal(0f, AngleBetween(Yaw(door.Transform), 80f), 0.01f);
        fixture.Run(0.5);
        Assert.Equal(0f, AngleBetween(Yaw(door.Transform), 50f), 0.01f);
        fixture.Run(1);

        Assert.Equal(0f, AngleBetween(Yaw(door.Transform), 20f), 0.01f);
    }

    /// <summary>
    /// Names what is taken away, seen from the tweened child: the child object itself, only its
    /// image, or the panel that holds it.
    /// </summary>
    public enum Removal { Object, Component, Parent }

    /// <summary>
    /// Two tweens share one completion counter: one on the image, one on the transform of the same
    /// object. Removing the object or its parent must end both with no completion. Removing only
    /// the image ends the fade but leaves the transform alive, so the move still finishes and the
    /// counter reads 1.
    /// </summary>
    [Theory]
    [InlineData(Removal.Object)]
    [InlineData(Removal.Component)]
    [InlineData(Removal.Parent)]
    public void A_tween_whose_target_is_removed_stops_quietly(Removal removal)
    {
        var panel = new SceneObject("Panel");
        var flash = panel.AddChild("Flash");
        var image = flash.AddComponent(new Image { Color = Color.Black });
        var fixture = new TweenFixture(panel);
        var completions = 0;
        var fade = fixture.Tweens.ImageColor(image, Color.White, 1f).OnComplete(() => completions++);
        var move = fixture.Tweens.Move(flash.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);

        fixture.Run(0.5);
        switch (removal)
        {
            case Removal.Object: fixture.Runtime.RemoveNow(flash); break;
            case Removal.Component: fixture.Runtime.RemoveNow(image); break;
            case Removal.Parent: fixture.Runtime.RemoveNow(panel); break;
        }
        // The colour is taken after the removal and compared after two more seconds, so any late
        // write by the stopped fade would show.
        var colourWhenRemoved = image.Color;
        fixture.Run(2);

        Assert.False(fade.IsActive);
        Assert.False(fade.IsComplete);
        Assert.Equal(colourWhenRemoved, image.Color);
        Assert.Equal(removal == Removal.Component, move.IsComplete);
        Assert.Equal(removal == Removal.Component ? 1 : 0, completions);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
    }

    /// <summary>
    /// Tweens advance in the order they were made, so the later one writes last in each frame and
    /// its value is what remains.
    /// </summary>
    [Fact]
    public void Of_two_tweens_on_one_value_the_one_made_last_wins()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        fixture.Tweens.MoveX(ball.Transform, 10f, 2f).Ease(Ease.Linear);
        fixture.Tweens.MoveX(ball.Transform, -10f, 1f).Ease(Ease.Linear);

        fixture.Run(0.5);
        // Both start in the first frame; the second reads the 1.25 the first has just written.
        Assert.Equal(1.25f + (-10f - 1.25f) * 0.5f, ball.Transform.Position.X, Precision);
        // At one second the shorter tween writes its final -10 and is done. From then on the
        // longer one writes unopposed, which is why X still ends at 10.
        fixture.Run(0.5);
        Assert.Equal(-10f, ball.Transform.Position.X, Precision);
        fixture.Run(1);

        Assert.Equal(10f, ball.Transform.Position.X, Precision);
    }

    /// <summary>
    /// Each tween must change its own axis and leave the rest as it finds them. Y is finished after
    /// half a second and X goes on for another half; writing back a whole stored position would
    /// drag Y away from 20.
    /// </summary>
    [Fact]
    public void Tweens_on_different_axes_of_one_position_do_not_undo_each_other()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        fixture.Tweens.MoveX(ball.Transform, 10f, 1f);
        fixture.Tweens.MoveY(ball.Transform, 20f, 0.5f);

        fixture.Run(1.5);

        Assert.Equal(new Vector3(10, 20, 0), ball.Transform.Position);
    }

    /// <summary>
    /// For the single-axis kinds only the named component is used as a target; the zeros beside it
    /// are filler, and the other two axes are expected to keep their starting values.
    /// </summary>
    public static TheoryData<string, Vector3> MoveCases => new()
    {
        { "Move", new Vector3(110, 20, 5) },
        { "MoveLocal", new Vector3(10, 20, 5) },
        { "MoveX", new Vector3(7, 0, 0) },
        { "MoveY", new Vector3(0, 7, 0) },
        { "MoveZ", new Vector3(0, 0, 7) },
        { "MoveLocalX", new Vector3(7, 0, 0) },
        { "MoveLocalY", new Vector3(0, 7, 0) },
        { "MoveLocalZ", new Vector3(0, 0, 7) },
    };

    /// <summary>
    /// The parent is both shifted by 100 and turned a quarter about Z, so the child's world and
    /// local positions differ and the local X axis runs along the world's Y. A tween that wrote to
    /// the wrong space or axis would end somewhere else.
    /// </summary>
    [Theory]
    [MemberData(nameof(MoveCases))]
    public void Moves_write_the_world_or_local_position_or_one_axis_of_it(string kind, Vector3 to)
    {
        var parent = new SceneObject("Rack");
        parent.Transform.Position = new Vector3(100, 0, 0);
        parent.Transform.Rotation = Angles.FromEuler(0, 0, 90);
        var child = parent.AddChild("Shell", new Vector3(1, 2, 3));
        var fixture = new TweenFixture(parent);
        // Both starts are read before the tween runs, because the expected value keeps the two
        // untouched axes of the starting position.
        var startWorld = child.Transform.Position;
        var startLocal = child.Transform.LocalPosition;
        var t = child.Transform;
        var tweens = fixture.Tweens;
        (Tween Tween, Vector3 Expected, bool IsLocal) made = kind switch
        {
            "Move" => (tweens.Move(t, to, 1f), to, false),
            "MoveLocal" => (tweens.MoveLocal(t, to, 1f), to, true),
            "MoveX" => (tweens.MoveX(t, to.X, 1f), startWorld with { X = to.X }, false),
            "MoveY" => (tweens.MoveY(t, to.Y, 1f), startWorld with { Y = to.Y }, false),
            "MoveZ" => (tweens.MoveZ(t, to.Z, 1f), startWorld with { Z = to.Z }, false),
            "MoveLocalX" => (tweens.MoveLocalX(t, to.X, 1f), startLocal with { X = to.X }, true),
            "MoveLocalY" => (tweens.MoveLocalY(t, to.Y, 1f), startLocal with { Y = to.Y }, true),
            "MoveLocalZ" => (tweens.MoveLocalZ(t, to.Z, 1f), startLocal with { Z = to.Z }, true),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        fixture.Run(1.25);

        var actual = made.IsLocal ? t.LocalPosition : t.Position;
        Assert.True(made.Tween.IsComplete);
        Assert.True(Vector3.Distance(made.Expected, actual) < Precision, $"{kind}: expected {made.Expected}, got {actual}");
    }

    /// <summary>
    /// Each real frame of 1/60 second counts as 1/120 for the tween. After 119 frames it stands at
    /// 119/120 and must still be active; frame 120 must finish it, so rounding in the summed steps
    /// may not leave it one frame short.
    /// </summary>
    [Fact]
    public void A_tween_of_one_second_at_half_time_scale_takes_two_real_seconds()
    {
        var fixture = new TweenFixture();
        fixture.Runtime.Time.TimeScale = 0.5f;
        var value = 0f;
        var tween = fixture.Tweens.Value(0f, 1f, 1f, v => value = v, null).Ease(Ease.Linear);

        for (var i = 0; i < 119; i++) fixture.Runtime.Frame(1f / 60f);
        Assert.True(tween.IsActive);
        Assert.Equal(119f / 120f, value, Precision);
        fixture.Runtime.Frame(1f / 60f);

        Assert.True(tween.IsComplete);
        Assert.Equal(1f, value);
        Assert.Equal(2.0, fixture.Runtime.Time.RealNow, 1e-4);
    }

    /// <summary>
    /// No start is passed, so the tween must pick up the slider's own 20: half way is 20 + 60 * 0.5
    /// = 50. The last check ties the end to the range, 80 of 100 giving 0.8.
    /// </summary>
    [Fact]
    public void A_slider_value_tween_moves_the_bar_from_its_current_value()
    {
        var bar = new SceneObject("Health");
        var slider = bar.AddComponent(new Slider { MaxValue = 100, Value = 20 });
        var fixture = new TweenFixture(bar);
        fixture.Tweens.SliderValue(slider, 80f, 1f).Ease(Ease.Linear);

        fixture.Run(0.5);
        Assert.Equal(50f, slider.Value, Precision);
        fixture.Run(1);

        Assert.Equal(80f, slider.Value);
        Assert.Equal(0.8f, slider.Normalized, Precision);
    }

    /// <summary>
    /// Starting from zero in all four channels makes the half-time colour half of the target, and
    /// alpha must move with the rest. These halves are exact in binary floating point, so they can
    /// be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData("image")]
    [InlineData("text")]
    [InlineData("material")]
    public void Colour_tweens_blend_every_channel_alpha_included(string kind)
    {
        var label = new SceneObject("Label");
        var image = label.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        var text = label.AddComponent(new Text { Color = new Color(0, 0, 0, 0) });
        var material = new Material("Glow", new Color(0, 0, 0, 0));
        var fixture = new TweenFixture(label);
        var to = new Color(1f, 0.5f, 0.25f, 1f);
        Func<Color> read = kind switch
        {
            "image" => () => image.Color,
            "text" => () => text.Color,
            _ => () => material.BaseColor,
        };
        // The material is not part of the scene itself, so that call is also given the label, an
        // object that is.
        var tween = kind switch
        {
            "image" => fixture.Tweens.ImageColor(image, to, 1f),
            "text" => fixture.Tweens.TextColor(text, to, 1f),
            _ => fixture.Tweens.MaterialColor(material, to, 1f, label),
        };
        tween.Ease(Ease.Linear);

        fixture.Run(0.5);
        var half = read();
        Assert.Equal(new[] { 0.5f, 0.25f, 0.125f, 0.5f }, new[] { half.R, half.G, half.B, half.A });
        fixture.Run(1);

        Assert.Equal(to, read());
    }

    /// <summary>
    /// Time scale 0 means the frame adds no scaled time, so completion cannot depend on time
    /// passing. One frame has to both write the target and call back.
    /// </summary>
    [Fact]
    public void A_tween_of_no_duration_completes_on_the_next_advance()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        fixture.Runtime.Time.TimeScale = 0f;
        var completions = 0;
        fixture.Tweens.Move(ball.Transform, new Vector3(1, 2, 3), 0f).OnComplete(() => completions++);

        fixture.Runtime.Frame(1f / 60f);

        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(1, 2, 3), ball.Transform.Position);
    }

    /// <summary>
    /// Killed at half time, the ball stays at 5 with no callback, or goes to 10 with one callback
    /// when completion is asked for. The extra second that follows would expose a tween that still
    /// runs or completes twice.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 5f, 0)]
    public void Killing_stops_at_once_and_completes_only_when_asked(bool complete, float expectedX, int expectedCompletions)
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var completions = 0;
        var tween = fixture.Tweens.MoveX(ball.Transform, 10f, 1f).Ease(Ease.Linear).OnComplete(() => completions++);
        fixture.Run(0.5);

        tween.Kill(complete);
        fixture.Run(1);

        Assert.Equal(expectedX, ball.Transform.Position.X, Precision);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(complete, tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The first tween ends in the fourth frame and its callback adds another while the runner is
    /// advancing. The new one must not write in that same frame; it then gets the next two steps in
    /// full and reports 0.25 and 0.5.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_completion_starts_with_the_next_frame()
    {
        var fixture = new TweenFixture();
        var values = new List<float>();
        fixture.Tweens.Value(0f, 1f, 1f, _ => { }, null)
            .OnComplete(() => fixture.Tweens.Value(0f, 1f, 1f, values.Add, null).Ease(Ease.Linear));

        fixture.Run(1.0);
        Assert.Empty(values);
        fixture.Run(0.5);

        Assert.Equal(new[] { 0.25f, 0.5f }, values);
    }

    /// <summary>
    /// The calls are wrapped in an action so that the error arises inside the assertion, whether
    /// the tween's creation or a later setting raises it. Endless loops are refused for a tween of
    /// no duration, as no amount of time would ever move it on.
    /// </summary>
    [Theory]
    [InlineData("negative duration")]
    [InlineData("endless duration")]
    [InlineData("no loops")]
    [InlineData("loops below -1")]
    [InlineData("endless loops of no duration")]
    [InlineData("negative delay")]
    [InlineData("unknown ease")]
    public void Bad_settings_are_refused_with_an_argument_error(string problem)
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var t = ball.Transform;
        var tweens = fixture.Tweens;
        Action bad = problem switch
        {
            "negative duration" => () => tweens.Move(t, Vector3.One, -1f),
            "endless duration" => () => tweens.Move(t, Vector3.One, float.PositiveInfinity),
            "no loops" => () => tweens.Move(t, Vector3.One, 1f).Loops(0),
            "loops below -1" => () => tweens.Move(t, Vector3.One, 1f).Loops(-2),
            "endless loops of no duration" => () => tweens.Move(t, Vector3.One, 0f).Loops(-1),
            "negative delay" => () => tweens.Move(t, Vector3.One, 1f).Delay(-0.5f),
            _ => () => tweens.Move(t, Vector3.One, 1f).Ease((Ease)99),
        };

        Assert.Throws<ArgumentOutOfRangeException>(bad);
    }

    /// <summary>
    /// From is only valid while the start is still open. One frame is enough to start the first
    /// tween, and a Value tween is given its start of 0 when it is made.
    /// </summary>
    [Fact]
    public void A_from_tween_is_refused_once_started_or_when_the_start_is_already_given()
    {
        var ball = new SceneObject("Ball");
        var fixture = new TweenFixture(ball);
        var started = fixture.Tweens.Move(ball.Transform, Vector3.One, 1f);
        fixture.Run(0.25);

        Assert.Throws<InvalidOperationException>(() => started.From());
        Assert.Throws<InvalidOperationException>(() => fixture.Tweens.Value(0f, 1f, 1f, _ => { }, null).From());
    }

    /// <summary>
    /// All nine tweens loop without end, so none finishes and leaves the measurement. The runner is
    /// advanced directly, which keeps the rest of the frame out of the count.
    /// </summary>
    [Fact]
    public void Advancing_running_tweens_allocates_nothing()
    {
        var ship = new SceneObject("Ship");
        var hud = ship.AddChild("Hud");
        var slider = hud.AddComponent(new Slider());
        var image = hud.AddComponent(new Image());
        var material = new Material("Hull", Color.White);
        var fixture = new TweenFixture(ship);
        var sum = 0f;
        fixture.Tweens.Move(ship.Transform, new Vector3(5, 5, 5), 10f).Loops(-1, LoopKind.Yoyo);
        fixture.Tweens.MoveLocalY(hud.Transform, 3f, 10f).Loops(-1, LoopKind.Incremental);
        fixture.Tweens.Rotate(ship.Transform, new Vector3(0, 90, 0), 10f).Loops(-1, LoopKind.Incremental);
        fixture.Tweens.RotateLocal(hud.Transform, new Vector3(0, 0, 720), 10f, RotateMode.Beyond360).Loops(-1);
        fixture.Tweens.Scale(hud.Transform, 2f, 10f).Ease(Ease.OutElastic).Loops(-1);
        fixture.Tweens.SliderValue(slider, 1f, 10f).Loops(-1);
        fixture.Tweens.ImageColor(image, Color.Black, 10f).Ease(Ease.InOutSine).Loops(-1);
        fixture.Tweens.MaterialColor(material, Color.Clear, 10f, ship).Loops(-1);
        fixture.Tweens.Value(0f, 1f, 10f, v => sum += v, ship).Loops(-1);
        // These ten steps start the tweens first, so one-time work on the first advance is not
        // counted.
        for (var i = 0; i < 10; i++) fixture.Tweens.Advance(0.3f);

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            // 200 steps of 0.3 make 60 seconds, six loops of ten seconds each, so the turn from
            // one loop to the next is measured too.
            for (var i = 0; i < 200; i++) fixture.Tweens.Advance(0.3f);
        }));
        // Guards against an empty result: zero allocations would mean nothing if the tweens had
        // stopped.
        Assert.Equal(9, fixture.Tweens.ActiveCount);
    }

    /// <summary>
    /// Heading in degrees taken from the forward vector: 0 along +Z, 90 along +X, within -180 to
    /// 180. It needs a forward vector with some horizontal part, which holds for the turns about Y
    /// tested here.
    /// </summary>
    private static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Smallest difference between two headings, 0 to 180. The remainder keeps the sign of a - b
    /// and lies within 360 either way, so one correction is enough: 170 and -170 give 340, then
    /// -20, and the result is 20. A yaw of -60 and an expected 300 give 0.
    /// </summary>
    private static float AngleBetween(float a, float b)
    {
        var d = (a - b) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return MathF.Abs(d);
    }
}
