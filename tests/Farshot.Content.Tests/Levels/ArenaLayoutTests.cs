/*
 * Starts real arena levels without playing them and checks two properties of their layout. One
 * test collects where the characters stand at the start and overlaps each with the level's
 * colliders. The other opens the gates, rebakes the navigation and asks for a path to the end
 * zone. Both repeat over the same four arenas.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Arena;

namespace Farshot.Content.Tests.Levels;

public sealed class ArenaLayoutTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(11)]
    public void No_enemy_or_teammate_starts_inside_a_piece_of_the_layout(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var hits = new List<Collider>();
        var stuck = new List<string>();

        // An enemy's radius follows its scale, so one scaled to 2 is tested with a radius of 1.
        var standing = new List<(string Name, Vector3 Feet, float Radius)>();
        foreach (var enemy in canvasmanager.Instance!.enemyparent.Object.SelfAndDescendants())
            if (enemy.GetComponent<enemyScript>() is not null) standing.Add((enemy.Name, enemy.Transform.Position, 0.5f * enemy.Transform.LocalScale.X));
        foreach (var mate in run.Runtime.All<TeamMateScript>()) standing.Add((mate.Object.Name, mate.Transform.Position, 0.45f));

        foreach (var (name, at, radius) in standing)
        {
            run.Runtime.Physics.OverlapSphere(new Vector3(at.X, 1, at.Z), radius, hits);
            // Triggers, colliders on a rigidbody and those centred no higher than 0.2, such as a
            // floor, do not count as obstacles.
            foreach (var c in hits)
                if (!c.IsTrigger && c.AttachedRigidbody is null && c.Transform.Position.Y > 0.2f) stuck.Add($"{name} at ({at.X}, {at.Z}) in {c.Object.Name}");
            hits.Clear();
        }

        Assert.Empty(stuck);
        // Without this, a level with no characters would pass the check above.
        Assert.True(standing.Count > 15, "the arena stands almost empty");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(11)]
    public void With_every_gate_open_the_way_runs_from_the_start_to_the_end_zone(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        foreach (var gate in run.Runtime.All<GateOpen>()) gate.anim.Object.RequireComponent<BoxCollider>().Enabled = false;
        var end = Vector3.Zero;
        foreach (var c in run.Runtime.All<Collider>())
            if (c.Object.Tag == Game.Common.Tags.End) end = c.Transform.Position;
        var walker = new Engine.Core.SceneObject("Walker");
        walker.Transform.Position = new Vector3(0, 0, 2);
        // Speed 0 keeps the walker at the start, so just the path is tested.
        var agent = walker.AddComponent(new Engine.Navigation.NavigationAgent { Speed = 0 });
        run.Runtime.Spawn(walker);
        // The bake must follow the disabling of the gate colliders, or the path would still meet
        // closed gates.
        run.Runtime.Navigation.Rebake();

        agent.SetDestination(end with { Y = 0 });
        run.Frame();

        Assert.Equal(Engine.Navigation.NavigationPathStatus.Complete, agent.PathStatus);
    }
}
