namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set from code or by pressing and dragging along the slider. The
/// fill rectangle stretches to the value and the handle sits at it (both optional).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    [Transient] private readonly UIEvent<float> onValueChanged = new();

    public UIEvent<float> OnValueChanged => onValueChanged;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }

    /// <summary>Setting it clamps (and rounds with whole numbers) and tells the listeners when it changed.</summary>
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    private void Set(float requested, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        float next = float.IsNaN(requested) ? lo : Math.Clamp(requested, lo, hi);
        if (WholeNumbers) next = MathF.Round(next);
        bool changed = next != value;
        value = next;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (FillRect.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed) min = With(min, axis, 1f - n);
            else max = With(max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect.IsAlive())
        {
            float at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = With(Vector2.Zero, axis, at);
            HandleRect.AnchorMax = With(Vector2.One, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) SetFromPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) SetFromPointer(eventData);
    }

    /// <summary>The pointer's place along the slider's own rectangle becomes the value.</summary>
    private void SetFromPointer(PointerEventData eventData)
    {
        var rt = UISystem.EnsureRect(GameObject);
        var rect = rt.Rect;
        var local = eventData.LocalPosition(rt);
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float size = vertical ? rect.Height : rect.Width;
        if (size <= 0f || float.IsNaN(local.X)) return;
        float along = vertical ? (local.Y - rect.YMin) / size : (local.X - rect.XMin) / size;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) along = 1f - along;
        NormalizedValue = along;
    }

    protected override void Start() => UpdateVisuals();
}
