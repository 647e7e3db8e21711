/*
 * Checks which overlaps are reported as trigger events, to whom, and in what order: enter on the
 * first step of an overlap, stay on each later one, exit once it ends. Each test places
 * overlapping or moving colliders, attaches a log to the objects that should listen, runs some
 * steps and compares the recorded strings. A pair needs a trigger on at least one side, a body on
 * at least one side and a behaviour with trigger hooks to hear it. Several tests also read
 * TriggerPairs, which shows whether a pair is tracked even when nothing is delivered.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_dynamic_trigger_passing_kinematic_triggers_enters_each_once_stays_and_exits_on_both_sides()
    {
        SceneObject probe = null!, first = null!, second = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            probe = scene.Sphere("probe", new Vector3(-3, 0, 0), 0.25f, trigger: true);
            // At 5 units a second the probe moves 0.1 per step and ends near x = 7, well past both
            // boxes.
            probe.Body(gravity: false).Velocity = new Vector3(5, 0, 0);
            first = scene.Box("first", Vector3.Zero, Vector3.One, trigger: true);
            first.Body(kinematic: true);
            second = scene.Box("second", new Vector3(2, 0, 0), Vector3.One, trigger: true);
            second.Body(kinematic: true);
            probe.Log();
            first.Log();
        });

        runtime.Run(100);

        var seen = probe.GetComponent<ContactLog>()!.Events;
        Assert.Equal(1, seen.Count(e => e == "enter first"));
        Assert.Equal(1, seen.Count(e => e == "exit first"));
        Assert.Equal(1, seen.Count(e => e == "enter second"));
        Assert.Equal(1, seen.Count(e => e == "exit second"));
        // The probe overlaps while its centre is between -0.75 and 0.75, half the box plus its own
        // radius. That is 1.5 units or about 15 steps, one of them the enter; the range leaves
        // room for rounding at the edges.
        Assert.InRange(seen.Count(e => e == "stay first"), 10, 20);
        Assert.True(seen.IndexOf("enter first") < seen.IndexOf("stay first"));
        Assert.True(seen.LastIndexOf("stay first") < seen.IndexOf("exit first"));
        // The first overlap ends at x = 0.75 and the second begins at 1.25, so the two never
        // coincide.
        Assert.True(seen.IndexOf("exit first") < seen.IndexOf("enter second"));
        var felt = first.GetComponent<ContactLog>()!;
        // Distinct keeps the order of first appearance, so the repeated stays collapse and the
        // sequence remains.
        Assert.Equal(new[] { "enter probe", "stay probe", "exit probe" }, felt.Events.Distinct());
        Assert.Equal(1, felt.Count("enter probe"));
    }

    [Fact]
    public void Kinematic_triggers_moved_by_their_transforms_report_each_other()
    {
        SceneObject mover = null!, still = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            mover = scene.Sphere("mover", new Vector3(-2, 0, 0), 0.5f, trigger: true);
            mover.Body(kinematic: true);
            still = scene.Sphere("still", Vector3.Zero, 0.5f, trigger: true);
            still.Body(kinematic: true);
            still.Log();
        });

        // Fetched once and read after every run: the log keeps adding to this same list.
        var events = still.GetComponent<ContactLog>()!.Events;
        runtime.Run(2);
        Assert.Empty(events);
        // The radii add up to 1, so centres 0.5 apart overlap, while the 2 units before and after
        // this move do not.
        mover.Transform.Position = new Vector3(-0.5f, 0, 0);
        runtime.Run(1);
        // The step that reports the enter must not report a stay as well.
        Assert.Equal(new[] { "enter mover" }, events);
        runtime.Run(1);
        Assert.Equal("stay mover", events[^1]);
        mover.Transform.Position = new Vector3(2, 0, 0);
        // The second step would expose a repeated exit.
        runtime.Run(2);
        Assert.Equal(new[] { "enter mover", "stay mover", "exit mover" }, events);
    }

    [Fact]
    public void Overlaps_that_no_behaviour_hears_are_not_tracked_and_a_listener_added_later_sees_them_enter_until_removed()
    {
        SceneObject upper = null!, lower = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            // Like a character's neighbouring parts: kinematic triggers that overlap for good.
            upper = scene.Sphere("upper", new Vector3(0, 0.5f, 0), 0.5f, trigger: true);
            upper.Body(kinematic: true);
            // Having some behaviour is not enough to count as a listener: this one overrides
            // OnFrame but no trigger hook, so the pair must stay untracked.
            upper.AddComponent(new Deaf());
            lower = scene.Sphere("lower", Vector3.Zero, 0.5f, trigger: true);
            lower.Body(kinematic: true);
        });

        runtime.Run(3);
        Assert.Equal(0, runtime.Physics.TriggerPairs);

        var log = lower.Log();
        runtime.Run(2);
        Assert.Equal(1, runtime.Physics.TriggerPairs);
        // The overlap is older than the listener, yet tracking starts with it, so its first event
        // is an enter and not a stay.
        Assert.Equal(new[] { "enter upper", "stay upper" }, log.Events);

        // With its last listener gone, the pair is dropped at the next step.
        runtime.RemoveNow(log);
        runtime.Run(1);
        Assert.Equal(0, runtime.Physics.TriggerPairs);
    }

    [Fact]
    public void A_disabled_listener_keeps_its_pair_tracked_and_on_enabling_hears_it_stay()
    {
        SceneObject probe = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            probe = scene.Sphere("probe", Vector3.Zero, 0.5f, trigger: true);
            probe.Body(kinematic: true);
            scene.Sphere("zone", Vector3.Zero, 1f, trigger: true).Body(kinematic: true);
        });
        var log = probe.Log();
        // Disabled before the first step, so the enter falls in the time when nothing is
        // delivered. Unlike a removed listener, a disabled one still keeps the pair tracked.
        log.Enabled = false;
        runtime.Run(2);
        Assert.Equal(1, runtime.Physics.TriggerPairs);

        log.Enabled = true;
        runtime.Run(1);
        // The enter is spent and is not replayed; the log joins the pair in its current state.
        Assert.Equal(new[] { "stay zone" }, log.Events);
    }

    // A behaviour with hooks of its own but none for triggers.
    private sealed class Deaf : Behaviour
    {
        public int Frames;

        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void A_trigger_pushes_nothing_and_reports_the_solid_body_falling_through_it()
    {
        SceneObject box = null!, zone = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Box("zone", Vector3.Zero, new Vector3(10, 1, 10), trigger: true);
            box = scene.Box("box", new Vector3(0, 2, 0), Vector3.One);
            box.Body();
            zone.Log();
        });

        runtime.Run(60);

        // The zone reaches down to -0.5 and the box is 0.5 from centre to face, so below -1 it has
        // left; passing -2 shows that nothing held it up and that the exit is due.
        Assert.True(box.Transform.Position.Y < -2, $"box held at {box.Transform.Position}");
        var events = zone.GetComponent<ContactLog>()!;
        Assert.Equal(1, events.Count("enter box"));
        Assert.Equal(1, events.Count("exit box"));
        Assert.Empty(events.Collisions);
    }

    // Queries start from the colliders of listeners only, so a pair must be found from whichever side listens.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_solid_body_falling_through_a_trigger_is_heard_on_each_side_that_listens(bool zoneListens, bool boxListens)
    {
        SceneObject box = null!, zone = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Box("zone", Vector3.Zero, new Vector3(10, 1, 10), trigger: true);
            box = scene.Box("box", new Vector3(0, 2, 0), Vector3.One);
            box.Body();
            if (zoneListens) zone.Log();
            if (boxListens) box.Log();
        });

        runtime.Run(60);

        // Each log is checked on its own, so with one listener the events must arrive whether it
        // sits on the trigger or on the solid body.
        if (zoneListens) Assert.Equal(new[] { "enter box", "stay box", "exit box" }, zone.GetComponent<ContactLog>()!.Events.Distinct());
        if (boxListens) Assert.Equal(new[] { "enter zone", "stay zone", "exit zone" }, box.GetComponent<ContactLog>()!.Events.Distinct());
    }

    // A sphere's pairs well inside or well outside it are settled from distances, so its centre and the other's
    // shape must be placed right: the collider's centre is off the turned object's origin, at (0, 0, -2), radius 3;
    // the probe is a 0.5 box, a 0.25 sphere, or a capsule of radius 0.2 and height 1.2 lying along Z.
    [Theory]
    [InlineData(0f, 0f, -2f, "box", true)]
    [InlineData(0f, 0f, -2f, "capsule", true)]
    [InlineData(0f, 0f, 0.9f, "box", true)]
    [InlineData(0f, 0f, 0.9f, "sphere", true)]
    [InlineData(0f, 0f, 1.5f, "box", false)]
    [InlineData(0f, 0f, 1.5f, "sphere", false)]
    [InlineData(0f, 0f, 1.15f, "sphere", true)]
    [InlineData(0f, 0f, 1.5f, "capsule", true)]
    [InlineData(3f, 0f, 0f, "box", false)]
    [InlineData(3f, 0f, 0f, "capsule", false)]
    [InlineData(-1.9f, 0f, -0.1f, "sphere", true)]
    public void A_turned_zone_with_an_offset_centre_reports_what_its_sphere_holds(float x, float y, float z, string probe, bool inside)
    {
        SceneObject zone = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Create("zone");
            zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 2);
            zone.AddComponent(new SphereCollider { Radius = 3f, Center = new Vector3(2, 0, 0), IsTrigger = true });
            zone.Body(kinematic: true);
            zone.Log();
            // Distances run from (0, 0, -2) against radius 3. At z = 0.9 the probe's centre is 2.9
            // away, inside. At z = 1.5 it is 3.5 away: the box and the sphere reach back 0.25 and
            // stay outside at 3.25, but the capsule reaches back 0.6 to 2.9 and touches. The
            // sphere at 1.15 touches by its edge alone, 3.15 - 0.25 = 2.9. A probe at (3, 0, 0)
            // would be inside if the offset centre were not turned with the object.
            var at = new Vector3(x, y, z);
            // The capsule case falls to the default arm, which creates a bare object; its position
            // and collider are added below.
            var shape = probe switch
            {
                "box" => scene.Box("probe", at, new Vector3(0.5f), trigger: true),
                "sphere" => scene.Sphere("probe", at, 0.25f, trigger: true),
                _ => scene.Create("probe"),
            };
            if (probe == "capsule")
            {
                shape.Transform.Position = at;
                shape.AddComponent(new CapsuleCollider { Radius = 0.2f, Height = 1.2f, Direction = 2, IsTrigger = true });
            }
            shape.Body(kinematic: true);
        });

        runtime.Run(2);

        // Two steps give exactly an enter and a stay when inside, and nothing at all when outside.
        Assert.Equal(inside ? new[] { "enter probe", "stay probe" } : [], zone.GetComponent<ContactLog>()!.Events);
    }

    // The same for a box: turned 45° about Y, 4 × 2 × 2 with its centre off the origin; offsets run along its long
    // axis (along) and its short one (across), from its centre at (0.71, 0, -0.71).
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2.3f, 0f, true)]
    [InlineData(2.6f, 0f, false)]
    [InlineData(0f, 1.5f, false)]
    [InlineData(1.5f, 1.1f, true)]
    public void A_turned_box_zone_with_an_offset_centre_reports_what_it_holds(float along, float across, bool inside)
    {
        SceneObject zone = null!;
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 4);
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Create("zone");
            zone.Transform.Rotation = turn;
            zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 2), Center = new Vector3(1, 0, 0), IsTrigger = true });
            zone.Body(kinematic: true);
            zone.Log();
            // The offsets are given in the zone's own axes and turned with it, but the probe box
            // itself is not turned. Seen from the zone it stands on its corner and reaches 0.25 ×
            // √2 = 0.35. So 2.3 along touches the end at 2, as 2.3 - 0.35 = 1.95, while 2.6 does
            // not; 1.5 across stays clear of the side at 1, and 1.1 reaches in.
            var at = Vector3.Transform(new Vector3(1 + along, 0, across), turn);
            scene.Box("probe", at, new Vector3(0.5f), trigger: true).Body(kinematic: true);
        });

        runtime.Run(2);

        Assert.Equal(inside ? new[] { "enter probe", "stay probe" } : [], zone.GetComponent<ContactLog>()!.Events);
    }

    [Fact]
    public void Static_triggers_overlapping_static_colliders_report_nothing()
    {
        SceneObject zone = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            // Neither object gets a body, so although they coincide and the zone listens, the pair
            // is not reported.
            zone = scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
            scene.Box("wall", Vector3.Zero, Vector3.One);
            zone.Log();
        });

        runtime.Run(5);

        Assert.Empty(zone.GetComponent<ContactLog>()!.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("make solid")]
    [InlineData("deactivate")]
    [InlineData("remove")]
    public void A_pair_exits_at_the_next_step_when_a_collider_stops_taking_part(string change)
    {
        SceneObject zone = null!, visitor = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
            zone.Body(kinematic: true);
            visitor = scene.Sphere("visitor", Vector3.Zero, 0.3f, trigger: true);
            visitor.Body(kinematic: true);
            zone.Log();
        });
        runtime.Run(2);

        // Both colliders are looked up before the change, while both objects are still in the
        // scene.
        var collider = zone.GetComponent<Collider>()!;
        var visiting = visitor.GetComponent<Collider>()!;
        switch (change)
        {
            case "disable": visiting.Enabled = false; break;
            // Both sides must turn solid, since one remaining trigger would keep the pair alive.
            case "make solid": collider.IsTrigger = false; visiting.IsTrigger = false; break;
            case "deactivate": visitor.SetActive(false); break;
            case "remove": runtime.RemoveNow(visitor); break;
        }
        runtime.Run(3);

        // Each way of leaving must give one exit over the three steps, and it still names the
        // visitor even when that object has been removed.
        Assert.Equal(new[] { "enter visitor", "stay visitor", "exit visitor" }, zone.GetComponent<ContactLog>()!.Events);
    }

    [Fact]
    public void A_disabled_collider_is_never_reported_until_enabled()
    {
        SceneObject zone = null!, visitor = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
            zone.Log();
            visitor = scene.Sphere("visitor", Vector3.Zero, 0.3f);
            visitor.Body(kinematic: true);
            // Switched off while the scene is being built, so the collider has never taken part
            // when it is enabled later.
            visitor.GetComponent<Collider>()!.Enabled = false;
        });

        runtime.Run(3);
        Assert.Empty(zone.GetComponent<ContactLog>()!.Events);

        visitor.GetComponent<Collider>()!.Enabled = true;
        runtime.Run(1);
        // The overlap existed all along, but for the pair it begins now, so the first report is an
        // enter.
        Assert.Equal(new[] { "enter visitor" }, zone.GetComponent<ContactLog>()!.Events);
    }

    [Fact]
    public void Ignored_layers_report_no_trigger_overlaps()
    {
        SceneObject zone = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            zone = scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
            zone.Layer = 4;
            zone.Log();
            var visitor = scene.Sphere("visitor", Vector3.Zero, 0.3f);
            visitor.Layer = 5;
            visitor.Body(kinematic: true);
        });
        // Set before the first step; any step run earlier would already have reported an enter.
        runtime.Physics.IgnoreLayerCollision(4, 5);

        runtime.Run(3);

        Assert.Empty(zone.GetComponent<ContactLog>()!.Events);
    }
}
