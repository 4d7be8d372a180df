using System.Collections;
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A data-driven gun collected by walking into it: the inventory adds it or refills it, then the pickup switches
/// off after 0.1 s. When the inventory takes nothing (a broken asset) the pickup stays, silent.
/// </summary>
public class PickupModularWeapon : Behaviour
{
    public ModularWeapon modularWeapon;
    public string playerPickupTag = GameTags.BlockMagnet;
    public bool pickedUp;

    private static readonly WaitSeconds removalWait = new(0.1f);

    protected override void OnEnable() => pickedUp = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !other.CompareTag(playerPickupTag)) return;
        var inventory = ServiceLocator.playerWeapons;
        if (inventory is null) return;
        if (!inventory.ModularWeaponPickedUp(modularWeapon)) return;
        pickedUp = true;
        if (modularWeapon.pickup_sfx is not null) ServiceLocator.AudioManager_SL?.PlayUISFX(modularWeapon.pickup_sfx);
        StartRoutine(SwitchOff());
    }

    private IEnumerator SwitchOff()
    {
        yield return removalWait;
        GameObject.SetActive(false);
    }
}
