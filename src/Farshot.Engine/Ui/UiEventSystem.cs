using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;

namespace Farshot.Engine.Ui;

/// <summary>
/// Dispatches pointer events to the topmost hit-testable UI element and remembers the selected control. The pointer
/// hits elements in the reverse of <see cref="UiDrawOrder"/>.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>How far, in logical pixels, a press must move from where it went down before it is a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly IRuntime _runtime;
    private readonly UiDrawOrder _drawOrder = new();
    private readonly PointerEventData _event = new();
    private UiElement? _pressed;
    private bool _dragging;
    private Vector2 _lastPosition;

    internal UiEventSystem(IRuntime runtime) => _runtime = runtime;

    /// <summary>The object of the control pressed last; null after a press on no element.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The topmost hit-testable element under the pointer this frame, or null.</summary>
    public UiElement? Hovered { get; private set; }

    /// <summary>True when the pointer is over a hit-testable element this frame.</summary>
    public bool IsPointerOverUi => Hovered is not null;

    internal void Dispatch()
    {
        var input = _runtime.Input;
        var position = input.PointerPosition;
        _drawOrder.Walk(_runtime);
        var hit = TopmostAt(position);

        _event.Position = position;
        _event.Delta = position - _lastPosition;
        _lastPosition = position;
        if (Selected is { IsAlive: false }) Selected = null;

        UpdateHover(hit);
        if (_pressed is { IsActiveAndEnabled: false }) CancelPress();
        if (input.PressWentDown) Press(hit, position);
        else if (_pressed is not null) TrackPress(_pressed);
        if (input.PressWentUp) Release(hit);

        if (Selected?.GetComponent<InputField>() is { } field) field.Type(input);
    }

    private UiElement? TopmostAt(Vector2 position)
    {
        var elements = _drawOrder.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.HitTestable && element.Contains(position)) return element;
        }
        return null;
    }

    private void UpdateHover(UiElement? hit)
    {
        if (hit == Hovered) return;
        var previous = Hovered;
        Hovered = hit;
        if (previous is { IsAlive: true }) Send<IPointerExitHandler>(previous.Object, static (h, e) => h.OnPointerExit(e));
        if (hit is not null) Send<IPointerEnterHandler>(hit.Object, static (h, e) => h.OnPointerEnter(e));
    }

    private void Press(UiElement? hit, Vector2 position)
    {
        _pressed = hit;
        _dragging = false;
        _event.PressPosition = position;
        _event.Pressed = hit;
        _event.IsDragging = false;
        Selected = hit?.Object;
        if (hit is not null) Send<IPointerDownHandler>(hit.Object, static (h, e) => h.OnPointerDown(e));
    }

    private void TrackPress(UiElement pressed)
    {
        if (!_dragging && Vector2.Distance(_event.Position, _event.PressPosition) > DragThreshold && HasDragHandler(pressed.Object))
        {
            _dragging = true;
            _event.IsDragging = true;
            Send<IBeginDragHandler>(pressed.Object, static (h, e) => h.OnBeginDrag(e));
        }
        if (_dragging && _event.Delta != Vector2.Zero) Send<IDragHandler>(pressed.Object, static (h, e) => h.OnDrag(e));
    }

    private void Release(UiElement? hit)
    {
        if (_pressed is not { } pressed) return;
        var dragged = _dragging;
        Send<IPointerUpHandler>(pressed.Object, static (h, e) => h.OnPointerUp(e));
        // A drag that ends where it began is a drop, not a click.
        if (!dragged && hit == pressed) Send<IPointerClickHandler>(pressed.Object, static (h, e) => h.OnPointerClick(e));
        if (dragged) Send<IEndDragHandler>(pressed.Object, static (h, e) => h.OnEndDrag(e));
        ClearPress();
    }

    /// <summary>Lets go of the press in progress as a lifted finger would, without a click: the pause menu takes the pointer over.</summary>
    internal void LetGo()
    {
        if (_pressed is { IsAlive: true } pressed)
        {
            Send<IPointerUpHandler>(pressed.Object, static (h, e) => h.OnPointerUp(e));
            if (_dragging) Send<IEndDragHandler>(pressed.Object, static (h, e) => h.OnEndDrag(e));
        }
        ClearPress();
    }

    private void CancelPress()
    {
        if (_dragging) Send<IEndDragHandler>(_pressed!.Object, static (h, e) => h.OnEndDrag(e));
        ClearPress();
    }

    private void ClearPress()
    {
        _pressed = null;
        _dragging = false;
        _event.Pressed = null;
        _event.IsDragging = false;
    }

    private static bool HasDragHandler(SceneObject start) =>
        FindHandlerObject<IBeginDragHandler>(start) is not null
        || FindHandlerObject<IDragHandler>(start) is not null
        || FindHandlerObject<IEndDragHandler>(start) is not null;

    /// <summary>The element's object or its nearest ancestor with an active handler of kind <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandlerObject<T>(SceneObject start) where T : class
    {
        for (var node = start; node is not null; node = node.Transform.Parent?.Object)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return node;
        }
        return null;
    }

    /// <summary>Calls every active handler of kind <typeparamref name="T"/> on the first object up the chain that has one.</summary>
    private void Send<T>(SceneObject start, Action<T, PointerEventData> call) where T : class
    {
        if (FindHandlerObject<T>(start) is not { } receiver) return;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) call(handler, _event);
    }
}
