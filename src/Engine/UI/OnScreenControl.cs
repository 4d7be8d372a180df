namespace Engine.UI;

/// <summary>
/// Base of the heads-up controls that feed the named input. Each carries a canvas group through which the
/// hide switch (<see cref="OnScreenControls.Visible"/>) takes it off the screen and out of the pointer's way.
/// </summary>
public abstract class OnScreenControl : Behaviour
{
    [Transient] private CanvasGroup group;

    protected CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        UISystem.EnsureRect(GameObject);
        ApplyVisibility(OnScreenControls.Visible);
    }

    protected override void OnEnable() => OnScreenControls.Ensure().Add(this);

    protected override void OnDisable()
    {
        OnScreenControls.Instance?.Remove(this);
        Release();
    }

    internal void ApplyVisibility(bool visible)
    {
        Group.Alpha = visible ? 1f : 0f;
        Group.BlocksRaycasts = visible;
        Group.Interactable = visible;
        if (!visible) Release();
    }

    /// <summary>Lets go of whatever the control holds in the named input.</summary>
    protected abstract void Release();
}
