/*
 * Checks when a sequence, an iterator whose yielded numbers are waits in game seconds, is resumed
 * and what ends it. Scene returns a runtime past its first frame with a cleared log, and Steps
 * writes its progress into that same log, so hooks and resumes can be read in one order. A
 * sequence belongs to the behaviour it was started on and ends when that one's object is removed
 * or deactivated.
 */
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// An iterator body does not run until it is first advanced, so step0 in the log means
    /// StartSequence advanced it. The finally block writes "ended" on completion and also when a
    /// suspended iterator is disposed. Waits of 0, 0 give step0, step1, step2, ended.
    /// </summary>
    private static IEnumerator<float> Steps(HookLog log, params float[] waits)
    {
        try
        {
            log.Add("step0");
            for (var i = 0; i < waits.Length; i++)
            {
                yield return waits[i];
                log.Add("step" + (i + 1));
            }
        }
        finally
        {
            log.Add("ended");
        }
    }

    /// <summary>
    /// Needs at least one name, since it returns the first recorder. Each recorder sits on a child
    /// object so that a test can deactivate the parent instead.
    /// </summary>
    private static (Runtime Runtime, Recorder Recorder, HookLog Log) Scene(params string[] names)
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx =>
        {
            foreach (var name in names)
            {
                var parent = ctx.Scene.Create(name + "-parent");
                parent.AddChild(name).AddComponent(new Recorder { Log = log });
            }
        });
        rt.Frames(log);
        log.Clear();
        return (rt, rt.All<Recorder>()[0], log);
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_a_zero_wait_resumes_each_next_frame_even_when_time_stands_still()
    {
        var (rt, a, log) = Scene("a");
        rt.Time.TimeScale = 0;

        var sequence = a.StartSequence(Steps(log, 0, 0));
        Assert.Equal(new[] { "step0" }, log.Entries);

        // Zero waits count frames, not time: the first two frames resume it once each, between
        // OnFrame and AfterAnimation, and the third finds nothing left to run.
        rt.Frames(log, 3);

        Assert.Equal("step0 -- a.OnFrame step1 a.AfterAnimation -- a.OnFrame step2 ended a.AfterAnimation -- a.OnFrame a.AfterAnimation",
            string.Join(" ", log.Entries));
        Assert.True(sequence.IsFinished);
        Assert.Equal(0, rt.Sequences.RunningCount);
    }

    [Fact]
    public void A_wait_lasts_in_game_time()
    {
        var (rt, a, log) = Scene("a");
        rt.Time.TimeScale = 0.5f;
        a.StartSequence(Steps(log, 0.1f));

        // Each frame adds 0.025 s of game time, so three give 0.075 s and the fourth completes the
        // 0.1 s wait.
        rt.Frames(log, 3, frameTime: 0.05f);
        Assert.DoesNotContain("step1", log.Entries);

        rt.Frames(log, 1, frameTime: 0.05f);
        Assert.Contains("step1", log.Entries);
    }

    [Fact]
    public void A_sequence_started_while_a_scene_loads_resumes_in_the_first_frame()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(new Recorder
        {
            Log = log,
            React = (r, hook) => { if (hook == "OnCreate") r.StartSequence(Steps(log, 0)); },
        }));

        rt.Frames(log);

        Assert.Contains("step1", log.Entries);
    }

    public static TheoryData<string> Endings => new() { "remove at once", "remove at end of frame", "deactivate parent", "deactivate own object" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_sequence_ends_with_its_owner(string ending)
    {
        var (rt, a, log) = Scene("a");
        // Three zero waits would run out by themselves in the third frame, so the missing step2 is
        // what shows that the owner ended the sequence. Removal at the end of the frame still lets
        // step1 run.
        var sequence = a.StartSequence(Steps(log, 0, 0, 0));
        switch (ending)
        {
            case "remove at once": rt.RemoveNow(a.Object); break;
            case "remove at end of frame": rt.Remove(a.Object); break;
            case "deactivate parent": a.Transform.Parent!.Object.SetActive(false); break;
            default: a.Object.SetActive(false); break;
        }

        rt.Frames(log, 3);

        Assert.True(sequence.IsFinished);
        Assert.Contains("ended", log.Entries);
        Assert.DoesNotContain("step2", log.Entries);
        Assert.Equal(0, rt.Sequences.RunningCount);
    }

    [Fact]
    public void A_sequence_started_on_another_behaviour_belongs_to_that_one()
    {
        var (rt, a, log) = Scene("a", "b");
        var b = rt.All<Recorder>()[1];

        var sequence = b.StartSequence(Steps(log, 0, 0, 0));
        rt.RemoveNow(a.Object);
        rt.Frames(log);
        Assert.Same(b, sequence.Owner);
        Assert.Contains("step1", log.Entries);
        Assert.False(sequence.IsFinished);

        rt.RemoveNow(b.Object);
        Assert.True(sequence.IsFinished);
    }

    [Fact]
    public void Stopping_all_sequences_of_a_behaviour_leaves_the_others_running()
    {
        var (rt, a, log) = Scene("a", "b");
        var b = rt.All<Recorder>()[1];
        // A 1 s wait outlasts the single 1/60 s frame, so a sequence finished here was stopped,
        // not completed.
        var mine = a.StartSequence(Steps(log, 1));
        var other = b.StartSequence(Steps(log, 1));

        a.StopAllSequences();
        rt.Frames(log);

        Assert.True(mine.IsFinished);
        Assert.False(other.IsFinished);
        Assert.Equal(1, rt.Sequences.RunningCount);
    }
}
