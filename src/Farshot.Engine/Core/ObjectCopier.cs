using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Farshot.Engine.Core;

/// <summary>
/// Deep copies of object trees: every object and component is copied with its field values; references that point
/// inside the copied tree are remapped to the copy, and so are operations bound to a component of the tree (a
/// copied button calls the copy's behaviour); lists and arrays are copied so copies never share them.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, null, map);
        foreach (var duplicate in map.Values)
            if (duplicate is Component component) RemapFields(component, map);
        // Only once every reference is remapped, so a component may look at its copied neighbours.
        foreach (var (original, duplicate) in map)
            if (duplicate is Component component) component.OnCopied((Component)original);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        if (parent is not null) copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (!c.IsAlive) continue;
            var duplicate = c.ShallowCopy();
            copy.AddComponent(duplicate);
            map[c] = duplicate;
        }
        foreach (var child in source.Transform.Children) CopyTree(child.Object, copy.Transform, map);
        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value)) field.SetValue(component, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                    if (arrayCopy.GetValue(i) is { } element) arrayCopy.SetValue(RemapElement(element, map), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                    listCopy.Add(element is null ? null : RemapElement(element, map));
                return listCopy;
            default:
                return RemapElement(value, map);
        }
    }

    private static object RemapElement(object value, Dictionary<object, object> map) =>
        map.TryGetValue(value, out var mapped) ? mapped
        : value is Delegate operation ? Rebind(operation, map)
        : value;

    // Only operations on a copied object itself are rebound; a lambda's captures live outside the tree and stay.
    private static Delegate Rebind(Delegate operation, Dictionary<object, object> map)
    {
        var calls = operation.GetInvocationList();
        if (calls.Length > 1)
        {
            for (var i = 0; i < calls.Length; i++) calls[i] = Rebind(calls[i], map);
            return Delegate.Combine(calls)!;
        }
        if (operation.Method.IsStatic || operation.Target is not { } target || !map.TryGetValue(target, out var counterpart)) return operation;
        return Delegate.CreateDelegate(operation.GetType(), counterpart, operation.Method);
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
