using System.Collections;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;

namespace Game.Weapons;

/// <summary>
/// A world gun collected by walking into it: a magazine for an owned gun, grenades for the grenade slot, else the
/// gun into a heads-up slot, equipped. It gives once and is gone 0.1 s later.
/// </summary>
public class GunPickup : Behaviour
{
    public DataComps dataComps;
    public Collider col;
    public int weaponIndex;
    public Action gunPickedUp;
    /// <summary>Set at the first contact, so a second contact in the removal's 0.1 s gives nothing.</summary>
    public bool pickedUp;

    private static readonly WaitSeconds removalWait = new(0.1f);

    protected override void Start()
    {
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
        col ??= GetComponent<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !other.CompareTag(GameTags.BlockMagnet)) return;
        pickedUp = true;
        gunPickedUp?.Invoke();
        GiveGun();
        StartRoutine(Remove());
    }

    private void GiveGun()
    {
        var inventory = dataComps.IsAlive() ? ServiceLocator.playerWeapons : null;
        if (inventory is null)
        {
            Log.Warning(Name + ": no scene hub or weapon inventory to give the gun to", this);
            return;
        }
        if (inventory.BehaviourAt(weaponIndex) is { haveWeapon: true } owned)
        {
            if (!owned.isMeleeWep) owned.ammo += owned.bulletsPerClip;
            return;
        }
        if (weaponIndex == PlayerWeapons.GrenadeSlot) inventory.giveAmmo(PlayerWeapons.GrenadeSlot);
        else dataComps.EquipPickedUpWeapon(weaponIndex);
    }

    private IEnumerator Remove()
    {
        if (dataComps.IsAlive() && dataComps.playerSpeaker_ref is { } speaker) speaker.SfxToPlay = 0;
        yield return removalWait;
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }
}
