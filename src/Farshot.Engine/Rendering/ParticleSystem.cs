using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>
/// Bursts of small round particles (muzzle flashes, blood, explosions): each <see cref="Play"/> throws
/// <see cref="BurstCount"/> particles from the object into a cone around its forward axis; they fly in world
/// space, fall with gravity, change size and colour over their life and die after <see cref="Lifetime"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = [];
    private int _count;
    private int _burstCount = 16;
    private float _lifetime = 0.6f;
    private float _spread = 25f;
    private float _drag;

    /// <summary>Particles thrown by one <see cref="Play"/>.</summary>
    public int BurstCount
    {
        get => _burstCount;
        set => _burstCount = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A burst has 0 or more particles.");
    }

    /// <summary>Speed of a particle when it leaves, in world units per second.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Each particle's speed differs from <see cref="StartSpeed"/> by up to this much either way.</summary>
    public float SpeedSpread { get; set; } = 1f;

    /// <summary>Game seconds a particle lives.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle lives more than 0 seconds.");
    }

    /// <summary>Diameter at birth, in world units.</summary>
    public float StartSize { get; set; } = 0.25f;

    /// <summary>Diameter at death, in world units.</summary>
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death; a clear alpha fades particles out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Downward acceleration in world units per second squared; below zero, particles rise like smoke.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast a particle's velocity dies away, per second (0 = never), so smoke billows out and hangs.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The drag must be 0 or more.");
    }

    /// <summary>Half-angle in degrees of the cone around the object's forward axis that particles leave in; 180 throws them every way.</summary>
    public float Spread
    {
        get => _spread;
        set => _spread = Math.Clamp(value, 0f, 180f);
    }

    /// <summary>Whether a burst is thrown each time the system becomes active.</summary>
    public bool PlayWhenActive { get; set; }

    /// <summary>True while any particle lives.</summary>
    public bool IsPlaying => _count > 0;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);

    /// <summary>Throws a burst from the object's position (only while active and enabled); earlier particles fly on.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || _burstCount == 0) return;
        if (_particles.Length < _count + _burstCount) Array.Resize(ref _particles, _count + _burstCount);
        var random = Runtime.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var cosSpread = MathF.Cos(_spread * MathF.PI / 180f);
        for (var i = 0; i < _burstCount; i++)
        {
            var cosTheta = 1f - random.Value * (1f - cosSpread);
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            var phi = random.Value * MathF.Tau;
            var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
            var speed = StartSpeed + random.Range(-SpeedSpread, SpeedSpread);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(local, rotation) * speed,
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Stop() => _count = 0;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayWhenActive) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnFrame() => Advance(Runtime.Time.DeltaTime);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        _particles = [];
        _count = 0;
    }

    private void Advance(float delta)
    {
        var fall = new Vector3(0, -Gravity * delta, 0);
        var keep = MathF.Exp(-_drag * delta);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            var age = p.Age + delta;
            if (age >= _lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            var t = age / _lifetime;
            p.Age = age;
            p.Velocity = p.Velocity * keep + fall;
            p.Position += p.Velocity * delta;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }
}
