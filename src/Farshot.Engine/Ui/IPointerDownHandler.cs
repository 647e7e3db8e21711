namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer goes down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
