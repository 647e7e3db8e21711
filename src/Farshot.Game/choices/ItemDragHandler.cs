using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>
/// The knob of the unlock pattern: dragged over the dots, it decides which dots may be reached next and, when the
/// pattern is complete, plays the success run that opens the dial pad.
/// </summary>
public sealed class ItemDragHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Dots per row of the grid.</summary>
    public const int RowLength = 4;

    /// <summary>How far above the finger the dragged knob sits, in pixels, so the finger does not hide it.</summary>
    public const float LiftAboveFinger = 10f;

    /// <summary>Seconds each node of the success run takes to shrink away.</summary>
    public const float SuccessStep = 0.1f;

    /// <summary>True while the knob is being dragged.</summary>
    public bool isDragging;

    /// <summary>The colour of a connected dot.</summary>
    public Color color;

    /// <summary>The pattern's line.</summary>
    public UILineConnector lineConnector = null!;

    /// <summary>The dots in number order: element k is dot k + 1.</summary>
    public List<SceneObject> grid = new();

    /// <summary>The number of the start dot.</summary>
    public int currentSelected;

    /// <summary>Dots connected so far by dragging; the start dot is not counted.</summary>
    public int countOfConnectedPins;

    /// <summary>The connections the pattern needs.</summary>
    public int totalPins;

    /// <summary>The dial pad, shown when the pattern succeeds.</summary>
    public SceneObject numberPad = null!;

    // The success run always takes the node at this position, since each step removes it.
    private readonly int dot = 0;
    private Image? shrunk;
    private Vector3 shrunkScale;

    /// <inheritdoc />
    protected override void OnLevelStart() => ActiveMovePlaces(currentSelected);

    /// <summary>Only the orthogonal neighbours of dot <paramref name="current"/> stay hit-testable.</summary>
    public void ActiveMovePlaces(int current)
    {
        foreach (var dotObject in grid) Image(dotObject).HitTestable = false;
        Enable(current + 3);
        Enable(current - 5);
        if ((current + 3) % RowLength != 0) Enable(current - 2);
        if (current % RowLength != 0) Enable(current);
    }

    private void Enable(int position)
    {
        if (position >= 0 && position < grid.Count) Image(grid[position]).HitTestable = true;
    }

    private static Image Image(SceneObject dotObject) => dotObject.RequireComponent<Image>();

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        Transform.Position = new Vector3(eventData.Position.X, eventData.Position.Y + LiftAboveFinger, 10f);
        isDragging = true;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        Transform.Position = lineConnector.transforms[1].Transform.Position;
        if (countOfConnectedPins == totalPins) PatternSucess();
    }

    /// <summary>One step of the success run: the first node shrinks away, and the next step follows when it is gone.</summary>
    public void PatternSucess()
    {
        var nodes = lineConnector.transforms;
        var node = nodes[dot];
        shrunk = node;
        shrunkScale = node.Transform.LocalScale;
        Runtime.Tweens.Scale(node.Transform, Vector3.Zero, SuccessStep).OnComplete(NextDot);
        Transform.Position = node.Transform.Position;
        nodes.RemoveAt(dot);
        if (nodes.Count == 0)
        {
            lineConnector.Object.SetActive(false);
            numberPad.SetActive(true);
            numberPad.RequireComponent<NumberPad>().OpeningDialPanel();
        }
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.buttonsound);
    }

    /// <summary>The next step of the success run, while nodes are left; the node just shrunk grows back, so the joined dots blink in turn as the line leaves them rather than leave holes in the grid.</summary>
    public void NextDot()
    {
        if (shrunk is not null) Runtime.Tweens.Scale(shrunk.Transform, shrunkScale, SuccessStep);
        if (lineConnector.transforms.Count > 0) PatternSucess();
    }
}
