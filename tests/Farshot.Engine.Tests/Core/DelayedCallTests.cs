/*
 * Checks calls that a behaviour schedules by operation name with CallLater: when they fall due, in
 * what order they run, which names are refused and what drops them. The tests read the outcome
 * from the Recorder entries in a HookLog. OneRecorder supplies a behaviour already past its first
 * frame, while tests about scheduling during load or start build their own runtime.
 */
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

public class DelayedCallTests
{
    private static (Runtime Runtime, Recorder Recorder, HookLog Log) OneRecorder()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(TestRuntime.Recorders(log, "a"));
        // Uses up the first frame, so creation and start hooks are out of the way before a test
        // schedules anything.
        rt.Frames(log);
        log.Clear();
        return (rt, rt.All<Recorder>()[0], log);
    }

    [Fact]
    public void A_call_is_due_after_its_delay_in_game_time()
    {
        var (rt, a, log) = OneRecorder();
        rt.Time.TimeScale = 0.5f;
        a.CallLater(nameof(Recorder.Ping), 0.1f);

        // At half speed a 0.05 s frame adds 0.025 s of game time: 0.075 s after three frames, so
        // the 0.1 s delay is reached in the fourth.
        rt.Frames(log, 3, frameTime: 0.05f);
        Assert.Empty(log.Of("a.Ping"));
        Assert.True(a.IsCallPending(nameof(Recorder.Ping)));

        rt.Frames(log, 1, frameTime: 0.05f);
        Assert.Single(log.Of("a.Ping"));
        Assert.False(a.IsCallPending(nameof(Recorder.Ping)));
    }

    [Fact]
    public void A_call_never_runs_in_the_frame_it_was_scheduled_even_at_delay_zero()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(new Recorder
        {
            Log = log,
            React = (r, hook) => { if (hook == "OnLevelStart" || hook == "Ping") r.CallLater(nameof(Recorder.Ping), 0); },
        }));
        // With game time stopped a zero delay is still due, one frame later. Ping schedules itself
        // again, so running it in the same frame would keep that frame from ending.
        rt.Time.TimeScale = 0;

        rt.Frames(log, 3);

        Assert.Equal("a.OnCreate a.OnEnable -- a.OnLevelStart a.OnFrame a.AfterAnimation -- a.OnFrame a.Ping a.AfterAnimation -- a.OnFrame a.Ping a.AfterAnimation",
            string.Join(" ", log.Entries));
    }

    [Fact]
    public void A_call_scheduled_while_a_scene_loads_runs_in_the_first_frame()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(new Recorder
        {
            Log = log,
            React = (r, hook) => { if (hook == "OnCreate") r.CallLater(nameof(Recorder.Ping), 0); },
        }));

        // Loading is not part of a frame, so a call scheduled in OnCreate need not wait beyond the
        // first one.
        rt.Frames(log);

        Assert.Equal(new[] { "a.OnCreate", "a.OnEnable", "--", "a.OnLevelStart", "a.OnFrame", "a.Ping", "a.AfterAnimation" }, log.Entries);
    }

    [Fact]
    public void Due_calls_run_in_due_order_then_in_the_order_they_were_scheduled()
    {
        var (rt, a, log) = OneRecorder();
        var b = a.Object.AddComponent(new Recorder { Log = log, Label = "b" });
        a.CallLater(nameof(Recorder.Ping), 0.3f);
        b.CallLater(nameof(Recorder.Ping), 0.1f);
        a.CallLater(nameof(Recorder.Ping), 0.1f);
        b.CallLater("Pong", 0.2f);

        // One long frame makes all four calls due: 0.1 s (b, then a), 0.2 s, 0.3 s. The call
        // scheduled first runs last.
        rt.Frame(1f);

        Assert.Equal(new[] { "b.Ping", "a.Ping", "b.Pong", "a.Ping" }, log.Entries.Where(e => e.Contains(".P", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData(nameof(Recorder.NeedsArgument))]
    [InlineData(nameof(Recorder.Answer))]
    [InlineData("")]
    public void An_operation_that_cannot_be_called_later_is_refused_when_scheduled(string operation)
    {
        var (rt, a, _) = OneRecorder();

        var e = Assert.ThrowsAny<Exception>(() => a.CallLater(operation, 1));

        Assert.IsType<MissingMethodException>(e);
        Assert.Contains(nameof(Recorder), e.Message);
        Assert.Contains($"\"{operation}\"", e.Message);
        Assert.Equal(0, rt.DelayedCalls.PendingCount);
    }

    [Fact]
    public void A_private_operation_of_a_base_class_is_found_by_name()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("d").AddComponent(new DerivedRecorder { Log = log }));
        // Reflection on a derived type does not return private methods of its base, so the lookup
        // has to visit the base class too.
        rt.All<DerivedRecorder>()[0].CallLater("Pong", 0);

        rt.Frames(log);

        Assert.Single(log.Of("d.Pong"));
    }

    [Fact]
    public void Cancelling_by_name_drops_only_that_operation_of_that_behaviour()
    {
        var (rt, a, log) = OneRecorder();
        var b = a.Object.AddComponent(new Recorder { Log = log, Label = "b" });
        a.CallLater(nameof(Recorder.Ping), 0.1f);
        a.CallLater(nameof(Recorder.Ping), 0.2f);
        a.CallLater("Pong", 0.1f);
        b.CallLater(nameof(Recorder.Ping), 0.1f);

        // Drops both of a's pings, at 0.1 and 0.2 s, but neither a's Pong nor b's Ping, though b
        // sits on the same object.
        a.CancelCall(nameof(Recorder.Ping));
        rt.Frame(1f);

        Assert.Equal(new[] { "a.Pong", "b.Ping" }, log.Entries.Where(e => e.Contains(".P", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removed_owners_calls_never_run(bool removeAtOnce)
    {
        var (rt, a, log) = OneRecorder();
        a.CallLater(nameof(Recorder.Ping), 0.5f);
        // One case removes the whole object with RemoveNow, the other only the behaviour with
        // Remove; the pending call must go either way.
        if (removeAtOnce) rt.RemoveNow(a.Object);
        else rt.Remove(a);

        rt.Frames(log, 60);

        Assert.Empty(log.Of("a.Ping"));
        Assert.Equal(0, rt.DelayedCalls.PendingCount);
    }
}
