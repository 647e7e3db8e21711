/*
 * Pins when removed objects and components die and which hooks they get on the way out. RemoveNow
 * acts before it returns, while Remove waits for the end of the frame or for a delay in game time.
 * Apart from one test that builds its own scene, the tests start from ParentWithChild, remove
 * something, step frames, and compare IsAlive and the log with what is expected. The log is in
 * call order, so the expected strings fix the order of hooks too.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

public class RemovalTests
{
    /// <summary>
    /// The build callback runs inside Start, so parent is set before it is used. One frame passes
    /// before the log is cleared, which gets OnCreate, OnEnable and OnLevelStart out of the way of
    /// later assertions.
    /// </summary>
    private static (Runtime Runtime, SceneObject Parent, HookLog Log) ParentWithChild()
    {
        var log = new HookLog();
        SceneObject parent = null!;
        var rt = TestRuntime.Start(ctx =>
        {
            parent = ctx.Scene.Create("parent");
            parent.AddComponent(new Recorder { Log = log });
            parent.AddChild("child").AddComponent(new Recorder { Log = log });
            ctx.Scene.Create("bystander").AddComponent(new Recorder { Log = log });
        });
        rt.Frames(log);
        log.Clear();
        return (rt, parent, log);
    }

    [Fact]
    public void Removing_at_once_ends_the_object_and_its_children_immediately()
    {
        var (rt, parent, log) = ParentWithChild();
        var child = parent.Transform.GetChild(0).Object;

        rt.RemoveNow(parent);

        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(child.GetComponent<Recorder>() is { IsAlive: true });
        Assert.Equal(new[] { "parent.OnDisable", "parent.OnRemoved" }, log.Of("parent."));
        Assert.Equal(new[] { "child.OnDisable", "child.OnRemoved" }, log.Of("child."));
        Assert.DoesNotContain(parent, rt.Scenes.Active.Roots);
        Assert.Equal(new[] { "bystander" }, rt.All<Recorder>().ToListOf().Select(r => r.Object.Name));
    }

    [Fact]
    public void Shutdown_ends_every_object_run_wide_ones_included()
    {
        var (rt, parent, log) = ParentWithChild();
        // Roots[1] is the bystander: it is created second, and the child is not a root. Once kept
        // it is listed in RunWideObjects instead, so both lists are checked below.
        var service = rt.Scenes.Active.Roots[1];
        rt.KeepAcrossLoads(service);

        rt.Shutdown();

        Assert.False(parent.IsAlive);
        Assert.False(service.IsAlive);
        Assert.Empty(rt.Scenes.Active.Roots);
        Assert.Empty(rt.RunWideObjects);
        Assert.Contains("bystander.OnRemoved", log.Of("bystander."));
    }

    [Fact]
    public void Removing_at_the_end_of_the_frame_keeps_the_object_alive_for_the_rest_of_the_frame()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx =>
        {
            ctx.Scene.Create("remover").AddComponent(new Recorder
            {
                Log = log,
                React = (r, hook) =>
                {
                    // FrameCount is still 1 during the second frame, the first one after the log
                    // is cleared, so the removal is asked for once. The remover is created before
                    // the target, which is why alive=True comes ahead of target.OnFrame.
                    if (hook != "OnFrame" || r.Runtime.Time.FrameCount != 1) return;
                    var target = r.Runtime.Scenes.Active.Roots[1];
                    r.Runtime.Remove(target);
                    log.Add("alive=" + target.IsAlive);
                },
            });
            var target = ctx.Scene.Create("target");
            target.AddComponent(new Recorder { Log = log });
            target.AddChild("child").AddComponent(new Recorder { Log = log });
        });
        rt.Frames(log);
        log.Clear();

        rt.Frames(log, 2);

        // The target and its child finish the frame's hooks, then the child goes before its
        // parent. The second frame adds only its marker.
        Assert.Equal("-- alive=True target.OnFrame child.OnFrame target.AfterAnimation child.AfterAnimation "
                     + "child.OnDisable child.OnRemoved target.OnDisable target.OnRemoved --",
            string.Join(" ", log.Entries.Where(e => !e.StartsWith("remover.", StringComparison.Ordinal))));
    }

    [Fact]
    public void Removing_after_a_delay_counts_game_time()
    {
        var (rt, parent, log) = ParentWithChild();
        rt.Time.TimeScale = 0.5f;

        // At half speed a 0.05 s frame adds 0.025 s of game time: three frames reach 0.075 s,
        // short of the 0.1 s delay, and the fourth reaches it.
        rt.Remove(parent, 0.1f);
        rt.Frames(log, 3, frameTime: 0.05f);
        Assert.True(parent.IsAlive);

        rt.Frames(log, 1, frameTime: 0.05f);
        Assert.False(parent.IsAlive);
        Assert.False(parent.Transform.GetChild(0).Object.IsAlive);
    }

    [Fact]
    public void Removing_a_component_at_once_leaves_the_object_and_its_other_components()
    {
        var (rt, parent, log) = ParentWithChild();
        // The label keeps the two recorders on one object apart in the log, so entries under
        // "parent." come from the first alone.
        var second = parent.AddComponent(new Recorder { Log = log, Label = "second" });
        var first = parent.GetComponent<Recorder>()!;
        log.Clear();

        rt.RemoveNow(first);
        rt.Frames(log);

        Assert.False(first.IsAlive);
        Assert.True(parent.IsAlive);
        Assert.Same(second, parent.GetComponent<Recorder>());
        Assert.Equal(new[] { "parent.OnDisable", "parent.OnRemoved" }, log.Of("parent."));
        Assert.Contains("second.OnFrame", log.Entries);
        Assert.DoesNotContain(first, rt.All<Recorder>().ToListOf());
    }

    [Fact]
    public void Removing_a_component_at_the_end_of_the_frame_lets_it_finish_the_frame()
    {
        var (rt, parent, log) = ParentWithChild();
        var recorder = parent.GetComponent<Recorder>()!;

        rt.Remove(recorder);
        Assert.True(recorder.IsAlive);
        rt.Frames(log, 2);

        Assert.False(recorder.IsAlive);
        Assert.Equal(new[] { "parent.OnFrame", "parent.AfterAnimation", "parent.OnDisable", "parent.OnRemoved" }, log.Of("parent."));
    }

    [Fact]
    public void A_delay_that_is_not_a_number_is_refused()
    {
        var (rt, parent, _) = ParentWithChild();
        // NaN fails every ordered comparison, so a due time built on it could never be reached.
        Assert.Throws<ArgumentOutOfRangeException>(() => rt.Remove(parent, float.NaN));
    }
}
