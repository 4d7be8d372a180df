namespace Engine.UI;

/// <summary>A widget that reports clicks: a press and a release over it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [Transient] private readonly UIEvent onClick = new();

    /// <summary>Click listeners, added at run time (copies of a button start without them).</summary>
    public UIEvent OnClick => onClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) onClick.Invoke();
    }
}
