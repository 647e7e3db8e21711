/*
 * Checks when hooks reach behaviours and plain components: the order inside a frame, creation and
 * start, activation, reparenting and removal. A test builds a small scene whose components write
 * to one HookLog, changes something between frames or from a React callback inside a hook, and
 * compares the whole log or a filtered part of it. Entries before a "--" mark were caused outside
 * that frame, which is how the tests tell immediate hooks from those that wait for a frame.
 */
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// StartSequence runs the iterator at once up to the first yield, so Step1 lands inside a's
    /// OnLevelStart. Step2 follows in the next frame, after delayed calls and before
    /// AfterAnimation.
    /// </summary>
    private static IEnumerator<float> TwoSteps(Recorder owner)
    {
        owner.Note("Step1");
        yield return 0;
        owner.Note("Step2");
    }

    [Fact]
    public void A_frame_runs_its_hooks_in_order()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx =>
        {
            foreach (var name in new[] { "a", "b" })
                ctx.Scene.Create(name).AddComponent(new Recorder
                {
                    Log = log,
                    React = (r, hook) =>
                    {
                        if (hook != "OnLevelStart" || r.Object.Name != "a") return;
                        r.CallLater(nameof(Recorder.Ping), 0);
                        r.StartSequence(TwoSteps(r));
                    },
                });
        });
        // A fixed step as long as a frame gives the second frame exactly one physics step; the
        // first frame has none.
        rt.Time.FixedStep = TestRuntime.FrameTime;

        rt.Frames(log, 2);

        // A stage runs for both behaviours before the next stage begins. The Ping and the second
        // step, both set up in the first frame, come only in the second.
        Assert.Equal(new[]
        {
            "a.OnCreate", "a.OnEnable", "b.OnCreate", "b.OnEnable",
            "--", "a.OnLevelStart", "a.Step1", "b.OnLevelStart", "a.OnFrame", "b.OnFrame", "a.AfterAnimation", "b.AfterAnimation",
            "--", "a.OnPhysicsStep", "b.OnPhysicsStep", "a.OnFrame", "b.OnFrame", "a.Ping", "a.Step2", "a.AfterAnimation", "b.AfterAnimation",
        }, log.Entries);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated()
    {
        var log = new HookLog();
        SceneObject hidden = null!;
        var rt = TestRuntime.Start(ctx =>
        {
            var parent = ctx.Scene.Create("parent");
            hidden = parent.AddChild("hidden");
            // Added while its object is still active, yet it logs nothing: creation waits until
            // the scene callback has finished, and by then the object is hidden.
            hidden.AddComponent(new Recorder { Log = log });
            hidden.SetActive(false);
        });
        rt.Frames(log, 2);
        Assert.Empty(log.Of("hidden"));

        hidden.SetActive(true);
        rt.Frames(log);
        // A second activation brings only OnDisable and OnEnable; OnCreate and OnLevelStart are
        // not repeated.
        hidden.SetActive(false);
        hidden.SetActive(true);

        Assert.Equal(new[] { "hidden.OnCreate", "hidden.OnEnable", "hidden.OnLevelStart", "hidden.OnFrame", "hidden.AfterAnimation",
            "hidden.OnDisable", "hidden.OnEnable" }, log.Of("hidden"));
    }

    [Fact]
    public void A_behaviour_disabled_before_it_is_added_is_created_but_not_enabled()
    {
        var log = new HookLog();
        var recorder = new Recorder { Log = log, Enabled = false };
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(recorder));
        rt.Frames(log);
        Assert.Equal(new[] { "a.OnCreate", "--" }, log.Entries);

        // OnEnable comes straight from the setter, between frames, while OnLevelStart waits for
        // the next frame.
        recorder.Enabled = true;
        rt.Frames(log);

        Assert.Equal(new[] { "a.OnCreate", "--", "a.OnEnable", "--", "a.OnLevelStart", "a.OnFrame", "a.AfterAnimation" }, log.Entries);
    }

    [Theory]
    [InlineData("OnPhysicsStep")]
    [InlineData("OnFrame")]
    [InlineData("Ping")]
    [InlineData("AfterAnimation")]
    public void A_behaviour_created_during_a_frame_starts_in_the_next_frame(string spawnIn)
    {
        var log = new HookLog();
        var armed = false;
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(new Recorder
        {
            Log = log,
            React = (r, hook) =>
            {
                // A zero-delay call waits for the next frame, so each OnFrame supplies the Ping
                // that the following frame runs.
                if (hook == "OnFrame") r.CallLater(nameof(Recorder.Ping), 0);
                if (hook != spawnIn || !armed) return;
                // Disarmed before spawning, so one object is made over the two measured frames.
                armed = false;
                var late = new SceneObject("late");
                late.AddComponent(new Recorder { Log = log });
                r.Runtime.Spawn(late);
            },
        }));
        rt.Time.FixedStep = TestRuntime.FrameTime;
        // These frames get past the first one, which has neither a physics step nor a Ping, so all
        // four stages occur in the frame that spawns.
        rt.Frames(log, 2);
        log.Clear();
        armed = true;

        rt.Frames(log, 2);

        var frames = string.Join(" ", log.Entries.Where(e => e == "--" || e.StartsWith("late.", StringComparison.Ordinal)));
        // Even when spawned in the physics step, ahead of OnFrame, the newcomer gets no OnFrame
        // until the frame after.
        Assert.Equal("-- late.OnCreate late.OnEnable -- late.OnLevelStart late.OnFrame late.AfterAnimation", frames);
    }

    [Fact]
    public void An_object_put_under_a_live_parent_goes_live()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("parent"));
        var parent = rt.Scenes.Active.Roots[0];
        var template = new SceneObject("moved");
        template.AddComponent(new Recorder { Log = log });

        // The template is outside the scene until this call, which itself runs OnCreate and
        // OnEnable.
        template.Transform.SetParent(parent.Transform);
        parent.AddChild("added").AddComponent(new Recorder { Log = log });
        rt.Frames(log);

        Assert.Equal(new[] { "moved.OnCreate", "moved.OnEnable", "added.OnCreate", "added.OnEnable", "--",
            "moved.OnLevelStart", "added.OnLevelStart", "moved.OnFrame", "added.OnFrame", "moved.AfterAnimation", "added.AfterAnimation" }, log.Entries);
        Assert.Same(rt, template.Runtime);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_once_and_enabled_toggles_one_behaviour()
    {
        var log = new HookLog();
        SceneObject parent = null!, child = null!, quiet = null!;
        var rt = TestRuntime.Start(ctx =>
        {
            parent = ctx.Scene.Create("parent");
            parent.AddComponent(new Recorder { Log = log });
            child = parent.AddChild("child");
            child.AddComponent(new Recorder { Log = log });
            quiet = parent.AddChild("quiet");
            quiet.AddComponent(new Recorder { Log = log });
        });
        // Its own inactive flag keeps quiet out of both parent changes below, so none of its hooks
        // may appear.
        quiet.SetActive(false);
        rt.Frames(log);
        log.Clear();

        parent.SetActive(false);
        rt.Frames(log);
        parent.SetActive(true);
        child.GetComponent<Recorder>()!.Enabled = false;
        child.GetComponent<Recorder>()!.Enabled = false;
        rt.Frames(log);
        child.GetComponent<Recorder>()!.Enabled = true;

        Assert.Equal(new[]
        {
            "parent.OnDisable", "child.OnDisable", "--",
            "parent.OnEnable", "child.OnEnable", "child.OnDisable",
            "--", "parent.OnFrame", "parent.AfterAnimation", "child.OnEnable",
        }, log.Entries);
    }

    [Fact]
    public void A_plain_component_hears_only_real_changes_of_its_active_state()
    {
        var log = new HookLog();
        SceneObject holder = null!, other = null!;
        var rt = TestRuntime.Start(ctx =>
        {
            holder = ctx.Scene.Create("holder");
            holder.AddComponent(new ActiveProbe { Log = log });
            other = ctx.Scene.Create("other");
        });
        var probe = holder.GetComponent<ActiveProbe>()!;

        // Only changes of the effective state are heard. The move changes nothing; hiding other
        // gives False; hiding holder and then showing other give nothing, since holder stays
        // inactive; showing holder gives True and disabling the probe False. Removal then adds
        // only Detached, and the last call goes unheard.
        holder.Transform.SetParent(other.Transform);
        other.SetActive(false);
        holder.SetActive(false);
        other.SetActive(true);
        holder.SetActive(true);
        probe.Enabled = false;
        rt.RemoveNow(holder);
        holder.SetActive(false);

        Assert.Equal(new[] { "holder.Attached", "holder.Active=True", "holder.Active=False", "holder.Active=True", "holder.Active=False", "holder.Detached" }, log.Entries);
    }

    [Fact]
    public void A_removed_behaviour_gets_no_more_hooks()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(TestRuntime.Recorders(log, "a", "b"));
        rt.Frames(log);
        var b = rt.All<Recorder>()[1];
        // This call is still pending at the removal and must be dropped with b, or b.Ping would
        // show up below.
        b.CallLater(nameof(Recorder.Ping), 0);
        log.Clear();

        rt.RemoveNow(b.Object);
        rt.Frames(log, 3);

        Assert.Equal(new[] { "b.OnDisable", "b.OnRemoved" }, log.Of("b."));
        Assert.Equal(3, log.Of("a.OnFrame").Count);
    }

    [Fact]
    public void Removing_an_object_from_its_own_disable_hook_ends_it_once()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("a").AddComponent(new Recorder
        {
            Log = log,
            React = (r, hook) => { if (hook == "OnDisable") r.Runtime.RemoveNow(r.Object); },
        }));
        var a = rt.Scenes.Active.Roots[0];

        // OnDisable runs inside this call and removes the object while it is being disabled; the
        // nested removal must not send OnDisable a second time.
        a.SetActive(false);
        rt.Frames(log);

        Assert.False(a.IsAlive);
        Assert.Equal(new[] { "a.OnCreate", "a.OnEnable", "a.OnDisable", "a.OnRemoved", "--" }, log.Entries);
    }
}
