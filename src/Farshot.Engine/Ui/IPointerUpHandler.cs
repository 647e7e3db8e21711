namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when a press that began on the element ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when a press that began on the element ends, wherever the pointer is then.</summary>
    void OnPointerUp(PointerEventData eventData);
}
