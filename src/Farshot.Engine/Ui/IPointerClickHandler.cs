namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer goes down and up on the same element without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the pointer goes down and up on the same element without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}
