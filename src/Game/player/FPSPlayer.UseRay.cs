using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The player's use control and the use ray that activates and picks up what it points at.</summary>
public partial class FPSPlayer
{
    private const float UseTapTime = 0.4f;
    public float usePressTime;
    public float useReleaseTime = -8f;
    public bool useState;

    /// <summary>The held use press is spent (a drag grab found nothing or ended); letting go renews it.</summary>
    public bool pressButtonUpState;
    public float reachDistance = 2.1f;
    public bool pickUpBtnState = true;
    public bool canBackstab;

    /// <summary>Layers the use ray sees: all but the player's own body and the ignore-raycast layer.</summary>
    public LayerMask rayMask = LayerMask.Everything.Without(GameLayers.IgnoreRaycast).Without(GameLayers.Player);
    public Collider objToPickup;
    public bool crosshairTextureState;
    [Transient] public RaycastHit hit;

    private void UseControl(InputControl input, FPSRigidBodyWalker walker)
    {
        if (input.useHold && !useState)
        {
            usePressTime = Time.TimeSinceStart;
            objToPickup = hit.Collider;
            useState = true;
        }
        else if (!input.useHold && useState)
        {
            useReleaseTime = Time.TimeSinceStart;
            useState = false;
        }
        if (WeaponBehaviorComponent.IsAlive()) UseRay(walker);
        pickUpBtnState = !input.useHold;
    }

    /// <summary>Shows the aiming reticle (true) or the interaction reticle (false).</summary>
    public void UpdateReticle(bool reticleType) => crosshairTextureState = !reticleType;

    /// <summary>
    /// A short tap of use on an object tagged "Usable" within reach sends it (and its parents) "PickUpItem" with
    /// the player, then "ActivateObject", once the control is let go; a press soon after a release acts at once;
    /// a long hold does nothing.
    /// </summary>
    private void UseRay(FPSRigidBodyWalker walker)
    {
        var weapon = WeaponBehaviorComponent;
        float now = Time.TimeSinceStart;
        bool busy = (IronsightsComponent.IsAlive() && IronsightsComponent.reloading) || weapon.reloadState
            || (PlayerWeaponsComponent.IsAlive() && PlayerWeaponsComponent.switching)
            || (walker is not null && (walker.holdingObject || (walker.canRun && walker.inputY != 0f) || now - walker.sprintStopTime < UseTapTime));
        if (busy || !mainCamTransform.IsAlive())
        {
            canBackstab = false;
            crosshairTextureState = false;
            return;
        }

        Vector3 origin = mainCamTransform.Position, direction;
        if (CameraControlComponent.IsAlive() && CameraControlComponent.thirdPersonActive)
        {
            direction = mainCamTransform.Forward;
            origin += direction * (CameraControlComponent.zoomDistance + CameraControlComponent.currentDistance + 0.5f);
        }
        else direction = weapon.weaponLookDirection == Vector3.Zero ? mainCamTransform.Forward : Vector3.Normalize(weapon.weaponLookDirection);

        float reach = reachDistance + (walker?.playerHeightMod ?? 0f);
        if (!Physics.Raycast(origin, direction, out hit, reach, QueryTriggers.Collide, rayMask.Value))
        {
            hit = default;
            canBackstab = false;
            crosshairTextureState = false;
            OrderAlliesTo(direction, now);
            return;
        }
        canBackstab = CanBackstabHit(weapon);
        if (!hit.Collider.CompareTag(GameTags.Usable))
        {
            objToPickup = null;
            crosshairTextureState = CommandAllyUnderCrosshair(walker);
            return;
        }
        // A quick press again after a release acts at the press; otherwise the release of a short press acts.
        bool quick = usePressTime - useReleaseTime < UseTapTime;
        if (pickUpBtnState && quick && now - usePressTime < UseTapTime && hit.Collider == objToPickup)
        {
            hit.Collider.GameObject.SendMessageUpwards("PickUpItem", GameObject);
            hit.Collider.GameObject.SendMessageUpwards("ActivateObject");
            pickUpBtnState = false;
            if (walker is not null) walker.cancelSprint = true;
            objToPickup = null;
            usePressTime = -8f;
            return;
        }
        ChoosePickupReticle(hit.Collider);
        crosshairTextureState = true;
    }
}
