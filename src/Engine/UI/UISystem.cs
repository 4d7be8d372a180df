/*
 * Drives the interface from two hooks per frame: BeginFrame lays out and then routes pointers,
 * LateFrame lays out again and then updates tints. Layout walks each root canvas depth first and
 * refills its drawList in painting order, and Raycast walks that same list backwards, so what is
 * drawn last is hit first. Raycast results are therefore only as fresh as the last LayoutAll. Each
 * pointer keeps a PointerEventData between frames, which carries its hover, press and drag state
 * from one routing pass to the next.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays out every canvas, routes pointers (fingers, and the mouse standing in for one) to the top-most element
/// that catches them, and moves widget tints on. Pointer work runs at the start of the frame on the layout the
/// player saw, and uses only real time, so the interface works while the game is paused (time scale 0).
/// </summary>
public sealed class UISystem : EngineSystem
{
    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    public const float DragThreshold = 5f;

    /// <summary>
    /// Shares the pointers dictionary with the finger ids, so it has to be a value no finger uses.
    /// </summary>
    private const int HoverPointerId = -1;
    private const float DoubleClickTime = 0.3f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private readonly Dictionary<int, PointerEventData> pointers = new();
    /// <summary>
    /// Filled and emptied within one RoutePointers call; a field only so that the list is reused.
    /// </summary>
    private readonly List<int> endedPointers = new();
    private readonly List<List<RectTransform>> childLists = new();
    /// <summary>
    /// Gives each added canvas a rising number that settles ties in SortingOrder.
    /// </summary>
    private int enableCounter;
    private bool canvasesSorted;

    public static UISystem Instance => Runtime.GetSystem<UISystem>();

    public static UISystem Ensure() => Instance ?? Runtime.AddSystem(new UISystem());

    /// <summary>Enabled root canvases, lowest sorting order first (the drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        // Hands out the live list, not a copy, so it changes as canvases are added and removed.
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The element's rectangle, added when it has none.</summary>
    public static RectTransform EnsureRect(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.enableOrder = enableCounter++;
        canvases.Add(canvas);
        canvasesSorted = false;
    }

    /// <summary>
    /// Removing an entry leaves the rest in order, so the sorted flag can stay as it is.
    /// </summary>
    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddSelectable(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s) => selectables.Remove(s);

    private void SortCanvases()
    {
        if (canvasesSorted) return;
        // List.Sort is not stable, so equal sorting orders need the enable order to keep their
        // sequence from changing between sorts.
        canvases.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.enableOrder.CompareTo(b.enableOrder));
        canvasesSorted = true;
    }

    protected internal override void BeginFrame()
    {
        // Has to come before routing, because hit tests read the rectangles and draw lists it
        // fills.
        LayoutAll();
        RoutePointers();
    }

    protected internal override void LateFrame()
    {
        // Takes in what changed since the start of the frame, such as moved rectangles or newly
        // enabled graphics.
        LayoutAll();
        float now = Time.UnscaledTime;
        for (int i = 0; i < selectables.Count; i++) selectables[i].UpdateTint(now);
    }

    /// <summary>Brings every canvas's rectangles and drawing lists up to date (the frame does this twice on its own).</summary>
    public void LayoutAll()
    {
        // Forces a new sort, since a changed SortingOrder does not clear the flag itself.
        canvasesSorted = false;
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsAlive() || !canvas.IsRoot) continue;
            Layout(canvas);
        }
    }

    private void Layout(Canvas canvas)
    {
        var root = EnsureRect(canvas.GameObject);
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.ScaleFactor;
            // Canvas units are pixels divided by the scale: a 1920x1080 screen at scale 2 is laid
            // out as 960x540.
            root.LayoutRoot(new Rect(0f, 0f, Screen.Width / s, Screen.Height / s));
        }
        else
        {
            // Puts the pivot at the canvas origin: size (200, 100) with pivot (0.5, 0.5) starts at
            // (-100, -50).
            root.LayoutRoot(new Rect(-root.Pivot * root.SizeDelta, root.SizeDelta));
        }
        canvas.drawList.Clear();
        // The canvas object's own graphics go in first, so they lie beneath those of its
        // descendants.
        CollectGraphics(canvas.GameObject, canvas.drawList);
        LayoutChildren(canvas.Transform, root.Rect, root.LocalToCanvas, canvas.drawList, 0);
    }

    /// <summary>
    /// Visits children in pre-order, as each needs its parent's finished rectangle and matrix. It
    /// does not stop at a nested canvas, whose graphics therefore join the root's draw list.
    /// </summary>
    private void LayoutChildren(Transform parent, Rect parentRect, Matrix3x2 parentToCanvas, List<Graphic> drawList, int depth)
    {
        var group = parent.GameObject.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            // Cleared and refilled by the next group met at this depth, so a group must not hold
            // on to it after Arrange.
            var list = ChildList(depth);
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).GameObject;
                // Inactive children and those without a rectangle are left out of what the group
                // arranges.
                var rt = child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
                if (rt is not null) list.Add(rt);
            }
            group.Arrange(parentRect, list);
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            var rect = parentRect;
            var matrix = parentToCanvas;
            var rt = child.GameObject.GetComponent<RectTransform>();
            // A child without a rectangle is transparent to layout: its own children are placed
            // against the parent's rectangle.
            if (rt is not null)
            {
                rt.Layout(parentRect, parentToCanvas);
                rect = rt.Rect;
                matrix = rt.LocalToCanvas;
            }
            // Adding before descending paints a parent under its children and a later sibling over
            // an earlier one.
            CollectGraphics(child.GameObject, drawList);
            LayoutChildren(child, rect, matrix, drawList, depth + 1);
        }
    }

    private List<RectTransform> ChildList(int depth)
    {
        while (childLists.Count <= depth) childLists.Add(new List<RectTransform>());
        var list = childLists[depth];
        list.Clear();
        return list;
    }

    private static void CollectGraphics(GameObject obj, List<Graphic> into)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
    }

    /// <summary>
    /// The top-most element under a screen point (pixels from the top-left) that catches pointers, or null:
    /// overlay canvases first (highest sorting order on top), then the nearest world-space canvas the main camera sees there.
    /// </summary>
    public GameObject Raycast(Vector2 screen)
    {
        // Overlay canvases are searched from the last drawn, so the first hit wins and world-space
        // canvases are not looked at.
        SortCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive() || !canvas.IsRoot || canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay) continue;
            var hit = HitIn(canvas, canvas.ScreenToCanvas(screen));
            if (hit is not null) return hit;
        }
        GameObject nearest = null;
        float nearestDistance = float.PositiveInfinity;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive() || !canvas.IsRoot || canvas.RenderMode != CanvasRenderMode.WorldSpace) continue;
            // The distance test comes first to spare the element search on canvases that cannot
            // win; at equal distance the earlier canvas stays.
            if (!canvas.TryWorldHit(screen, out var point, out float distance) || distance >= nearestDistance) continue;
            var hit = HitIn(canvas, point);
            // A canvas with no catching element at the point does not block one farther away.
            if (hit is null) continue;
            nearest = hit;
            nearestDistance = distance;
        }
        return nearest;
    }

    /// <summary>The last-drawn graphic of a canvas that catches a canvas point.</summary>
    private static GameObject HitIn(Canvas canvas, Vector2 point)
    {
        var list = canvas.drawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            // Checked again here because a graphic may have been disabled or destroyed since the
            // list was filled.
            if (!g.IsAlive() || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (!g.HitsLocalPoint(g.RectTransform.CanvasToLocal(point))) continue;
            if (!CanvasGroup.AllowsRaycasts(g.GameObject)) continue;
            // The clip is compared with the canvas point, not with the graphic's local one used
            // above.
            if (RectMask.ClipOf(g.GameObject, out var clip) && !clip.Contains(point)) continue;
            return g.GameObject;
        }
        return null;
    }

    /// <summary>True when a pointer at this screen point is over an element that catches it.</summary>
    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>A screen point (pixels from the top-left) in an element's own space, through its root canvas.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        Canvas root = null;
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            // The walk goes on to the top without stopping, so the outermost canvas is the one
            // kept.
            if (c is not null) root = c;
        }
        var canvasPoint = root is null ? screen : root.ScreenToCanvas(screen);
        return rect.CanvasToLocal(canvasPoint);
    }

    private void RoutePointers()
    {
        var touches = Input.Touches;
        // The mouse hovers only while there are no touches. Once a finger is down, the hover
        // pointer leaves whatever it was over, so nothing stays highlighted by it.
        if (touches.Length == 0)
        {
            Hover(Pointer(HoverPointerId), Input.MousePosition);
        }
        else if (pointers.TryGetValue(HoverPointerId, out var hover) && hover.PointerEnter is not null)
        {
            UpdateEnterExit(hover, null);
        }
        for (int i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            var data = Pointer(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // Comes before Press, which reads the position and the raycast result stored
                    // by Move.
                    Move(data, touch.Position);
                    Press(data);
                    break;
                case TouchPhase.Ended:
                    Move(data, touch.Position);
                    Release(data);
                    // Runs after Release so that handlers get their pointer-up before the exit; a
                    // lifted finger then hovers over nothing.
                    UpdateEnterExit(data, null);
                    endedPointers.Add(touch.FingerId);
                    break;
                default:
                    Move(data, touch.Position);
                    Drag(data);
                    break;
            }
        }
        foreach (int id in endedPointers) pointers.Remove(id);
        endedPointers.Clear();
    }

    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData { PointerId = id };
            pointers.Add(id, data);
        }
        return data;
    }

    private void Hover(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        UpdateEnterExit(data, hit);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        // Before a press there is no meaningful previous position, so the first frame of a touch
        // reports no movement.
        data.Delta = data.IsPressed ? position - data.Position : Vector2.Zero;
        data.Position = position;
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        UpdateEnterExit(data, hit);
    }

    private static void Press(PointerEventData data)
    {
        var hit = data.PointerCurrentRaycast;
        data.IsPressed = true;
        data.Dragging = false;
        data.Used = false;
        data.PressPosition = data.Position;
        data.clickTarget = FindHandler<IPointerClickHandler>(hit);
        // Pointer-up later goes to the object that took pointer-down, wherever the finger ends. If
        // none took it, the click target stands in.
        data.PointerPress = Deliver<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d)) ?? data.clickTarget;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private static void Drag(PointerEventData data)
    {
        if (!data.IsPressed || !data.PointerDrag.IsAlive()) return;
        // Distance is measured from the press point, not per frame: two moves of 3 pixels the same
        // way reach 6 and start the drag. Once started, moving back does not end it.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            DeliverHere<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.Dragging && data.Delta != Vector2.Zero) DeliverHere<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData data)
    {
        // Delivers the movement of the final frame, which may itself start the drag, before the
        // press state is cleared.
        Drag(data);
        if (data.PointerPress.IsAlive()) Deliver<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickTarget = data.clickTarget;
        // Counts as a click only when the point of release leads to the same click handler as the
        // press did, even if another child of it is now under the pointer.
        if (clickTarget.IsAlive() && FindHandler<IPointerClickHandler>(data.PointerCurrentRaycast) == clickTarget)
        {
            float now = Time.UnscaledTime;
            data.ClickCount = now - data.ClickTime < DoubleClickTime ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            DeliverHere<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag.IsAlive()) DeliverHere<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.clickTarget = null;
    }

    /// <summary>Exit to the objects the pointer left and enter to those it reached, up to the ancestor they share.</summary>
    private static void UpdateEnterExit(PointerEventData data, GameObject now)
    {
        var before = data.PointerEnter;
        if (before == now) return;
        // A destroyed object gets no exit calls, and its parents are not walked.
        if (!before.IsAlive()) before = null;
        Transform common = null;
        // Finds the nearest ancestor of the old object that also holds the new one. Moving from A
        // to its sibling B under P exits A and enters B, while P hears nothing.
        if (before is not null && now is not null)
            for (var t = before.Transform; t is not null && common is null; t = t.Parent)
                if (now.Transform.IsChildOf(t)) common = t;
        // Stored before the calls below, so handlers already see the new object.
        data.PointerEnter = now;
        for (var t = before?.Transform; t is not null && t != common; t = t.Parent)
            DeliverHere<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        for (var t = now?.Transform; t is not null && t != common; t = t.Parent)
            DeliverHere<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>The object nearest to <paramref name="from"/> (itself or a parent) with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject FindHandler<T>(GameObject from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    /// <summary>
    /// Only the nearest object with a live handler receives the event, not its parents. The result
    /// is that object, or null when none was found.
    /// </summary>
    private static GameObject Deliver<T>(GameObject from, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(from);
        if (target is not null) DeliverHere(target, data, call);
        return target;
    }

    /// <summary>
    /// Calls each live handler on this one object. An exception is logged and the rest still run,
    /// and liveness is tested just before each call because an earlier handler may have disabled a
    /// later one.
    /// </summary>
    private static void DeliverHere<T>(GameObject obj, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, obj);
            }
        }
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to check, so it counts as live
    /// until destroyed.
    /// </summary>
    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>
    /// Drops registrations and pointer state together. The enable counter runs on, which does no
    /// harm as only its relative order matters.
    /// </summary>
    protected internal override void Reset()
    {
        canvases.Clear();
        selectables.Clear();
        pointers.Clear();
    }
}
