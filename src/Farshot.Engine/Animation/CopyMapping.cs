using Farshot.Engine.Core;

namespace Farshot.Engine.Animation;

/// <summary>
/// Finds, for a template copy, the counterpart of a transform or component of the original tree, by the path of
/// child indices from the root. Animation data lives outside components, so the copier cannot remap it alone.
/// </summary>
internal readonly struct CopyMapping
{
    private readonly Transform _originalRoot;
    private readonly Transform _copyRoot;

    public CopyMapping(Transform originalRoot, Transform copyRoot)
    {
        _originalRoot = originalRoot;
        _copyRoot = copyRoot;
    }

    /// <summary>The copy's counterpart of <paramref name="original"/>, or <paramref name="original"/> itself when it lies outside the copied tree.</summary>
    public Transform Map(Transform original)
    {
        var path = new List<int>();
        var node = original;
        while (node != _originalRoot)
        {
            if (node.Parent is not { } parent) return original;
            path.Add(IndexOf(parent, node));
            node = parent;
        }
        var mapped = _copyRoot;
        for (var i = path.Count - 1; i >= 0; i--) mapped = mapped.GetChild(path[i]);
        return mapped;
    }

    /// <summary>The operation re-bound to the copy's counterpart of its target when that target is a component of the copied tree.</summary>
    public TOperation Map<TOperation>(TOperation operation) where TOperation : Delegate
    {
        if (operation.Target is not Component target || operation.Method.IsStatic) return operation;
        var mappedObject = Map(target.Transform).Object;
        if (mappedObject == target.Object) return operation;
        var index = IndexAmongSameType(target);
        var sameType = 0;
        foreach (var c in mappedObject.Components)
        {
            if (c.GetType() != target.GetType()) continue;
            if (sameType++ == index) return (TOperation)Delegate.CreateDelegate(typeof(TOperation), c, operation.Method);
        }
        return operation;
    }

    private static int IndexOf(Transform parent, Transform child)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == child) return i;
        throw new InvalidOperationException($"\"{child.Object.Name}\" is not a child of \"{parent.Object.Name}\".");
    }

    private static int IndexAmongSameType(Component component)
    {
        var index = 0;
        foreach (var c in component.Object.Components)
        {
            if (c == component) return index;
            if (c.GetType() == component.GetType()) index++;
        }
        return index;
    }
}
