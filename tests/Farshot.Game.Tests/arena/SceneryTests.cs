/*
 * Checks the arena's surroundings: walls that turn see-through, gates, the lift and the scrolling
 * floor. The blend tests call Visibilty directly on a bare material, while the others build their
 * objects in the arena's builder and let the host run. Where a material is changed during play,
 * the tests hold on to the shared one as well, to show that only the renderer's own copy changes.
 * Gates start out disabled and are armed by hand here instead of by a character passing the door.
 */
using System.Numerics;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class SceneryTests : ArenaTest
{
    /// <summary>
    /// The four blends differ in their two factors, and only blend 1 switches the premultiply
    /// keyword on. Common to them are the tag, the queue of 3000, no depth writing and no shadow
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(0, "Transparent", 5, 10, false, 3000)]
    [InlineData(1, "Transparent", 1, 10, true, 3000)]
    [InlineData(2, "Transparent", 1, 1, false, 3000)]
    [InlineData(3, "Transparent", 2, 0, false, 3000)]
    public void A_transparent_surface_takes_the_render_state_of_its_blend(int blend, string type, int src, int dst, bool premultiply, int queue)
    {
        var material = new Material("Wall", Color.White);
        material.SetFloat("_Surface", 1);
        material.SetFloat("_Blend", blend);
        Visibilty.SetupMaterialBlendMode(material);

        Assert.Equal(type, material.GetTag("RenderType"));
        Assert.Equal((src, dst, 0), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
        Assert.Equal(premultiply, material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON"));
        Assert.Equal(queue, material.RenderQueue);
        Assert.False(material.IsShaderPassEnabled("ShadowCaster"));
    }

    [Fact]
    public void An_unknown_blend_changes_nothing()
    {
        var material = new Material("Wall", Color.White);
        material.SetFloat("_Surface", 1);
        material.SetFloat("_Blend", 7);
        Visibilty.SetupMaterialBlendMode(material);

        // These are the values of a newly made material. They show that a blend outside 0 to 3
        // leaves even the shared settings alone, such as the queue and the shadow pass.
        Assert.Equal("", material.GetTag("RenderType"));
        Assert.Equal(2000, material.RenderQueue);
        Assert.True(material.IsShaderPassEnabled("ShadowCaster"));
    }

    [Fact]
    public void A_wall_in_the_trigger_turns_see_through_and_ends_white_and_solid_when_it_leaves()
    {
        SceneObject wall = null!, seeThrough = null!;
        Material shared = null!;
        var (run, _) = Arena(a =>
        {
            seeThrough = a.Scene.Create("See Through");
            seeThrough.Transform.Position = new Vector3(0, 0, 40);
            seeThrough.AddComponent(new Rigidbody { IsKinematic = true });
            // This box spans 38 to 42 along Z and the wall 40 to 42, so they overlap from the
            // start.
            seeThrough.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
            seeThrough.AddComponent(new Visibilty());
            wall = a.Scene.Create("Wall");
            wall.Transform.Position = new Vector3(0, 0, 41);
            wall.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
            shared = new Material("Brick", Color.FromHex("#c0603a"));
            wall.AddComponent(new MeshRenderer { Material = shared });
        });
        run.RunFor(0.1);
        var own = wall.RequireComponent<MeshRenderer>().Material;
        // The renderer must have its own copy by now; otherwise other objects that use the shared
        // brick would fade as well.
        Assert.NotSame(shared, own);
        Assert.Equal(new Color(0, 0, 0, 0.2f), own.BaseColor);
        Assert.Equal(3000, own.RenderQueue);
        Assert.Equal(0, own.GetInt("_ZWrite"));

        // Moves the trigger off the wall, to 58 to 62. The wall does not get its brick colour back
        // but ends white, and its queue ends at -1 and not at the 2000 of a new material.
        seeThrough.Transform.Position = new Vector3(0, 0, 60);
        run.RunFor(0.1);
        Assert.Equal(Color.White, own.BaseColor);
        Assert.Equal(-1, own.RenderQueue);
        Assert.Equal(1, own.GetInt("_ZWrite"));
        Assert.True(own.IsShaderPassEnabled("ShadowCaster"));
        Assert.Equal(Color.FromHex("#c0603a"), shared.BaseColor);
    }

    /// <summary>
    /// A count of 0 opens without a single hit; a count of 3 holds at 2 hits and opens at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void An_armed_gate_opens_once_the_hits_reach_its_count(int killNo, int hits, bool opens)
    {
        GateOpen gate = null!;
        var (run, arena) = Arena(a => gate = a.AddDoor(new Vector3(0, 0, 60), killNo, group: null));
        // Kept in a variable because the gate component is removed once it opens, while its
        // animation is still checked afterwards.
        var anim = gate.anim;
        arena.Game.enemiesKilled = hits;
        run.RunFor(0.2);
        // The gate is not armed yet, so even a count that has been reached must not open it.
        Assert.False(anim.Enabled);

        gate.Enabled = true;
        run.Frame();
        Assert.Equal(opens, anim.Enabled);
        Assert.Equal(!opens, gate.IsAlive);
    }

    [Fact]
    public void The_boss_gate_shows_the_boss_panel_and_opens_when_the_boss_health_is_gone_even_with_the_boss_alive()
    {
        GateOpen gate = null!;
        var (run, arena) = Arena(a =>
        {
            a.AddEnemy(0, new Vector3(0, 0, 100), boss: true, chase: false);
            a.Hud.BossHealth = 30;
            // With a count of 0 an ordinary gate would open at once, so it is the boss flag that
            // keeps this one shut.
            gate = a.AddDoor(new Vector3(0, 0, 60), killNo: 0, group: null, boss: true);
        });
        gate.Enabled = true;
        run.RunFor(0.2);
        Assert.True(arena.Hud.BossPanel.ActiveSelf);
        Assert.False(arena.Hud.levelNoPanel.ActiveSelf);
        Assert.False(gate.anim.Enabled);

        // Health below 0 counts as gone. The boss object itself is left in the arena, so the gate
        // cannot be waiting for its removal.
        arena.Hud.BossDamage = -10;
        run.Frame();
        Assert.True(gate.anim.Enabled);
    }

    [Fact]
    public void A_tap_while_the_lift_rises_does_nothing_and_the_first_tap_after_it_arrives_lets_the_character_off()
    {
        LiftScript lift = null!;
        SimpleAnimation door = null!;
        var (run, arena) = Arena(a =>
        {
            var platform = a.Scene.Create("Lift");
            platform.Transform.Position = new Vector3(0, -10, 0);
            var stop = a.Scene.Create("Lift Stop");
            door = platform.AddChild("Lift Door").AddComponent(new SimpleAnimation { Enabled = false });
            // The character rides along as a child of the platform, with its own control and
            // physics switched off. Letting it off has to undo these three things.
            a.Player.Transform.SetParent(platform.Transform);
            a.Player.Enabled = false;
            a.Player.rb.IsKinematic = true;
            lift = platform.AddComponent(new LiftScript { reachPos = stop.Transform, player = a.Player, doorAnim = door });
        });
        // Falls into the rise, which takes longer than the 0.6 seconds played here but is over
        // after 1.1.
        run.Input.Click(0.3, 540, 960);
        run.RunFor(0.6);
        Assert.False(lift.isend);
        Assert.False(arena.Player.Enabled);

        run.RunFor(0.5);
        Assert.Equal(Vector3.Zero, lift.Transform.Position);
        // Pressing is enough to get off, as no lift of the finger follows. The time is taken from
        // the clock because the run is already more than a second old.
        run.Input.Down(run.Input.Clock + 0.05, 540, 960);
        run.RunFor(0.2);
        Assert.True(lift.isend);
        Assert.Null(arena.Player.Transform.Parent);
        Assert.True(arena.Player.Enabled);
        Assert.True(door.Enabled);
        Assert.True(arena.Player.playerAnim.GetBool("run"));
        Assert.False(arena.Player.rb.IsKinematic);
    }

    [Fact]
    public void The_floor_texture_scrolls_half_a_length_a_second()
    {
        DirectionScrolling scroll = null!;
        Material shared = null!;
        var (run, _) = Arena(a =>
        {
            var floor = a.Scene.Create("Floor");
            shared = new Material("Belt", Color.White);
            floor.AddComponent(new MeshRenderer { Material = shared });
            scroll = floor.AddComponent(new DirectionScrolling());
        });
        // Arena has already used up some time, so only the rest is played and the clock ends at 4
        // seconds. At half a length a second, downwards, this gives an offset of -2.
        run.RunFor(4 - run.Now);

        var offset = scroll.Object.RequireComponent<MeshRenderer>().Material.GetTextureOffset(Material.MainTextureProperty);
        Assert.Equal(0f, offset.X);
        Assert.Equal(-2f, offset.Y, 3);
        // The scrolling must stay on the floor's own copy, or other surfaces with this material
        // would move too.
        Assert.Equal((0f, 0f), shared.GetTextureOffset(Material.MainTextureProperty));
    }
}
