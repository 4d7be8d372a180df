using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Weapons;

namespace Game.Player;

public partial class FPSPlayer
{
    /// <summary>Show the swap reticle when a weapon pickup would replace a weapon.</summary>
    public bool useSwapReticle = true;
    public Texture pickupReticle;
    public Texture swapReticle;
    public Texture noPickupReticle;
    /// <summary>The interaction reticle in use.</summary>
    public Texture pickupTex;
    [Transient] private RawImage pickupReticleImage;

    /// <summary>
    /// The interaction reticle for what the use ray looks at: for a world gun the swap reticle when taking it would
    /// give up a weapon, the no-pickup reticle when it would give nothing, else its own; for ammunition and health
    /// their own; the plain pickup reticle otherwise.
    /// </summary>
    private void ChoosePickupReticle(Collider looked)
    {
        var target = looked.GameObject;
        var weapons = PlayerWeaponsComponent;
        if (target.GetComponentInParent<WeaponPickup>() is { } gun && weapons.IsAlive() && weapons.WeaponNumbered(gun.weaponNumber) is { } weapon)
        {
            bool full = weapons.totalWeapons == weapons.maxWeapons && weapon.addsToTotalWeaps && !weapon.haveWeapon && !weapon.dropWillDupe;
            pickupTex = useSwapReticle && full ? swapReticle
                : weapon.haveWeapon && !gun.removeOnUse ? noPickupReticle
                : gun.weaponPickupReticle ?? pickupReticle;
            return;
        }
        pickupTex = target.GetComponentInParent<HealthPickup>()?.healthPickupReticle
            ?? target.GetComponentInParent<AmmoPickup>()?.ammoPickupReticle
            ?? pickupReticle;
    }

    /// <summary>The chosen interaction reticle shows over the crosshair while the use ray is on a pickup.</summary>
    private void ShowPickupReticle()
    {
        if (pickupReticleImage is null) return;
        bool show = crosshairTextureState && pickupTex is not null;
        if (show) pickupReticleImage.Texture = pickupTex;
        if (pickupReticleImage.Enabled != show) pickupReticleImage.Enabled = show;
    }
}
