/*
 * Tests what happens when the player takes guns, ammunition, food, health and modular weapons,
 * along with the gun spawner, unlock notices and the use reticle. Pickups are built while the
 * level loads, and the tests then adjust the inventory through the returned rig. Some pickups are
 * moved onto the player with Touch so that contact triggers them, others are taken by calling
 * PickUpItem. Both ways the checks cover the player's gain and whether the pickup remains, which
 * may need a few more frames to settle.
 */
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class PickupTests : WeaponsTest
{
    /// <summary>A small trigger box with <typeparamref name="T"/>, <paramref name="ahead"/> metres in front of the player's feet.</summary>
    private static T Pickup<T>(float ahead = 6f, string name = null) where T : Behaviour, new()
    {
        // Without a given name the component's type name is used. The default distance keeps the
        // pickup away from the player until a test moves it.
        var box = Blocks.Trigger(name ?? typeof(T).Name, new Vector3(0f, 0.5f, ahead), new Vector3(0.4f, 0.4f, 0.4f));
        return box.AddComponent<T>();
    }

    /// <summary>Brings the pickup into the magnet's reach.</summary>
    private static void Touch(Behaviour pickup, Armed armed)
    {
        // The pickup is brought to the player and not the reverse, so the player's own movement
        // plays no part.
        pickup.Transform.Position = armed.Player.Transform.Position;
        Step(2);
    }

    [Fact]
    public void AGunPickupAddsAMagazineWithoutCapAndAPackFillsToTheMaximum()
    {
        GunPickup gun = null;
        AmmoPickupPack pack = null;
        var armed = LoadArmed(build: () =>
        {
            gun = Pickup<GunPickup>(name: "Rifle");
            gun.weaponIndex = ArsenalTemplates.Rifle;
            pack = Pickup<AmmoPickupPack>(ahead: 9f, name: "Pack");
            pack.weaponNumber = ArsenalTemplates.Rifle;
            pack.ammoToAdd = 30;
        });
        var rifle = armed[ArsenalTemplates.Rifle];
        // With a maximum of 60, the gun takes 40 + 30 to 70, over the limit, while the pack's 40 +
        // 30 is held at 60.
        rifle.maxAmmo = 60;
        rifle.ammo = 40;
        Touch(gun, armed);
        Assert.Equal(70, rifle.ammo);
        RunSeconds(0.2f);
        Assert.False(gun.IsAlive(), "the gun pickup is gone after 0.1 s");

        rifle.ammo = 40;
        Touch(pack, armed);
        Assert.Equal(60, rifle.ammo);
        // The pack is already gone here, whereas the gun pickup above is given its 0.1 s first.
        Assert.False(pack.IsAlive());
    }

    [Fact]
    public void ARepeatedContactGivesOnce()
    {
        GunPickup gun = null;
        var armed = LoadArmed(build: () => (gun = Pickup<GunPickup>()).weaponIndex = ArsenalTemplates.Rifle);
        var rifle = armed[ArsenalTemplates.Rifle];
        rifle.ammo = 40;
        Touch(gun, armed);
        // Moving it away and back makes a second, separate contact. A second grant would show as
        // 40 + 30 + 30 = 100.
        gun.Transform.Position = new Vector3(0f, 0.5f, 10f);
        Step();
        Touch(gun, armed);
        Assert.Equal(70, rifle.ammo);
    }

    [Fact]
    public void TheGrenadeSlotGivesGrenadesAndANewGunTakesAHubSlotAndIsEquipped()
    {
        GunPickup grenades = null, sniper = null;
        var armed = LoadArmed(owned: new[] { 1, 2, 3, 4, 5 }, build: () =>
        {
            (grenades = Pickup<GunPickup>(name: "Grenades")).weaponIndex = PlayerWeapons.GrenadeSlot;
            (sniper = Pickup<GunPickup>(ahead: 9f, name: "Sniper")).weaponIndex = ArsenalTemplates.Sniper;
        });
        armed.Hub.GiveWeaponWhenPickUp = true;
        // Built after loading because it needs the live weapon behaviours. The numbers run from 1
        // to Count - 1, so entry zero gets no hub slot.
        armed.Hub.weaponSlot = Enumerable.Range(1, ArsenalTemplates.Count - 1)
            .Select(n => new Game.Gameflow.DataComps.WeaponSlot { wepNumber = n, wepBehaviour_ref = armed[n] }).ToArray();
        // The rifle occupies the first slot, so the sniper has to land at index 1.
        armed.Hub.weaponSlotStatus = new[] { true, false, false };
        armed.Hub.weaponSlotEquippedGun = new[] { ArsenalTemplates.Rifle, 0, 0 };
        int grenadesBefore = armed[ArsenalTemplates.Grenade].ammo;
        Touch(grenades, armed);
        Assert.Equal(grenadesBefore + armed.Inventory.grenadeAmmoIncreaseAD, armed[ArsenalTemplates.Grenade].ammo);
        // Grenades are added to the reserve without making the grenade an owned weapon.
        Assert.False(armed[ArsenalTemplates.Grenade].haveWeapon);

        Touch(sniper, armed);
        RunSeconds(1f);
        Assert.True(armed[ArsenalTemplates.Sniper].haveWeapon);
        Assert.Equal(ArsenalTemplates.Sniper, armed.Hub.weaponSlotEquippedGun[1]);
        Assert.Equal(ArsenalTemplates.Sniper, armed.Inventory.currentWeapon);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFullInventoryGivesUpTheNextDroppableWeapon(bool removeOnUse, bool newDupes)
    {
        WeaponPickup pickup = null;
        var armed = LoadArmed(ArsenalTemplates.Knife, owned: new[] { 1, 2, 3, 4, 5 }, build: () =>
        {
            pickup = Pickup<WeaponPickup>();
            pickup.weaponNumber = ArsenalTemplates.Sniper;
            pickup.removeOnUse = removeOnUse;
        });
        // Setting the limit to the current total makes the inventory full, so taking the sniper
        // must cost another weapon.
        armed.Inventory.maxWeapons = armed.Inventory.totalWeapons;
        Assert.False(armed.Held.droppable, "the knife is the backup weapon");
        pickup.PickUpItem(armed.Player.GameObject);
        RunSeconds(1f);
        Assert.False(armed[ArsenalTemplates.Pistol].haveWeapon, "the next droppable weapon after the knife is given up");
        // The weapon given up must not be marked for duplication, whichever kind of pickup
        // replaced it.
        Assert.False(armed[ArsenalTemplates.Pistol].dropWillDupe);
        Assert.True(armed[ArsenalTemplates.Shotgun].haveWeapon);
        Assert.True(armed[ArsenalTemplates.Sniper].haveWeapon);
        // The mark is the opposite of removeOnUse: a pickup that stays in the world marks the
        // weapon taken from it, one that disappears does not.
        Assert.Equal(newDupes, armed[ArsenalTemplates.Sniper].dropWillDupe);
        Assert.Equal(ArsenalTemplates.Sniper, armed.Inventory.currentWeapon);
        Assert.Equal(removeOnUse, !pickup.IsAlive());
    }

    [Fact]
    public void AFullInventoryWithNothingDroppableRefusesThePickup()
    {
        WeaponPickup pickup = null;
        var armed = LoadArmed(ArsenalTemplates.Knife, owned: new[] { 1, 2 }, build: () => (pickup = Pickup<WeaponPickup>()).weaponNumber = ArsenalTemplates.Sniper);
        // The knife is already undroppable, so this leaves no weapon to give up and the pickup has
        // to be refused with nothing lost.
        armed[ArsenalTemplates.Pistol].droppable = false;
        armed.Inventory.maxWeapons = armed.Inventory.totalWeapons;
        pickup.PickUpItem(armed.Player.GameObject);
        RunSeconds(0.5f);
        Assert.False(armed[ArsenalTemplates.Sniper].haveWeapon);
        Assert.True(armed[ArsenalTemplates.Pistol].haveWeapon);
        Assert.True(armed[ArsenalTemplates.Knife].haveWeapon);
        Assert.True(pickup.IsAlive());
    }

    [Fact]
    public void FoodTakesWhatHungerIsLeftAndHealsNoFurtherThanTheMaximum()
    {
        FoodPickup food = null;
        var armed = LoadArmed(build: () => food = Pickup<FoodPickup>());
        var player = armed.Player;
        // Both limits are tested at once: hunger starts at 10 and must stop at zero, and health
        // starts 2 below its maximum and must stop there.
        player.usePlayerHunger = true;
        player.hungerPoints = 10f;
        player.hitPoints = player.maximumHitPoints - 2f;
        food.PickUpItem(player.GameObject);
        Assert.Equal(0f, player.hungerPoints);
        Assert.Equal(player.maximumHitPoints, player.hitPoints);
        Step();
        Assert.False(food.IsAlive());
    }

    [Fact]
    public void HealthHealsAHurtPlayerAndStaysAtFullHealth()
    {
        HealthPickup health = null;
        var armed = LoadArmed(build: () => health = Pickup<HealthPickup>());
        var player = armed.Player;
        // Full health comes first because the refused pickup has to survive for the second
        // attempt, which uses it up.
        player.hitPoints = player.maximumHitPoints;
        health.PickUpItem(player.GameObject);
        Step();
        Assert.True(health.IsAlive(), "full health leaves the pickup");
        player.hitPoints = 50f;
        health.PickUpItem(player.GameObject);
        Assert.Equal(50f + health.healthToAdd, player.hitPoints);
        Step();
        Assert.False(health.IsAlive());
    }

    [Fact]
    public void ASpawnerMakesItsGunAtOnceAndAgainThirtySecondsAfterItWasTaken()
    {
        WeaponSpawn spawner = null;
        LoadArmed(build: () =>
        {
            spawner = new GameObject("Spawner").AddComponent<WeaponSpawn>();
            spawner.gunTemplate = GameObject.Template("Gun");
        });
        var first = spawner.gunInstance;
        Assert.True(first.IsAlive());
        // Destroying the gun counts as taking it and starts the wait; the checks at 29.8 s and
        // 30.2 s bracket the thirty seconds.
        EngineObject.Destroy(first);
        RunSeconds(29.8f);
        Assert.False(spawner.gunInstance.IsAlive());
        RunSeconds(0.4f);
        Assert.True(spawner.gunInstance.IsAlive());
    }

    [Fact]
    public void AModularWeaponIsAddedSwitchedOffThenRefilledAndABrokenAssetLeavesItsPickup()
    {
        PickupModularWeapon first = null, again = null, broken = null;
        var armed = LoadArmed(build: () =>
        {
            // Both pickups share one asset, so the second must be recognised as a weapon already
            // held and refill it without adding another entry.
            var plasma = ProjectileArsenal.PlasmaPistol();
            (first = Pickup<PickupModularWeapon>(name: "First")).modularWeapon = plasma;
            (again = Pickup<PickupModularWeapon>(ahead: 9f, name: "Again")).modularWeapon = plasma;
            (broken = Pickup<PickupModularWeapon>(ahead: 12f, name: "Broken")).modularWeapon = new ModularWeapon { weaponUniqueID = "nothing" };
        });
        int count = armed.Inventory.weaponOrder.Count;
        Touch(first, armed);
        Assert.Equal(count + 1, armed.Inventory.weaponOrder.Count);
        var added = armed.Inventory.weaponBehaviors[0];
        // The new behaviour is first in weaponBehaviors but last in weaponOrder: with n entries
        // before, its number is n.
        Assert.Equal(count, added.weaponNumber);
        Assert.False(added.GameObject.ActiveSelf);
        RunSeconds(0.2f);
        // A modular pickup is switched off, not destroyed, so the check reads its active state.
        Assert.False(first.GameObject.ActiveSelf);

        // Five rounds short is less than a full refill would add, so reaching exactly the maximum
        // shows that the amount is capped.
        added.ammo = added.maxAmmo - 5;
        Touch(again, armed);
        Assert.Equal(added.maxAmmo, added.ammo);
        Assert.Equal(count + 1, armed.Inventory.weaponOrder.Count);

        Touch(broken, armed);
        RunSeconds(0.3f);
        Assert.True(broken.GameObject.ActiveSelf);
        // pickedUp has to be false after the failure, not merely the object active, or the pickup
        // would look already taken.
        Assert.False(broken.pickedUp);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnUnlockIsAnnouncedOnceAndRecordedEvenWhenAlreadyHeld(bool alreadyHeld, int announced)
    {
        GunPickup gun = null;
        GunPickedUp_Persistence keys = null;
        GameplayCanvas display = null;
        var armed = LoadArmed(build: () =>
        {
            var hud = new GameObject("Display");
            hud.AddComponent<RectTransform>();
            var arrow = new GameObject("Pause Arrow", hud.Transform);
            // The canvas gets its notification panel and pause arrow while loading, so both are in
            // place before the pickup can announce anything.
            display = hud.AddComponent<GameplayCanvas>();
            display._UI_NotificationSystem = WidgetTemplates.Notifications(hud.Transform);
            display.pauseArrow = arrow;
            gun = Pickup<GunPickup>();
            gun.weaponIndex = ArsenalTemplates.Rifle;
            keys = gun.GameObject.AddComponent<GunPickedUp_Persistence>();
            // The two flags are combined so that one contact has to record both the unlocked
            // customization and the acquired weapon.
            keys.weaponPersistence = WeaponPersistence.customizationIndexUnlocked | WeaponPersistence.hasAcquired;
            (keys.weaponName, keys.unlockableName, keys.customizationIndexToUnlock) = ("Rifle", "Rifle Looks", 2);
            keys.pushNotification = true;
            keys.notification = new Notification { notificationText = "New rifle colour", isNew = true };
        });
        // Recording the unlock beforehand makes the contact a repeat, which must stay silent yet
        // leave the saved state intact.
        if (alreadyHeld) SaveSystem.WeaponCustomizationUnlocked("Rifle", 2);
        var heard = new List<string>();
        EventData<string>.OnEvent listener = heard.Add;
        GameEvents.unlockableName.Add(listener);
        try
        {
            Touch(gun, armed);
            Step(3);
        }
        finally
        {
            // The event list is static, so the listener is removed even if a step throws;
            // otherwise it would go on hearing events in later tests.
            GameEvents.unlockableName.Remove(listener);
        }
        // Comparing whole lists catches a double announcement, and for an unlock already held it
        // demands an empty list.
        Assert.Equal(Enumerable.Repeat("Rifle Looks", announced), heard);
        var toasts = display._UI_NotificationSystem;
        Assert.Equal(announced == 1, toasts.notificationPanel.ActiveSelf);
        Assert.Equal(announced == 1 ? "New rifle colour" : "", toasts.notificationText.Value ?? "");
        Assert.Equal(announced == 1, display.pauseArrow.ActiveSelf);
        Assert.True(SaveSystem.IsWeaponcustomizationUnlocked("Rifle", 2));
        // The stored text is still a single "2" when the unlock was recorded before, so the index
        // is not added twice.
        Assert.Equal("2", Prefs.GetString("WeaponCustomUnlocked_Rifle"));
        Assert.True(SaveSystem.HasWeaponAcquired("Rifle"));
    }

    /// <summary>
    /// A full inventory shows the swap reticle, free room shows the pickup one, and a gun already
    /// owned whose pickup stays in the world shows that there is nothing to take.
    /// </summary>
    [Theory]
    [InlineData(true, true, "swap")]
    [InlineData(false, true, "pickup")]
    [InlineData(false, false, "none")]
    public void TheUseRayShowsTheSwapReticleWhenAGunWouldReplaceAWeapon(bool full, bool removeOnUse, string expected)
    {
        WeaponPickup pickup = null;
        var armed = LoadArmed(build: () =>
        {
            pickup = PickupModels.Place("Gun", new Vector3(0f, 1.6f, 1.2f), PickupModels.Gun, (WeaponPickup w) => w.weaponNumber = ArsenalTemplates.Sniper, usable: true);
            pickup.removeOnUse = removeOnUse;
        });
        // The eye position is known after loading, so the gun is then placed 1.2 m straight ahead,
        // where the use ray meets it.
        pickup.Transform.Position = armed.Eyes + new Vector3(0f, 0f, 1.2f);
        armed[ArsenalTemplates.Sniper].haveWeapon = expected == "none";
        // The total must be recounted after ownership changes and before the limit is taken from
        // it, or "full" would be measured against an old count.
        armed.Inventory.UpdateTotalWeapons();
        armed.Inventory.maxWeapons = full ? armed.Inventory.totalWeapons : 20;
        // The reticle is chosen while frames run, so the ray needs this time to find the gun
        // before the texture is read.
        RunSeconds(0.5f);
        var player = armed.Player;
        Assert.True(player.crosshairTextureState);
        var shown = expected switch { "swap" => player.swapReticle, "none" => player.noPickupReticle, _ => player.pickupReticle };
        Assert.Same(shown, player.pickupTex);
    }
}
