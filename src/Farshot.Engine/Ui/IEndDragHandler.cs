namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when a drag that began on the element ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when a drag that began on the element ends.</summary>
    void OnEndDrag(PointerEventData eventData);
}
