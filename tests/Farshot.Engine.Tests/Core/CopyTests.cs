/*
 * Checks what Runtime.Copy makes of an object tree: names, values, references, collections and the
 * hooks the copy receives. LiveScene starts a runtime holding one outside object, then
 * MakeTemplate builds the Enemy, Gun and Muzzle tree without adding it to the scene, so the
 * template's own behaviours get no hooks. The tests compare a copy with its template or read the
 * log both share, where "--" marks the start of a frame.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Core;

public class CopyTests
{
    private static CopyTemplate MakeTemplate(HookLog log, SceneObject outside)
    {
        var root = new SceneObject("Enemy") { Tag = "Foe", Layer = 3 };
        var gun = root.AddChild("Gun", new Vector3(0, 1, 0));
        var muzzle = gun.AddChild("Muzzle", new Vector3(0, 0, 2));
        var muzzleRecorder = muzzle.AddComponent(new Recorder { Log = log });
        // Target, Aim and Partner point inside the tree and Outside points out of it, while Points
        // and Marks mix both kinds, so one copy shows how each is handled. Numbers and Scores hold
        // plain values for the sharing test.
        var wiring = root.AddComponent(new Wiring
        {
            Log = log,
            Health = 7,
            Title = "grunt",
            Target = muzzle,
            Aim = gun.Transform,
            Partner = muzzleRecorder,
            Outside = outside,
            Points = { gun.Transform, outside.Transform },
            Marks = new[] { root, outside },
            Numbers = { 1, 2 },
            Scores = new[] { 5 },
        });
        return new CopyTemplate(root, gun, muzzle, wiring, muzzleRecorder, outside);
    }

    private static (Runtime Runtime, CopyTemplate Template, HookLog Log) LiveScene()
    {
        var log = new HookLog();
        // Filled by the scene callback during Start, so the template has to be built afterwards.
        SceneObject outside = null!;
        var rt = TestRuntime.Start(ctx => outside = ctx.Scene.Create("Outside"));
        return (rt, MakeTemplate(log, outside), log);
    }

    [Fact]
    public void A_copy_is_named_as_a_clone_and_keeps_its_childrens_names_and_values()
    {
        var (rt, t, _) = LiveScene();

        var copy = rt.Copy(t.Root, new Vector3(5, 0, 0), Quaternion.Identity);

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal("Enemy", t.Root.Name);
        Assert.Equal(new[] { "Enemy(Clone)", "Gun", "Muzzle" }, copy.SelfAndDescendants().Select(o => o.Name));
        Assert.Equal(("Foe", 3), (copy.Tag, copy.Layer));
        // The offsets add up from the copy's position: (5, 0, 0) + (0, 1, 0) + (0, 0, 2).
        Assert.Equal(new Vector3(5, 1, 2), copy.Transform.Find("Muzzle")!.Position);
        var wiring = copy.GetComponent<Wiring>()!;
        Assert.NotSame(t.Wiring, wiring);
        Assert.Equal((7, "grunt"), (wiring.Health, wiring.Title));
        Assert.Same(t.Wiring, wiring.CopiedFrom);
        Assert.Contains(copy, rt.Scenes.Active.Roots);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_into_the_copy_and_outside_ones_are_kept()
    {
        var (rt, t, _) = LiveScene();

        var copy = rt.Copy(t.Root);
        var wiring = copy.GetComponent<Wiring>()!;
        var gun = copy.Transform.Find("Gun")!;
        var muzzle = copy.Transform.Find("Muzzle")!.Object;

        Assert.Same(muzzle, wiring.Target);
        Assert.Same(gun, wiring.Aim);
        Assert.Same(muzzle.GetComponent<Recorder>(), wiring.Partner);
        Assert.Same(t.Outside, wiring.Outside);
        Assert.Equal(new[] { gun, t.Outside.Transform }, wiring.Points);
        Assert.Equal(new[] { copy, t.Outside }, wiring.Marks);
    }

    [Fact]
    public void A_copy_never_shares_lists_or_arrays_with_its_template()
    {
        var (rt, t, _) = LiveScene();

        var wiring = rt.Copy(t.Root).GetComponent<Wiring>()!;
        // Changes a list, an array of values and an array of references; a shared collection would
        // show the change in the template.
        wiring.Numbers.Add(3);
        wiring.Scores[0] = 9;
        wiring.Marks[1] = wiring.Object;

        Assert.Equal(new[] { 1, 2 }, t.Wiring.Numbers);
        Assert.Equal(new[] { 5 }, t.Wiring.Scores);
        Assert.Same(t.Outside, t.Wiring.Marks[1]);
        Assert.Equal(new[] { t.Gun.Transform, t.Outside.Transform }, t.Wiring.Points);
    }

    [Fact]
    public void The_behaviours_of_a_copy_get_their_creation_hooks_and_start_next_frame()
    {
        var (rt, t, log) = LiveScene();
        // The copy takes over the inactive state, so its muzzle recorder gets no hooks and only
        // the root's appear.
        t.Muzzle.SetActive(false);

        var copy = rt.Copy(t.Root);
        rt.Frames(log);

        // Creation and enabling happen inside Copy, before the frame mark; the other hooks wait
        // for the frame.
        Assert.Equal(new[] { "Enemy(Clone).OnCreate", "Enemy(Clone).OnEnable", "--", "Enemy(Clone).OnLevelStart", "Enemy(Clone).OnFrame", "Enemy(Clone).AfterAnimation" },
            log.Entries);
        Assert.False(copy.Transform.Find("Muzzle")!.Object.ActiveSelf);
        Assert.Empty(t.Wiring.Log.Of("Muzzle"));
    }

    [Fact]
    public void A_copy_under_a_live_parent_goes_live_once()
    {
        var (rt, t, log) = LiveScene();

        var copy = rt.Copy(t.Root, Vector3.Zero, Quaternion.Identity, t.Outside.Transform);
        rt.Frames(log, 2);

        Assert.Same(t.Outside.Transform, copy.Transform.Parent);
        Assert.DoesNotContain(copy, rt.Scenes.Active.Roots);
        // Two frames give two OnFrame calls and one OnCreate, so the copy did not go live as a
        // root first and then again under its parent.
        Assert.Equal(2, log.Of("Enemy(Clone).OnFrame").Count);
        Assert.Single(log.Of("Enemy(Clone).OnCreate"));
        // Counts the copy's Wiring and its muzzle's Recorder; the template's are not live.
        Assert.Equal(2, rt.All<Recorder>().ToListOf().Count);
    }

    [Fact]
    public void A_copy_of_a_live_object_is_a_fresh_object()
    {
        var (rt, t, log) = LiveScene();
        var first = rt.Copy(t.Root);
        rt.Frames(log);
        // Drops the first copy's creation hooks, so those found below come from the second, which
        // must not inherit the first one's started state.
        log.Clear();

        var second = rt.Copy(first);
        rt.Frames(log);

        Assert.Equal("Enemy(Clone)(Clone)", second.Name);
        Assert.Equal(new[] { "Enemy(Clone)(Clone).OnCreate", "Enemy(Clone)(Clone).OnEnable", "Muzzle.OnCreate", "Muzzle.OnEnable" },
            log.Entries.Where(e => e.EndsWith("OnCreate", StringComparison.Ordinal) || e.EndsWith("OnEnable", StringComparison.Ordinal)));
        Assert.Contains("Enemy(Clone)(Clone).OnLevelStart", log.Entries);
    }
}
