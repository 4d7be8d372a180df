using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A gun lying in the world (also the gun an NPC drops), collected by the use message. An owned gun gives a
/// magazine; a new one is taken, giving up a droppable weapon first when the inventory is full. With nothing
/// droppable the pickup is refused with the full sound.
/// </summary>
public class WeaponPickup : Behaviour
{
    public GameObject weaponObj;
    public Transform myTransform;
    public int weaponNumber;
    public int weaponToDrop;
    public bool removeOnUse = true;
    public float removeTime;
    public float startTime;
    public AudioClip pickupSound;
    public AudioClip fullSound;
    public Texture weaponPickupReticle;

    protected override void Start()
    {
        myTransform = Transform;
        var inventory = ServiceLocator.playerWeapons;
        weaponObj = inventory?.WeaponNumbered(weaponNumber)?.GameObject;
        var walker = ServiceLocator.fpsRigidBodyWalker;
        if (walker is not null && walker.GameObject.ActiveInHierarchy && walker.capsule is { } capsule && GetComponent<Collider>() is { } own)
            Physics.IgnoreCollision(own, capsule);
    }

    [Receiver]
    public void PickUpItem(GameObject user)
    {
        var inventory = ServiceLocator.playerWeapons;
        var weapon = inventory?.WeaponNumbered(weaponNumber);
        if (weapon is null)
        {
            Log.Warning(Name + ": no weapon " + weaponNumber + " to pick up", this);
            return;
        }
        if (weapon.haveWeapon)
        {
            if (weapon.ammo < weapon.maxAmmo && removeOnUse && weapon.meleeSwingDelay == 0f)
            {
                weapon.ammo = Math.Min(weapon.ammo + weapon.bulletsPerClip, weapon.maxAmmo);
                RemovePickup();
            }
            else PickupHelpers.PlaySound(fullSound, myTransform.Position);
            return;
        }
        if (inventory.totalWeapons == inventory.maxWeapons && weapon.addsToTotalWeaps && !GiveUpAWeapon(inventory, weapon))
        {
            PickupHelpers.PlaySound(fullSound, myTransform.Position);
            return;
        }
        weapon.haveWeapon = true;
        weapon.dropWillDupe = !removeOnUse;
        inventory.EquipWeapon(weaponNumber);
        inventory.UpdateTotalWeapons();
        RemovePickup();
    }

    /// <summary>Frees a place for <paramref name="incoming"/>: the held weapon when droppable, else the next droppable one. False when none is.</summary>
    private bool GiveUpAWeapon(PlayerWeapons inventory, WeaponBehavior incoming)
    {
        var current = inventory.CurrentWeaponBehaviorComponent;
        if (current is { droppable: true })
        {
            if (removeOnUse && !incoming.dropWillDupe && !current.dropWillDupe) inventory.DropWeapon(inventory.currentWeapon);
            else Disown(current);
            return true;
        }
        int found = NextDroppable(inventory);
        if (found < 0) return false;
        weaponToDrop = found;
        if (removeOnUse && !incoming.dropWillDupe) inventory.DropWeapon(weaponToDrop);
        else Disown(inventory.BehaviourAt(weaponToDrop));
        return true;
    }

    /// <summary>The first owned droppable weapon from the held slot to the end, then from slot 0; -1 when none.</summary>
    private static int NextDroppable(PlayerWeapons inventory)
    {
        int count = inventory.weaponOrder.Count;
        for (int n = 0; n < count; n++)
        {
            int i = (inventory.currentWeapon + n) % count;
            if (inventory.BehaviourAt(i) is { haveWeapon: true, droppable: true }) return i;
        }
        return -1;
    }

    private static void Disown(WeaponBehavior weapon)
    {
        weapon.haveWeapon = false;
        weapon.dropWillDupe = false;
    }

    private void RemovePickup()
    {
        PickupHelpers.PlaySound(pickupSound, myTransform.Position);
        if (!removeOnUse) return;
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    /// <summary>A dropped gun stays <paramref name="delay"/> seconds, then goes.</summary>
    public System.Collections.IEnumerator DestroyWeapon(float delay)
    {
        startTime = Time.TimeSinceStart;
        while (Time.TimeSinceStart - startTime < delay) yield return null;
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    public void FreePooledObjects() => PickupHelpers.FreePooledObjects(GameObject);
}
