namespace Farshot.Engine.Animation.Humanoid;

/// <summary>A named, procedural motion of a humanoid: sampled at any time into a pose without allocating.</summary>
public abstract class AnimationClip
{
    /// <summary>Makes a clip; <paramref name="length"/> is in seconds.</summary>
    protected AnimationClip(string name, float length, bool loops)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a positive, finite length.");
        Name = name;
        Length = length;
        Loops = loops;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length { get; }

    /// <summary>True when the clip repeats; otherwise it holds its last pose after its end.</summary>
    public bool Loops { get; }

    /// <summary>
    /// Fills <paramref name="into"/> with the pose at <paramref name="time"/> seconds: looping clips wrap the time,
    /// others hold their first pose before 0 and their last after their length.
    /// </summary>
    public void Sample(float time, HumanoidPose into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip \"{Name}\" cannot be sampled at a time that is not finite.");
        float local;
        if (Loops)
        {
            local = time % Length;
            if (local < 0) local += Length;
        }
        else
        {
            local = Math.Clamp(time, 0f, Length);
        }
        into.Clear();
        Write(local, into);
    }

    /// <summary>Writes the pose at <paramref name="time"/> (0 to <see cref="Length"/>) into a pose that starts at rest.</summary>
    protected abstract void Write(float time, HumanoidPose into);

    /// <inheritdoc />
    public override string ToString() => Name;
}
