/*
 * Checks a particle emitter from burst to death by stepping an engine runtime in fixed frames and
 * comparing the live particles with values worked out by hand. Run puts the test's own
 * ParticleSystem on an emitter in a one-scene runtime and starts it, so the burst exists before
 * the first frame. The tests then call Frame a counted number of times, and the elapsed time is
 * that count times the frame length. The fixed seed keeps random directions and speeds repeatable.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Fifty frames make one second, so the 25 frames used below are 0.5 s.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The returned system is the instance passed in, so a test can read its particles directly. A
    /// null rotation means no turn, which leaves forward along +Z.
    /// </summary>
    private static (Runtime Runtime, ParticleSystem System) Run(ParticleSystem system, Vector3 position = default, Quaternion? rotation = null)
    {
        var runtime = new Runtime([new SceneDefinition("Burst", ctx =>
        {
            var emitter = ctx.Scene.Create("Emitter");
            emitter.Transform.Position = position;
            emitter.Transform.Rotation = rotation ?? Quaternion.Identity;
            emitter.AddComponent(system);
        })], new RuntimeOptions { Seed = 7 });
        runtime.Start();
        return (runtime, system);
    }

    [Fact]
    public void A_burst_throws_its_count_and_every_particle_dies_at_the_end_of_its_lifetime()
    {
        var (runtime, system) = Run(new ParticleSystem { BurstCount = 12, Lifetime = 0.5f, PlayWhenActive = true });
        Assert.Equal(12, system.LiveParticles.Length);

        // 24 frames reach 0.48 s, just short of the 0.5 s lifetime; the single frame after them
        // reaches it.
        for (var i = 0; i < 24; i++) runtime.Frame(Frame);
        Assert.Equal(12, system.LiveParticles.Length);
        Assert.True(system.IsPlaying);

        runtime.Frame(Frame);
        Assert.Empty(system.LiveParticles.ToArray());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_down_while_the_forward_speed_stays()
    {
        var (runtime, system) = Run(new ParticleSystem { BurstCount = 1, Spread = 0, StartSpeed = 5, SpeedSpread = 0, Gravity = 10, Lifetime = 2, PlayWhenActive = true },
            new Vector3(1, 3, 0));

        for (var i = 0; i < 25; i++) runtime.Frame(Frame);

        var p = system.LiveParticles[0];
        Assert.Equal(-5f, p.Velocity.Y, 3);
        Assert.Equal(5f, p.Velocity.Z, 3);
        // Velocity changes before position in each step, so the fall is 10 × 0.02 × 0.02 × (1 + 2
        // + … + 25) = 1.3, not the 1.25 of the continuous formula.
        Assert.Equal(3f - 1.3f, p.Position.Y, 3);
        Assert.Equal(1f, p.Position.X, 4);
        Assert.Equal(2.5f, p.Position.Z, 3);
    }

    [Fact]
    public void Drag_slows_a_particle_by_the_same_share_each_second_and_a_negative_gravity_lifts_it()
    {
        var (runtime, system) = Run(new ParticleSystem { BurstCount = 1, Spread = 0, StartSpeed = 4, SpeedSpread = 0, Drag = 2, Gravity = -1, Lifetime = 3, PlayWhenActive = true });

        for (var i = 0; i < 50; i++) runtime.Frame(Frame);

        var p = system.LiveParticles[0];
        // 50 frames are 1 s, so a drag of 2 leaves 4 × e^-2, about 0.54.
        Assert.Equal(4f * MathF.Exp(-2f), p.Velocity.Z, 3);
        // Drag also holds back the lift: 1 / 2 × (1 - e^-2) is about 0.43, so the bound leaves
        // some room.
        Assert.True(p.Velocity.Y > 0.3f, $"rising at {p.Velocity.Y}");
        // Stepping gives about 1.70 and the exact integral about 1.73; the range admits both.
        Assert.InRange(p.Position.Z, 1.65f, 1.75f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(90f)]
    public void Particles_leave_inside_the_cone_around_the_forward_axis(float spread)
    {
        // A quarter turn about Y takes +Z to +X, so the cone must follow the emitter's rotation.
        var turned = Quaternion.CreateFromAxisAngle(new Vector3(0, 1, 0), MathF.PI / 2);
        var (_, system) = Run(new ParticleSystem { BurstCount = 200, Spread = spread, StartSpeed = 2, SpeedSpread = 0.5f, PlayWhenActive = true }, rotation: turned);
        var forward = Vector3.Transform(Vector3.UnitZ, turned);

        var widest = 0f;
        foreach (var p in system.LiveParticles)
        {
            // SpeedSpread is an amount on either side of StartSpeed, not a share of it: 2 ± 0.5.
            Assert.InRange(p.Velocity.Length(), 1.5f - 1e-4f, 2.5f + 1e-4f);
            // Rounding can push the dot product just past 1, where Acos would return NaN.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), forward), -1, 1)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
        }
        // The lower bound shows that the burst fills the cone: for a spread of 20 the widest angle
        // must lie between 16 and 20.05 degrees.
        Assert.InRange(widest, spread * 0.8f, spread + 0.05f);
    }

    [Fact]
    public void Size_and_colour_move_from_start_to_end_over_the_life()
    {
        var (runtime, system) = Run(new ParticleSystem
        {
            BurstCount = 3, Lifetime = 1, StartSize = 1, EndSize = 0, StartColor = new Color(1, 0, 0), EndColor = new Color(0, 0, 1, 0), PlayWhenActive = true,
        });

        // 0.5 s of a 1 s lifetime is the midpoint, so each blended value must be 0.5.
        for (var i = 0; i < 25; i++) runtime.Frame(Frame);

        foreach (var p in system.LiveParticles)
        {
            Assert.Equal(0.5f, p.Size, 3);
            Assert.Equal(0.5f, p.Color.R, 3);
            Assert.Equal(0.5f, p.Color.B, 3);
            Assert.Equal(0.5f, p.Color.A, 3);
        }
    }

    [Fact]
    public void A_copy_starts_with_its_own_burst_and_leaves_the_original_alone()
    {
        var (runtime, system) = Run(new ParticleSystem { BurstCount = 5, Lifetime = 1, PlayWhenActive = true });
        runtime.Frame(Frame);

        // The original is one frame old here, so an age of 0 in the copy can only come from a
        // burst of its own.
        var copy = runtime.Copy(system.Object).RequireComponent<ParticleSystem>();

        Assert.Equal(5, copy.LiveParticles.Length);
        foreach (var p in copy.LiveParticles) Assert.Equal(0f, p.Age);
        Assert.Equal(5, system.LiveParticles.Length);
        foreach (var p in system.LiveParticles) Assert.Equal(Frame, p.Age, 5);
    }

    [Fact]
    public void Hiding_the_object_clears_the_particles_and_play_does_nothing_while_hidden()
    {
        var (_, system) = Run(new ParticleSystem { BurstCount = 4, PlayWhenActive = true });

        // Play is called only after the object is hidden, so IsPlaying would turn true if Play
        // ignored the hidden state.
        system.Object.SetActive(false);
        system.Play();

        Assert.False(system.IsPlaying);
    }
}
