using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world pose derived from them.
/// The world pose is worked out once after a change and kept: a write marks the transform and everything below it
/// stale, and the next read recomputes up the chain only where something changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // Stale implies every descendant stale too, so marking stops at the first transform already marked.
    private bool _stale = true;
    // Taken out of its parent's children when its object was removed: no longer told of the parent's changes, so
    // its subtree recomputes at every read, as a removed object's pose is rarely read.
    private bool _detached;
    private long _poseVersion;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _worldScale;
    private Matrix4x4 _localToWorld;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (NonFiniteGuard.Refuses(Object, "local position", value)) return;
            _localPosition = value;
            MarkStale();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (NonFiniteGuard.Refuses(Object, "local rotation", value)) return;
            _localRotation = Quaternion.Normalize(value);
            MarkStale();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (NonFiniteGuard.Refuses(Object, "local scale", value)) return;
            _localScale = value;
            MarkStale();
        }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        set
        {
            if (NonFiniteGuard.Refuses(Object, "position", value)) return;
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set
        {
            if (NonFiniteGuard.Refuses(Object, "rotation", value)) return;
            LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    /// <summary>Rotation in the world as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The scale in the world (the product of the scales up the chain; exact without skew).</summary>
    public Vector3 WorldScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    /// <summary>The matrix from this object's space to the world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>The object's forward direction (+Z) in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's up direction (+Y) in the world.</summary>
    public Vector3 Up => Vector3.Transform(WorldAxes.Up, Rotation);

    /// <summary>The object's right direction (+X) in the world.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>, keeping world up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction, new Vector3(0, 1, 0));
    }

    /// <summary>Moves a point from this object's space to the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Moves a point from the world to this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// A stamp of the world pose, for readers that skip work while nothing moved: a change of this transform or of
    /// any above it makes a new stamp. Read it after reading the pose. A removed object's subtree, which no longer
    /// hears of its parents' changes, makes a new stamp at every read.
    /// </summary>
    internal long PoseStamp => _detached ? ++_poseVersion : _poseVersion;

    /// <summary>Re-parents the object; by default its world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Object.Name}\" cannot be parented under its own descendant.");
        // A live object under a parent that is in no running scene would belong to no scene and outlive every load.
        if (Object.Runtime is not null && parent is not null && parent.Object.Runtime != Object.Runtime)
            throw new InvalidOperationException($"\"{Object.Name}\" is in a running scene and cannot be parented under \"{parent.Object.Name}\", which is not.");
        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;
        Parent?._children.Remove(this);
        Parent = parent;
        Reattach(parent?._detached ?? false);
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.WorldScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Object.HierarchyChanged();
    }

    /// <summary>Finds a descendant by name, depth first; null when there is none.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Object.Name == name) return child;
            var found = child.Find(name);
            if (found is not null) return found;
        }
        return null;
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        child.Reattach(detached: true);
    }

    // A transform is only ever fresh below fresh parents, so a stamp read while fresh sees every later change.
    private void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        _poseVersion++;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkStale();
    }

    // Sets whether this subtree still hears of its parent's changes, and makes it stale either way.
    private void Reattach(bool detached)
    {
        _detached = detached;
        _stale = true;
        _poseVersion++;
        for (var i = 0; i < _children.Count; i++) _children[i].Reattach(detached);
    }

    // The same sums as a read up the chain would make, so a kept pose equals a recomputed one to the last bit.
    private void Refresh()
    {
        if (!_stale && !_detached) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _worldScale = _localScale;
            _localToWorld = local;
        }
        else
        {
            var parentMatrix = Parent.LocalToWorld;
            _position = Vector3.Transform(_localPosition, parentMatrix);
            _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
            _worldScale = Parent.WorldScale * _localScale;
            _localToWorld = local * parentMatrix;
        }
        _stale = false;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
