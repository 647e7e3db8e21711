using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>
/// Stops a NaN or an infinity where it is written into a pose or a velocity, before it can reach the physics step
/// (where it surfaces far from its cause). The checks cost a few compares; only a refused write allocates.
/// </summary>
public sealed class NonFiniteGuard
{
    private readonly HashSet<(SceneObject, string)> _warned = new();
    private readonly Action<string>? _warn;

    /// <summary>A guard that throws, or one that drops the write and warns through <paramref name="warn"/> once per object and field.</summary>
    public NonFiniteGuard(NonFiniteWrites mode, Action<string> warn) => _warn = mode == NonFiniteWrites.DropWithWarning ? warn : null;

    /// <summary>True when every component is a finite number.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>True when the rotation is finite and long enough to normalise.</summary>
    public static bool IsUsable(Quaternion q)
    {
        var length = q.LengthSquared();
        return length > 1e-30f && float.IsFinite(length);
    }

    /// <summary>False for a finite <paramref name="value"/>; otherwise refuses its write (see <see cref="Refuse"/>) and returns true.</summary>
    public static bool Refuses(SceneObject? target, string field, Vector3 value)
    {
        if (IsFinite(value)) return false;
        Refuse(target, field, value);
        return true;
    }

    /// <summary>False for a usable <paramref name="value"/>; otherwise refuses its write (see <see cref="Refuse"/>) and returns true.</summary>
    public static bool Refuses(SceneObject? target, string field, Quaternion value)
    {
        if (IsUsable(value)) return false;
        Refuse(target, field, value);
        return true;
    }

    /// <summary>
    /// Refuses a write of <paramref name="value"/> to <paramref name="field"/> of <paramref name="target"/>: throws
    /// under <see cref="NonFiniteWrites.Throw"/>, or warns (the first time for that object and field) and returns,
    /// so that the caller drops the write. An object in no running scene (or a component on none) has no guard of
    /// its own and throws.
    /// </summary>
    public static void Refuse(SceneObject? target, string field, object value)
    {
        if ((target?.Runtime ?? target?.Transform.Parent?.Object.Runtime) is { } runtime)
        {
            runtime.NonFinite.RefuseWrite(target!, field, value);
            return;
        }
        var name = target is null ? "A component on no object" : $"\"{target.Name}\"";
        throw new ArgumentOutOfRangeException(field, value, $"{name} was given a non-finite {field}.");
    }

    /// <summary>Refuses a write to an object of this guard's runtime, as its <see cref="NonFiniteWrites"/> mode says.</summary>
    public void RefuseWrite(SceneObject target, string field, object value)
    {
        if (_warn is null)
            throw new ArgumentOutOfRangeException(field, value, $"\"{target.Name}\" was given a non-finite {field}.");
        if (_warned.Add((target, field)))
            _warn($"\"{target.Name}\" was given a non-finite {field} ({value}); the write was dropped.");
    }
}
