namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer leaves the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called when the pointer leaves the element.</summary>
    void OnPointerExit(PointerEventData eventData);
}
