/*
 * Listens to a GunPickup and writes to the save when its gun is collected. Start subscribes
 * HandlePickupPersistence to the pickup's gunPickedUp and OnDestroy removes it. The handler reads
 * weaponPersistence as flags, so one pickup can record an unlock, an acquisition, both or neither.
 */
using Engine;
using Game.Core;
using Game.Gameflow;

namespace Game.Weapons;

/// <summary>Records a gun pickup's customisation unlock and its acquired state in the saved keys.</summary>
public class GunPickedUp_Persistence : Behaviour
{
    public GunPickup gunPickup;
    public WeaponPersistence weaponPersistence;
    public string weaponName;
    public string unlockableName;
    public int customizationIndexToUnlock;
    public bool pushNotification;
    public Notification notification;

    protected override void Start()
    {
        gunPickup ??= GetComponent<GunPickup>();
        if (gunPickup is null)
        {
            // With no pickup there is nothing to listen to, so the object is switched off and no
            // handler is added.
            GameObject.SetActive(false);
            return;
        }
        gunPickup.gunPickedUp += HandlePickupPersistence;
    }

    protected override void OnDestroy()
    {
        // Keeps the pickup's delegate from calling into this component after it is destroyed.
        if (gunPickup is not null) gunPickup.gunPickedUp -= HandlePickupPersistence;
    }

    public void HandlePickupPersistence()
    {
        if ((weaponPersistence & WeaponPersistence.customizationIndexUnlocked) != 0 && !string.IsNullOrEmpty(weaponName))
        {
            // Asked before the unlock is saved below; in the other order the option would already
            // count as unlocked and the player would not be told.
            if (pushNotification && !SaveSystem.IsWeaponcustomizationUnlocked(weaponName, customizationIndexToUnlock))
            {
                Announce();
                GameEvents.unlockableName.Fire(unlockableName);
            }
            SaveSystem.WeaponCustomizationUnlocked(weaponName, customizationIndexToUnlock);
        }
        if ((weaponPersistence & WeaponPersistence.hasAcquired) != 0) SaveSystem.WeaponAcquired(weaponName);
    }

    /// <summary>The toast and the pause button's arrow point the player at the new option; logged where the scene has no display.</summary>
    private void Announce()
    {
        var display = ServiceLocator.gameplayCanvas;
        if (display is null)
        {
            Log.Info(Name + ": unlocked option " + customizationIndexToUnlock + " of " + weaponName, this);
            return;
        }
        if (display._UI_NotificationSystem.IsAlive()) display._UI_NotificationSystem.PushNotification(notification);
        display.EnablePauseArrow();
    }
}
