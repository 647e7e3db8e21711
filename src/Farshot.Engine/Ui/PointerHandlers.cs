namespace Farshot.Engine.Ui;

/// <summary>For components on an element or one of its ancestors that react when the pointer comes over the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when the pointer comes over the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when the pointer leaves the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called when the pointer leaves the element.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when the pointer goes down on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer goes down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when a press that began on the element ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when a press that began on the element ends, wherever the pointer is then.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when the pointer goes down and up on the same element without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the pointer goes down and up on the same element without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when a press that began on the element has moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when a press that began on the element has moved far enough to become a drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when the pointer moves during a drag that began on the element.</summary>
public interface IDragHandler
{
    /// <summary>Called when the pointer moves during a drag that began on the element.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>For components on an element or one of its ancestors that react when a drag that began on the element ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when a drag that began on the element ends.</summary>
    void OnEndDrag(PointerEventData eventData);
}
