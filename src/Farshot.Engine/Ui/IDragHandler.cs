namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer moves during a drag that began on the element.</summary>
public interface IDragHandler
{
    /// <summary>Called when the pointer moves during a drag that began on the element.</summary>
    void OnDrag(PointerEventData eventData);
}
