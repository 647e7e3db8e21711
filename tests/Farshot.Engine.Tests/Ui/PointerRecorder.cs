/*
 * Keeps a log of the pointer events that the UI system sends to the object it sits on. Each
 * handler passes a short kind name to Record, which appends the name to Events and a snapshot to
 * Data in the same call. The two lists therefore stay parallel, and a test finds an event's data
 * by its index in Events.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

/// <summary>A behaviour that writes down every pointer event it gets, with the data it carried.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public List<PointerEventData> Data { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Record("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Record("exit", eventData);

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin-drag", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end-drag", eventData);

    private void Record(string kind, PointerEventData eventData)
    {
        Events.Add(kind);
        // The fields are copied into a new object, so an entry keeps the values of that moment
        // even if the sender changes its instance later.
        Data.Add(new PointerEventData
        {
            Position = eventData.Position,
            Delta = eventData.Delta,
            PressPosition = eventData.PressPosition,
            Pressed = eventData.Pressed,
            IsDragging = eventData.IsDragging,
        });
    }
}
