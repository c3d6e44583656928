namespace Quarn.Engine;

/// <summary>Hears a press on its object, or on a descendant that does not handle presses itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears a press end: by release, by turning into a drag, or by its object being hidden.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears the pointer slide off its object during a press.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a press that both began and was released on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows the held pointer, even when the press began on a button inside it.</summary>
public interface IDragHandler
{
    /// <summary>A press has begun that may become a drag.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
