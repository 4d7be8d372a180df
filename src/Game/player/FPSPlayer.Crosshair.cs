using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

public partial class FPSPlayer
{
    private const float CrosshairFollowRate = 80f;

    public bool dzAiming;
    public bool raycastCrosshair;
    public Vector3 crosshairPos = new(0.5f, 0.5f, 0f);
    public Vector3 camCrosshairPos;

    // The crosshair's reticle and its images, taken once from the instance.
    [Transient] private RectTransform crosshairReticle;
    [Transient] private Image[] crosshairImages = Array.Empty<Image>();
    [Transient] private RectTransform hitmarkerReticle;

    private void TakeCrosshairParts()
    {
        if (CrosshairGuiObjInstance.IsAlive())
        {
            crosshairImages = CrosshairGuiObjInstance.GetComponentsInChildren<Image>(true);
            crosshairReticle = crosshairImages.Length > 0 ? crosshairImages[0].RectTransform.ParentRect : null;
            pickupReticleImage = CrosshairGuiObjInstance.GetComponentInChildren<RawImage>(true);
        }
        if (hitmarkerGuiObjInstance.IsAlive())
            hitmarkerReticle = hitmarkerGuiObjInstance.GetComponentInChildren<Image>(true)?.RectTransform.ParentRect;
    }

    /// <summary>
    /// The crosshair shows unless aiming or reloading hides it (third person always shows it), never during a
    /// partial reload or within 0.2 seconds of the zoom ending; melee weapons that do not block keep it as it is.
    /// </summary>
    private void CrosshairVisibility()
    {
        var weapon = WeaponBehaviorComponent;
        float now = Time.TimeSinceStart;
        bool thirdPerson = CameraControlComponent.IsAlive() && CameraControlComponent.thirdPersonActive;
        bool reloading = IronsightsComponent.IsAlive() && IronsightsComponent.reloading;
        bool partialReload = weapon.bulletsPerClip != weapon.bulletsToReload && now - weapon.reloadLastStartTime < weapon.reloadLastTime;
        bool aimAllowsIt = !zoomed || (dzAiming && !weapon.zoomIsBlock) || weapon.showZoomedCrosshair;
        if (((!reloading && aimAllowsIt) || thirdPerson) && !partialReload && now - zoomStopTime > 0.2f)
        {
            if (!crosshairVisibleState) ShowCrosshair(true);
        }
        else if ((weapon.meleeSwingDelay == 0f || weapon.zoomIsBlock) && !weapon.unarmed && crosshairVisibleState) ShowCrosshair(false);

        reticleColor.A = crosshairEnabled && weapon.showAimingCrosshair ? 0.75f : 0f;
        var tint = crosshairTextureState ? pickupReticleColor : reticleColor;
        foreach (var image in crosshairImages) image.Color = tint;
        ShowPickupReticle();
    }

    private void ShowCrosshair(bool show)
    {
        crosshairVisibleState = show;
        if (CrosshairGuiObjInstance.IsAlive()) CrosshairGuiObjInstance.SetActive(show);
    }

    /// <summary>
    /// After everything moved: the crosshair sits at the centre, or with ray placement or free aiming where the
    /// weapon points (the unarmed hands stay centred), and eases there; the hit marker takes its place.
    /// </summary>
    protected override void LateUpdate()
    {
        var weapon = WeaponBehaviorComponent;
        if (!weapon.IsAlive()) return;
        bool freeAim = MouseLookComponent.IsAlive() && MouseLookComponent.dzAiming;
        if ((!raycastCrosshair && !freeAim) || weapon.unarmed) crosshairPos = new Vector3(0.5f, 0.5f, 0f);
        else if (mainCamTransform.IsAlive() && Camera.Main is { } camera)
        {
            var direction = weapon.weaponLookDirection == Vector3.Zero ? mainCamTransform.Forward : Vector3.Normalize(weapon.weaponLookDirection);
            var aim = Physics.Raycast(mainCamTransform.Position, direction, out var aimHit, 100f, QueryTriggers.Ignore, rayMask.Value)
                ? aimHit.Point
                : mainCamTransform.Position + direction * 2000f;
            camCrosshairPos = camera.WorldToScreenPoint(aim);
            var viewport = camera.WorldToViewportPoint(aim);
            crosshairPos = new Vector3(viewport.X, viewport.Y, 0f);
        }
        if (crosshairReticle is null) return;
        var at = Vector2.Lerp(crosshairReticle.AnchorMin, new Vector2(crosshairPos.X, crosshairPos.Y), Mathf.Clamp01(Time.SmoothDeltaTime * CrosshairFollowRate));
        crosshairReticle.AnchorMin = crosshairReticle.AnchorMax = at;
        if (hitmarkerReticle is not null) hitmarkerReticle.AnchorMin = hitmarkerReticle.AnchorMax = at;
    }
}
