namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when a press that began on the element has moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when a press that began on the element has moved far enough to become a drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
