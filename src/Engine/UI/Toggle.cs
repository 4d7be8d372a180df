namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; its check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    [Transient] private readonly UIEvent<bool> onValueChanged = new();

    public UIEvent<bool> OnValueChanged => onValueChanged;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic Graphic { get; set; }

    public bool IsOn { get => isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    private void Set(bool on, bool notify)
    {
        bool changed = on != isOn;
        isOn = on;
        if (Graphic.IsAlive()) Graphic.Enabled = on;
        if (changed && notify) onValueChanged.Invoke(on);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    protected override void Start()
    {
        if (Graphic.IsAlive()) Graphic.Enabled = isOn;
    }
}
