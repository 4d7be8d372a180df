using Engine;
using Game.Core;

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
    /// <summary>Counts the unlock notifications pushed (the heads-up notification list is not in this game yet).</summary>
    public int notificationsPushed;

    protected override void Start()
    {
        gunPickup ??= GetComponent<GunPickup>();
        if (gunPickup is null)
        {
            GameObject.SetActive(false);
            return;
        }
        gunPickup.gunPickedUp += HandlePickupPersistence;
    }

    protected override void OnDestroy()
    {
        if (gunPickup is not null) gunPickup.gunPickedUp -= HandlePickupPersistence;
    }

    public void HandlePickupPersistence()
    {
        if ((weaponPersistence & WeaponPersistence.customizationIndexUnlocked) != 0 && !string.IsNullOrEmpty(weaponName))
        {
            if (pushNotification && !SaveSystem.IsWeaponcustomizationUnlocked(weaponName, customizationIndexToUnlock))
            {
                notificationsPushed++;
                GameEvents.unlockableName.Fire(unlockableName);
            }
            SaveSystem.WeaponCustomizationUnlocked(weaponName, customizationIndexToUnlock);
        }
        if ((weaponPersistence & WeaponPersistence.hasAcquired) != 0) SaveSystem.WeaponAcquired(weaponName);
    }
}
