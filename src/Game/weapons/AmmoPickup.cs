using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// Ammunition for one weapon number, collected by the use message: fills toward the weapon's maximum, hands a
/// weapon without magazine (a grenade, the bow) to the player, and goes back to its pool or is destroyed.
/// </summary>
public class AmmoPickup : Behaviour
{
    public GameObject weaponObj;
    public WeaponBehavior WeaponBehaviorComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public Transform myTransform;
    public int weaponNumber;
    public int objectPoolIndex;
    public bool removeOnUse = true;
    public AudioClip pickupSound;
    public AudioClip fullSound;
    public int ammoToAdd = 1;
    public Texture ammoPickupReticle;

    protected override void Start()
    {
        TakeInventory();
        if (GetComponent<Collider>() is { } own && ServiceLocator.fpsRigidBodyWalker?.capsule is { } capsule) Physics.IgnoreCollision(own, capsule);
    }

    /// <summary>The weapon rig's inventory and the weapon fed; also on a use before the start (a pooled arrow switched on this frame).</summary>
    private void TakeInventory()
    {
        myTransform = Transform;
        weaponObj = ServiceLocator.cameraControl?.weaponObj;
        PlayerWeaponsComponent = (weaponObj.IsAlive() ? weaponObj.GetComponent<PlayerWeapons>() : null) ?? ServiceLocator.playerWeapons;
        FindWeapon();
    }

    private void FindWeapon() => WeaponBehaviorComponent = PlayerWeaponsComponent?.WeaponNumbered(weaponNumber);

    /// <summary>The use message (its argument, the player, is not needed).</summary>
    [Receiver]
    public void PickUpItem(GameObject user) => PickUpItem();

    public void PickUpItem()
    {
        if (WeaponBehaviorComponent is null) TakeInventory();
        var weapon = WeaponBehaviorComponent;
        if (weapon is null)
        {
            Log.Warning(Name + ": no weapon " + weaponNumber + " to take this ammunition", this);
            return;
        }
        if (weapon.ammo >= weapon.maxAmmo)
        {
            PickupHelpers.PlaySound(fullSound, myTransform.Position);
            return;
        }
        weapon.ammo = Math.Min(weapon.ammo + ammoToAdd, weapon.maxAmmo);
        PickupHelpers.PlaySound(pickupSound, myTransform.Position);
        if (!weapon.doReload && !weapon.haveWeapon && !weapon.nonReloadWeapon)
        {
            weapon.haveWeapon = true;
            PlayerWeaponsComponent.EquipWeapon(weaponNumber);
        }
        if (!removeOnUse) return;
        PickupHelpers.FreePooledObjects(GameObject);
        if (objectPoolIndex != 0 && QuibObjectPool.instance.IsAlive()) QuibObjectPool.instance.RecyclePooledObj(objectPoolIndex, GameObject);
        else Destroy(GameObject);
    }

    public void FreePooledObjects() => PickupHelpers.FreePooledObjects(GameObject);
}
