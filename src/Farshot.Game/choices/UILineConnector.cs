using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Game.Choices;

/// <summary>
/// The unlock pattern's line: an ordered list of nodes drawn as one polyline. Node 0 is the knob; new dots go in
/// at position 1, so node 1 is always the latest connected dot.
/// </summary>
public sealed class UILineConnector : Behaviour
{
    /// <summary>The nodes of the line, in drawing order; the scene starts it as knob, start dot.</summary>
    public List<Image> transforms = new();

    /// <summary>The list position of the node a dot inserted last.</summary>
    public int CurrentUp;

    private UiPolyline line = null!;
    private readonly List<Vector2> drawn = new();

    /// <inheritdoc />
    protected override void OnLevelStart() => line = Object.RequireComponent<UiPolyline>();

    /// <summary>Inserts <paramref name="node"/> at position 1, right after the knob.</summary>
    public void InsertNewNode(Image node) => transforms.Insert(1, node);

    /// <summary>Nodes 1 to the last take the pointer again, except the one a dot inserted last.</summary>
    public void MakeEnabledRaycast()
    {
        for (var i = 1; i < transforms.Count; i++) transforms[i].HitTestable = true;
        if (CurrentUp != 0 && CurrentUp < transforms.Count) transforms[CurrentUp].HitTestable = false;
    }

    /// <inheritdoc />
    protected override void AfterAnimation()
    {
        if (Runtime.Input.PointerWentUp) MakeEnabledRaycast();
        if (transforms.Count == 0 || !Changed()) return;
        drawn.Clear();
        line.Clear();
        foreach (var node in transforms)
        {
            var at = Point(node);
            drawn.Add(at);
            line.Add(at);
        }
    }

    private bool Changed()
    {
        if (drawn.Count != transforms.Count) return true;
        for (var i = 0; i < transforms.Count; i++)
            if (drawn[i] != Point(transforms[i])) return true;
        return false;
    }

    private static Vector2 Point(Image node)
    {
        var p = node.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
