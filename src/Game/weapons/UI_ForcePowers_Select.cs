using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// The heads-up power selector: fades in while the Force button is held and, once nearly opaque, steps a column of
/// power images one row per push of the Force-select axis, equipping the power that comes into place. Its fade and
/// scroll are amounts per frame. The choice is saved under "currentForceIndex" when the selector goes.
/// </summary>
public class UI_ForcePowers_Select : Behaviour
{
    public const string IndexKey = "currentForceIndex";
    /// <summary>Below this alpha the selector neither scrolls nor selects.</summary>
    public const float ScrollAlpha = 0.8f;

    public InputControl inputControl;
    public PlayerPowers playerPowers;
    /// <summary>The Force touch button, which shows the selected power's sprite.</summary>
    public OnScreenButton forceButton;
    public SO_ForcePower[] so_ForcePowers = Array.Empty<SO_ForcePower>();
    public CanvasGroup canvasGroup;
    public RectTransform container;
    public AudioClip nextPower_sfx;
    public AudioClip previousPower_sfx;
    public Image[] power_image;
    public int currentIndex;
    /// <summary>The distance between two rows in the container's space.</summary>
    public float step;
    public float scrollSpeed;
    public float fadingSpeed;
    public Vector3 targetPos;
    public bool animating;
    [Transient] public List<SO_ForcePower> availablePowers = new();

    protected override void Start()
    {
        inputControl = ServiceLocator.inputControl;
        playerPowers = ServiceLocator._PlayerPowers;
        if (fadingSpeed <= 0.01f) fadingSpeed = 0.1f;
        if (power_image is null) return;
        availablePowers.Clear();
        if (so_ForcePowers is not null) availablePowers.AddRange(so_ForcePowers);
        if (availablePowers.Count == 0)
        {
            var holder = forceButton?.Transform.Parent;
            if (holder is not null) holder.GameObject.SetActive(false);
            Enabled = false;
            GameObject.SetActive(false);
            return;
        }
        for (int i = 0; i < power_image.Length; i++)
        {
            if (power_image[i] is not { } image) continue;
            image.Enabled = i < availablePowers.Count;
            if (image.Enabled) image.Sprite = availablePowers[i]?.sprite;
        }
        currentIndex = Math.Clamp(Prefs.GetInt(IndexKey), 0, availablePowers.Count - 1);
        if (container is not null) container.AnchoredPosition += new Vector2(0f, step * currentIndex);
        ShowAndEquip(currentIndex);
    }

    protected override void Update()
    {
        if (canvasGroup is null || inputControl is null) return;
        float fade = inputControl.forcePower_hold ? fadingSpeed : -fadingSpeed;
        canvasGroup.Alpha = Math.Clamp(canvasGroup.Alpha + fade, 0f, 1f);
        if (canvasGroup.Alpha < ScrollAlpha || container is null) return;
        if (animating)
        {
            var at = new Vector3(container.AnchoredPosition, 0f);
            var toTarget = targetPos - at;
            float distance = toTarget.Length();
            var next = distance <= scrollSpeed ? targetPos : at + toTarget / distance * scrollSpeed;
            container.AnchoredPosition = new Vector2(next.X, next.Y);
            if (Vector3.DistanceSquared(next, targetPos) < 9.99999944e-11f) animating = false;
            return;
        }
        // Any push of the axis is one row in its direction: an analog value never leaves the column between rows.
        int a = Math.Sign(inputControl.forceSelectAxis);
        if (a == 0 || (a < 0 && currentIndex == 0) || (a > 0 && currentIndex == availablePowers.Count - 1)) return;
        targetPos = new Vector3(container.AnchoredPosition.X, container.AnchoredPosition.Y + step * a, 0f);
        animating = true;
        currentIndex += a;
        if (currentIndex >= 0 && currentIndex < availablePowers.Count) ShowAndEquip(currentIndex);
        ServiceLocator.AudioManager_SL?.PlayUISFX(a > 0 ? nextPower_sfx : previousPower_sfx);
    }

    protected override void OnDestroy() => Prefs.SetInt(IndexKey, currentIndex);

    private void ShowAndEquip(int index)
    {
        var asset = availablePowers[index];
        if (forceButton is not null) forceButton.Sprite = asset?.sprite;
        playerPowers?.NewPowerEquipped(asset?.power);
    }
}
