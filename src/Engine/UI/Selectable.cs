namespace Engine.UI;

/// <summary>
/// Base of the widgets the pointer works: interactable flag (and the canvas groups above), hover and press
/// state, and a tint of the target graphic that follows the state in real time, so it also works while the
/// game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Transient] private bool hovered;
    [Transient] private bool pressed;
    [Transient] private Color fadeFrom = Color.White;
    [Transient] private float fadeStart = float.NegativeInfinity;
    [Transient] private SelectionState shownState;
    private Graphic targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic TargetGraphic { get => targetGraphic.IsAlive() ? targetGraphic : GetComponent<Graphic>(); set => targetGraphic = value; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Interactable itself and not blocked by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled : pressed ? SelectionState.Pressed : hovered ? SelectionState.Highlighted : SelectionState.Normal;

    protected override void Awake() => UISystem.EnsureRect(GameObject);

    protected override void OnEnable() => UISystem.Ensure().AddSelectable(this);

    protected override void OnDisable()
    {
        hovered = pressed = false;
        UISystem.Instance?.RemoveSelectable(this);
        var graphic = TargetGraphic;
        if (graphic.IsAlive()) graphic.Tint = Colors.Normal;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => pressed = IsInteractable;

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;

    /// <summary>Moves the tint toward the state's colour, over the fade duration of real time.</summary>
    internal void UpdateTint(float realTime)
    {
        var graphic = TargetGraphic;
        if (!graphic.IsAlive()) return;
        var state = State;
        var target = Colors.For(state);
        if (state != shownState)
        {
            shownState = state;
            fadeFrom = graphic.Tint;
            fadeStart = realTime;
        }
        float duration = Colors.FadeDuration;
        float t = duration <= 0f ? 1f : Math.Clamp((realTime - fadeStart) / duration, 0f, 1f);
        graphic.Tint = Color.Lerp(fadeFrom, target, t);
    }
}
