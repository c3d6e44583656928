/*
 * Compares the pointer with its state at the last call of Route and passes the difference to UI
 * handlers. One raycast at the start of a press picks separate owners for pressing, clicking and
 * dragging, so a button and the list around it can both follow until movement or release decides
 * between them. The owners and the drag flag are static and last between calls, while scrolling
 * picks its receiver anew.
 */
namespace Quarn.Engine;

/// <summary>Turns the pointer's state into presses, clicks, drags and scrolls on the UI.</summary>
internal static class PointerRouter
{
    /// <summary>In screen units: more than a finger or a mouse slips during a tap.</summary>
    private const float DragThreshold = 20;

    private static readonly Receivers pressed =
        new(component => component is IPointerDownHandler or IPointerUpHandler or IPointerExitHandler);

    private static readonly Receivers clicked = new(component => component is IPointerClickHandler);
    private static readonly Receivers dragged = new(component => component is IDragHandler);
    private static readonly Receivers scrolled = new(component => component is IScrollHandler);

    private static PointerEvent press;
    private static Vector2 lastPosition;
    private static bool isDragging, isOverPressed;

    /// <summary>
    /// Keeps the camera of the press while the position moves on, so a drag is measured through one
    /// camera even after the pointer has left the element.
    /// </summary>
    private static PointerEvent Pointer => press with { Position = Input.PointerPosition };

    public static void Route()
    {
        if (pressed.AreGone) EndPress();
        if (dragged.AreGone) EndDrag();
        if (clicked.AreGone) clicked.Clear();

        if (Input.PointerWentDown) BeginPress();
        else if (Input.PointerPosition != lastPosition) Move();
        lastPosition = Input.PointerPosition;

        // Movement is handled first, so a jump past the threshold in the frame of release becomes
        // a drag and not a click.
        if (Input.PointerWentUp) Release();
        if (Input.Wheel != Vector2.Zero) Scroll();
    }

    private static void BeginPress()
    {
        var (hit, camera) = Raycaster.Cast(Input.PointerPosition);
        (press, isOverPressed) = (new PointerEvent(Input.PointerPosition, camera), true);
        pressed.Choose(hit);
        clicked.Choose(hit);
        dragged.Choose(hit);
        // Goes out before the press itself, so a coasting ScrollRect has stopped when a button
        // inside it hears the press.
        dragged.Send<IDragHandler>(press, static (handler, pointer) => handler.OnDragPossible(pointer));
        pressed.Send<IPointerDownHandler>(press, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private static void Move()
    {
        // A slider takes both the press and the drag, so it has no tap to protect and follows at once.
        var threshold = pressed.Owner == dragged.Owner ? 0 : DragThreshold;
        // After a press at x = 100 on a button in a list, the list stays put at 120 and starts to
        // drag at 121.
        var hasLeftStart = Vector2.Distance(press.Position, Input.PointerPosition) > threshold;
        if (!isDragging && hasLeftStart && dragged.Owner is not null) BeginDrag();
        if (isDragging) dragged.Send<IDragHandler>(Pointer, static (handler, pointer) => handler.OnDrag(pointer));
        if (pressed.Owner is not { } owner) return;

        var wasOver = isOverPressed;
        isOverPressed = Raycaster.Cast(Input.PointerPosition).Hit?.Transform.IsAtOrBelow(owner.Transform) == true;
        // One exit is sent per crossing; coming back raises nothing but arms the next exit.
        if (!wasOver || isOverPressed) return;
        pressed.Send<IPointerExitHandler>(Pointer, static (handler, pointer) => handler.OnPointerExit(pointer));
    }

    private static void BeginDrag()
    {
        // Whoever drags a list by one of its buttons did not mean to press it.
        if (pressed.Owner != dragged.Owner) EndPress();
        clicked.Clear();
        isDragging = true;
        // Passes the starting point, so the distance covered below the threshold still counts;
        // Move then sends the current point.
        dragged.Send<IDragHandler>(press, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private static void Release()
    {
        // Decided before the press ends, because an up handler can hide or move objects and so
        // change what the raycast finds.
        var isClick = clicked.Owner == clicked.OwnerFor(Raycaster.Cast(Input.PointerPosition).Hit);
        EndPress();
        if (isClick && !clicked.AreGone)
        {
            clicked.Send<IPointerClickHandler>(Pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        clicked.Clear();
        EndDrag();
    }

    private static void EndPress()
    {
        pressed.Send<IPointerUpHandler>(Pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed.Clear();
    }

    private static void EndDrag()
    {
        if (isDragging) dragged.Send<IDragHandler>(Pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
        isDragging = false;
        dragged.Clear();
    }

    private static void Scroll()
    {
        var (hit, camera) = Raycaster.Cast(Input.PointerPosition);
        var turn = new PointerEvent(Input.PointerPosition, camera, Input.Wheel);
        scrolled.Choose(hit);
        scrolled.Send<IScrollHandler>(turn, static (handler, pointer) => handler.OnScroll(pointer));
        scrolled.Clear();
    }
}
