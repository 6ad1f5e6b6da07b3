namespace Skyvault.Engine;

/// <summary>The pointer in screen pixels, y down.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Receives the presses that land on its object or on a descendant without a handler of its own.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press left the object or became a drag; no click follows.</summary>
    void OnPointerExit(PointerEvent pointer) { }

    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Takes a press over from whatever lies inside it once the pointer has travelled.</summary>
public interface IDragHandler
{
    /// <summary>Asked of the first handler on an object; when it agrees, every handler there gets the drag.</summary>
    bool WantsDrag(Vector2 travel) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}
