namespace Tidewick.Engine;

/// <summary>Where the pointer is, in screen pixels, and what it has done since it went down.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Dragged = null);

// Each event goes to the nearest node with a handler for it, from the widget under the pointer upwards.

/// <summary>Hears a press, and its release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Hears a press and release on its node with no drag between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a drag that began on its node, to the end, even if the node is hidden meanwhile.</summary>
public interface IDragHandler
{
    /// <summary>A handler that declines leaves the drag to those above it, such as a scroll view.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears a finger arrive on its node or any below it, and leave or lift. A mouse with no button down is no finger.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Hears a drag end over its node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears the wheel turn over its node.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
