/*
 * Binds a tween to one value on a transform, UI component, material or setter callback, and hides
 * its type behind a Vector4 or a Quaternion. The factories check the reference and pair it with a
 * property; reads and writes then switch on that property and cast the stored object, so the two
 * must match. Tween asks IsRotation first and takes the rotation pair of methods for those kinds,
 * because Read and Write throw for them.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tweening;

/// <summary>The value a tween drives, read and written as up to four numbers (or as a rotation).</summary>
internal readonly struct TweenTarget
{
    /// <summary>The axis index that stands for all three axes of a position.</summary>
    public const int AllAxes = -1;

    /// <summary>
    /// Null only for a setter tween, which has no object to read from or write to.
    /// </summary>
    private readonly object? _target;
    private readonly Action<float>? _setter;
    /// <summary>
    /// Null means no object bounds the tween's life, so IsAlive doesn't end it on that account.
    /// </summary>
    private readonly SceneObject? _owner;
    private readonly Component? _component;
    /// <summary>
    /// Only position kinds look at this: 0, 1 or 2 picks X, Y or Z.
    /// </summary>
    private readonly int _axis;

    private TweenTarget(TweenProperty property, object? target, SceneObject? owner, Component? component, int axis, Action<float>? setter)
    {
        Property = property;
        _target = target;
        _owner = owner;
        _component = component;
        _axis = axis;
        _setter = setter;
    }

    public TweenProperty Property { get; }

    /// <summary>True for the kinds that turn the shortest way between rotations.</summary>
    public bool IsRotation => Property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    /// <summary>False once the object (or component) the tween belongs to has been removed.</summary>
    public bool IsAlive => (_owner?.IsAlive ?? true) && (_component?.IsAlive ?? true);

    public static TweenTarget ForTransform(TweenProperty property, Transform transform, int axis = AllAxes)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new(property, transform, transform.Object, null, axis, null);
    }

    /// <summary>
    /// The component is stored twice: as the object to cast, and as the one whose removal ends the
    /// tween.
    /// </summary>
    public static TweenTarget ForComponent(TweenProperty property, Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return new(property, component, null, component, AllAxes, null);
    }

    public static TweenTarget ForMaterial(Material material, SceneObject? owner)
    {
        ArgumentNullException.ThrowIfNull(material);
        return new(TweenProperty.MaterialColor, material, owner, null, AllAxes, null);
    }

    public static TweenTarget ForSetter(Action<float> setter, SceneObject? owner)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return new(TweenProperty.Value, null, owner, null, AllAxes, setter);
    }

    /// <summary>
    /// A Value tween has nothing to read, so it must be given its start value when it is made.
    /// </summary>
    public Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Transform.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(Transform.LocalPosition, 0f),
        TweenProperty.EulerAngles => new Vector4(Transform.EulerAngles, 0f),
        TweenProperty.LocalEulerAngles => new Vector4(Transform.LocalEulerAngles, 0f),
        TweenProperty.LocalScale => new Vector4(Transform.LocalScale, 0f),
        TweenProperty.SliderValue => new Vector4(((Slider)_target!).Value, 0f, 0f, 0f),
        TweenProperty.ImageColor => FromColor(((Image)_target!).Color),
        TweenProperty.TextColor => FromColor(((Text)_target!).Color),
        TweenProperty.MaterialColor => FromColor(((Material)_target!).BaseColor),
        _ => throw new InvalidOperationException($"A {Property} tween has no value to read."),
    };

    public void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Position: Transform.Position = OnAxis(Transform.Position, value); break;
            case TweenProperty.LocalPosition: Transform.LocalPosition = OnAxis(Transform.LocalPosition, value); break;
            // Angles become an orientation here, but the tween blends its own stored numbers, so 0
            // to 720 still turns twice.
            case TweenProperty.EulerAngles: Transform.Rotation = Angles.FromEuler(AsVector3(value)); break;
            case TweenProperty.LocalEulerAngles: Transform.LocalRotation = Angles.FromEuler(AsVector3(value)); break;
            case TweenProperty.LocalScale: Transform.LocalScale = AsVector3(value); break;
            case TweenProperty.SliderValue: ((Slider)_target!).Value = value.X; break;
            case TweenProperty.ImageColor: ((Image)_target!).Color = ToColor(value); break;
            case TweenProperty.TextColor: ((Text)_target!).Color = ToColor(value); break;
            case TweenProperty.MaterialColor: ((Material)_target!).BaseColor = ToColor(value); break;
            case TweenProperty.Value: _setter!(value.X); break;
            default: throw new InvalidOperationException($"A {Property} tween is written as a rotation.");
        }
    }

    /// <summary>
    /// Call only when IsRotation is true; any other property would fall through to the local
    /// rotation.
    /// </summary>
    public Quaternion ReadRotation() => Property == TweenProperty.Rotation ? Transform.Rotation : Transform.LocalRotation;

    public void WriteRotation(Quaternion rotation)
    {
        if (Property == TweenProperty.Rotation) Transform.Rotation = rotation;
        else Transform.LocalRotation = rotation;
    }

    private Transform Transform => (Transform)_target!;

    /// <summary>
    /// Replaces one coordinate and keeps the others as they are now, so tweens on X and Y can run
    /// together. With axis 0, current (1, 2, 3) and value (4, 0, 0, 0) give (4, 2, 3).
    /// </summary>
    private Vector3 OnAxis(Vector3 current, Vector4 value)
    {
        if (_axis == AllAxes) return AsVector3(value);
        current[_axis] = value[_axis];
        return current;
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Channels keep the order R, G, B, A in X, Y, Z, W; ToColor must mirror it.
    /// </summary>
    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
