namespace Engine.UI;

/// <summary>One pointer (a finger, or the mouse standing in for one) as the handlers see it. Positions are screen pixels from the top-left.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press, the one being dragged and the one under the pointer.</summary>
    public GameObject PointerPress { get; internal set; }
    public GameObject PointerDrag { get; internal set; }
    public GameObject PointerEnter { get; internal set; }

    /// <summary>The element actually hit (the handler may sit on one of its parents).</summary>
    public GameObject PointerCurrentRaycast { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Real time of the last click and the run of quick clicks it belongs to.</summary>
    public float ClickTime { get; internal set; }
    public int ClickCount { get; internal set; }

    /// <summary>The object whose click handler took the press: a release over the same handler is a click.</summary>
    internal GameObject clickTarget;

    /// <summary>Set by a handler to stop the event going to other handlers (unused by the engine's widgets).</summary>
    public bool Used { get; set; }

    /// <summary>The pointer's position in <paramref name="rect"/>'s own space.</summary>
    public Vector2 LocalPosition(RectTransform rect) => UISystem.ScreenToLocal(rect, Position);
}
