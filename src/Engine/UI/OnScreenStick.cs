namespace Engine.UI;

/// <summary>
/// A heads-up stick: pressing inside it and dragging sets two named axes from -1 to 1 (distance from the
/// centre over the radius, y up) and moves the knob; letting go springs back to 0.
/// </summary>
public sealed class OnScreenStick : OnScreenControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [Transient] private int pointerId = int.MinValue;

    public string HorizontalAxis { get; set; } = "Joystick Move X";
    public string VerticalAxis { get; set; } = "Joystick Move Y";

    /// <summary>The knob, moved with the pointer within the radius.</summary>
    public RectTransform Knob { get; set; }

    /// <summary>Canvas units from the centre at which the stick reads full; half the element's width when 0.</summary>
    public float Radius { get; set; }

    public Vector2 Value { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (pointerId != int.MinValue) return;
        pointerId = eventData.PointerId;
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerId) Follow(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerId) Release();
    }

    private void Follow(PointerEventData eventData)
    {
        var rt = UISystem.EnsureRect(GameObject);
        float radius = Radius > 0f ? Radius : rt.Rect.Width * 0.5f;
        if (radius <= 0f) return;
        var offset = eventData.LocalPosition(rt) - rt.Rect.Center;
        if (float.IsNaN(offset.X)) return;
        var value = offset / radius;
        if (value.LengthSquared() > 1f) value = Vector2.Normalize(value);
        Set(value, radius);
    }

    private void Set(Vector2 value, float radius)
    {
        Value = value;
        Input.SetVirtualAxis(HorizontalAxis, value.X);
        Input.SetVirtualAxis(VerticalAxis, value.Y);
        if (Knob.IsAlive()) Knob.AnchoredPosition = value * radius;
    }

    protected override void Release()
    {
        pointerId = int.MinValue;
        Set(Vector2.Zero, 0f);
    }
}
