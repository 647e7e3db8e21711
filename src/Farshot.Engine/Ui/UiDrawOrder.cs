using Farshot.Engine.Core;

namespace Farshot.Engine.Ui;

/// <summary>
/// The one walk of the UI that drawing and hit-testing share: what draws later lies on top and is hit first.
/// Canvases go by sort order (equal orders keep the order they went live in); each canvas tree goes depth first,
/// an object's elements before its children, so children draw over parents and later siblings over earlier ones.
/// A canvas below another canvas is not part of that tree: it starts its own at its own sort order, and while its
/// canvas component is disabled nothing under it draws or takes the pointer.
/// </summary>
public sealed class UiDrawOrder
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiElement> _elements = new();

    /// <summary>The active, enabled elements found by the last walk, bottom first.</summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    /// <summary>Walks every active canvas of <paramref name="runtime"/> again.</summary>
    public void Walk(IRuntime runtime)
    {
        _elements.Clear();
        _canvases.Clear();
        foreach (var canvas in runtime.All<Canvas>())
            if (canvas.IsActiveAndEnabled) InsertBySortOrder(canvas);
        for (var i = 0; i < _canvases.Count; i++) WalkTree(_canvases[i].Object);
    }

    private void InsertBySortOrder(Canvas canvas)
    {
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
        _canvases.Insert(at, canvas);
    }

    private void WalkTree(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement { Enabled: true, IsAlive: true } element) _elements.Add(element);
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null) WalkTree(child);
        }
    }
}
