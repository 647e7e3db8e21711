/*
 * Covers what a scene load keeps, what it ends and when it takes effect. Load only records a
 * request, which is carried out at the end of a frame, so the tests call it and then step frames
 * before asserting. Objects passed to KeepAcrossLoads move from the scene's roots to
 * RunWideObjects and outlive the load with their children, while the rest of the old scene dies.
 * Two tests check instead that a refused call leaves the state as it was.
 */
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_it_was_asked_in()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(
            ctx =>
            {
                ctx.Scene.Create("old").AddComponent(new Recorder
                {
                    Log = log,
                    React = (r, hook) =>
                    {
                        // A zero delay set in OnLevelStart comes due in the next frame, after the
                        // OnFrame hooks and before AfterAnimation, so the load is asked for midway
                        // through a frame.
                        if (hook == "OnLevelStart") r.CallLater(nameof(Recorder.Ping), 0);
                        if (hook == "Ping") r.Runtime.Scenes.Load(1);
                    },
                });
                ctx.Scene.Create("old-bystander").AddComponent(new Recorder { Log = log });
            },
            TestRuntime.Recorders(log, "new"));
        rt.Frames(log);
        var old = rt.Scenes.Active.Roots.ToArray();
        log.Clear();

        rt.Frames(log, 2);

        // Old objects finish the frame before they go. The new scene gets OnCreate and OnEnable in
        // that same frame, but OnLevelStart waits for the next one.
        Assert.Equal("-- old.OnFrame old-bystander.OnFrame old.Ping old.AfterAnimation old-bystander.AfterAnimation "
                     + "old.OnDisable old.OnRemoved old-bystander.OnDisable old-bystander.OnRemoved new.OnCreate new.OnEnable "
                     + "-- new.OnLevelStart new.OnFrame new.AfterAnimation", string.Join(" ", log.Entries));
        Assert.All(old, o => Assert.False(o.IsAlive));
        Assert.Equal(("scene1", 1), (rt.Scenes.Active.Name, rt.Scenes.Active.BuildIndex));
    }

    [Fact]
    public void A_load_removes_spawned_objects_and_their_pending_removals()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(_ => { }, TestRuntime.Recorders(log, "new"));
        var spawned = rt.Spawn(new SceneObject("spawned"));
        var child = spawned.AddChild("child");
        // Detached, the child is a root of its own, so the load has to end it without going
        // through its former parent.
        child.Transform.SetParent(null);
        rt.Remove(spawned, 1f);

        rt.Scenes.Load(1);
        rt.Frame(TestRuntime.FrameTime);
        // Two seconds pass the 1 s removal delay, so a removal left over from the old scene would
        // come due here, with its object already dead.
        rt.Frame(2f);

        Assert.False(spawned.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Equal(new[] { "new" }, rt.Scenes.Active.Roots.Select(r => r.Name));
        Assert.True(rt.All<Recorder>()[0].Object.IsAlive);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void Loading_an_index_outside_the_build_list_is_refused(int index)
    {
        // Two scenes make 0 and 1 the valid indexes, so 2 is the first one past the end.
        var rt = TestRuntime.Start(_ => { }, _ => { });

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rt.Scenes.Load(index));

        Assert.Contains($"build index {index}", e.Message);
        Assert.Contains("holds 2", e.Message);
        Assert.Null(rt.Scenes.RequestedLoad);
    }

    [Fact]
    public void A_run_wide_object_and_its_children_survive_loads_and_a_later_duplicate_is_gone_at_once()
    {
        var log = new HookLog();
        // The static outlives a test: a live instance from another runtime would make this scene's
        // service remove itself in OnCreate.
        Service.Instance = null;
        void WithService(SceneBuildContext ctx)
        {
            var holder = ctx.Scene.Create("service");
            holder.AddComponent(new Service { Log = log });
            holder.AddChild("part").AddComponent(new Recorder { Log = log });
            ctx.Scene.Create("local");
        }
        var rt = TestRuntime.Start(WithService, WithService);
        var first = Service.Instance!;
        rt.Frames(log);
        log.Clear();

        rt.Scenes.Load(1);
        rt.Frames(log);
        var duplicate = rt.All<Service>().ToListOf();
        rt.Scenes.Load(0);
        rt.Frames(log, 2);

        Assert.Same(first, Service.Instance);
        Assert.True(first.Object.IsAlive);
        Assert.True(first.Transform.GetChild(0).Object.IsAlive);
        Assert.Equal(new[] { first.Object }, rt.RunWideObjects);
        Assert.Equal(new[] { first }, duplicate);
        Assert.Equal(new[] { "local" }, rt.Scenes.Active.Roots.Select(r => r.Name));
        // A duplicate is removed inside its own OnCreate, before it is enabled, so it gets no
        // OnDisable and its child gets no OnCreate.
        Assert.Empty(log.Of("service.OnDisable"));
        // The prefix leaves out AfterAnimation and the filter drops OnFrame. Two loads bring two
        // duplicates, hence two pairs.
        Assert.Equal(new[] { "service.OnCreate", "service.OnRemoved", "service.OnCreate", "service.OnRemoved" },
            log.Of("service.On").Where(e => e != "service.OnFrame"));
        // One frame follows the first Load call and two follow the second; only the first service
        // lives to receive them.
        Assert.Equal(3, log.Of("service.OnFrame").Count);
        Assert.Empty(log.Of("part.OnCreate"));
    }

    [Fact]
    public void An_object_kept_while_its_scene_is_built_goes_live_and_survives_a_load()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(
            ctx =>
            {
                var keeper = ctx.Scene.Create("keeper");
                keeper.AddComponent(new Recorder { Log = log });
                ctx.Runtime.KeepAcrossLoads(keeper);
            },
            _ => { });

        // Requested before the first frame, so the keeper runs that frame in scene0 and the second
        // in scene1, giving two OnFrame entries.
        rt.Scenes.Load(1);
        rt.Frames(log, 2);

        Assert.Equal(new[] { "keeper.OnCreate", "keeper.OnEnable", "--", "keeper.OnLevelStart" }, log.Entries.Take(4));
        Assert.Equal(2, log.Of("keeper.OnFrame").Count);
        Assert.Single(rt.RunWideObjects);
    }

    [Fact]
    public void An_object_moved_under_a_run_wide_one_is_kept_and_a_run_wide_child_moved_to_the_root_stays_run_wide()
    {
        var rt = TestRuntime.Start(_ => { }, _ => { });
        var keeper = rt.Spawn(new SceneObject("keeper"));
        var leaving = keeper.AddChild("leaving");
        rt.KeepAcrossLoads(keeper);
        var joining = rt.Spawn(new SceneObject("joining"));

        joining.Transform.SetParent(keeper.Transform);
        leaving.Transform.SetParent(null);
        rt.Scenes.Load(1);
        rt.Frame(TestRuntime.FrameTime);

        Assert.True(joining.IsAlive);
        Assert.Same(keeper.Transform, joining.Transform.Parent);
        Assert.True(leaving.IsAlive);
        // Only roots are listed: joining is kept through its parent, while leaving holds on to the
        // run-wide state it got as a child.
        Assert.Equal(new[] { keeper, leaving }, rt.RunWideObjects);
        Assert.Empty(rt.Scenes.Active.Roots);
    }

    [Fact]
    public void A_live_object_cannot_be_put_under_an_object_outside_the_running_scene()
    {
        var rt = TestRuntime.Start(ctx => ctx.Scene.Create("live"));
        var live = rt.Scenes.Active.Roots[0];
        // Never spawned, so it belongs to no running scene. The refused move must leave the live
        // object a root without a parent.
        var template = new SceneObject("template");

        var e = Assert.Throws<InvalidOperationException>(() => live.Transform.SetParent(template.Transform));

        Assert.Contains("\"live\"", e.Message);
        Assert.Contains("\"template\"", e.Message);
        Assert.Null(live.Transform.Parent);
        Assert.Contains(live, rt.Scenes.Active.Roots);
    }
}
