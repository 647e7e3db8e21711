namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer comes over the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when the pointer comes over the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
