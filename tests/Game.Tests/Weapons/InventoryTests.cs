/*
 * Exercises the player's weapon inventory: cycling and number keys, the lockout during a switch,
 * dropping, the offhand grenade, ammunition grants and bad indices. Tests load a rig with a chosen
 * first weapon and owned set, act through keys or direct PlayerWeapons calls, and wait for the
 * switch to finish before reading currentWeapon. The waits matter because a switch changes
 * currentWeapon early but keeps refusing input for some time afterwards. Setup callbacks change
 * the inventory during loading, and the drop tests use one to give the weapons a pickup that can
 * be counted.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class InventoryTests : WeaponsTest
{
    /// <summary>Long enough for a switch to lower, ready and leave its lockout.</summary>
    private const float AfterSwitch = 0.95f;

    /// <summary>
    /// Writes the press fields directly and clears them after one step, so the key counts as
    /// pressed for a single frame. Keys 2 and 5 are supported; another number presses nothing.
    /// </summary>
    private static void TapNumberKey(InputControl input, int key)
    {
        input.selectWeap5Press = key == 5;
        input.selectWeap2Press = key == 2;
        Step();
        input.selectWeap5Press = input.selectWeap2Press = false;
    }

    [Fact]
    public void CyclingWrapsAroundTheOwnedWeapons()
    {
        // The shotgun is the last owned weapon, so next must wrap to the knife, passing over the
        // fists, and previous must wrap back again.
        var armed = LoadArmed(ArsenalTemplates.Shotgun, owned: new[] { 1, 2, 3 });
        Tap(InputNames.SelectNextWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(ArsenalTemplates.Knife, armed.Inventory.currentWeapon);
        Tap(InputNames.SelectPreviousWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(ArsenalTemplates.Shotgun, armed.Inventory.currentWeapon);
        Assert.Same(armed[ArsenalTemplates.Shotgun], armed.Held);
    }

    /// <summary>
    /// Five entries have indices 0 to 4, so key five finds nothing and the pistol stays; a sixth
    /// entry supplies index 5, the rifle.
    /// </summary>
    [Theory]
    [InlineData(5, ArsenalTemplates.Pistol)]
    [InlineData(6, ArsenalTemplates.Rifle)]
    public void NumberKeyFiveNeedsMoreThanFiveEntries(int entries, int expected)
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol, setUp: inventory =>
        {
            inventory.weaponOrder.RemoveRange(entries, inventory.weaponOrder.Count - entries);
            // The grenade list is emptied as well, because slot eight is among the entries just
            // cut off.
            inventory.grenadeOrder.Clear();
        });
        TapNumberKey(armed.Input, 5);
        RunSeconds(AfterSwitch);
        Assert.Equal(expected, armed.Inventory.currentWeapon);
    }

    [Fact]
    public void ASwitchLocksWeaponInputForItsFirstMoments()
    {
        var armed = LoadArmed(ArsenalTemplates.Knife, owned: new[] { 1, 2, 3 });
        Tap(InputNames.SelectNextWeapon);
        // At half a second the pistol is already current but the switch still holds its lock, so
        // the next tap must be lost and not queued. About 0.4 s later the lock is gone and the
        // same tap works.
        RunSeconds(0.5f);
        Assert.Equal(ArsenalTemplates.Pistol, armed.Inventory.currentWeapon);
        Assert.True(armed.Inventory.switching);
        Tap(InputNames.SelectNextWeapon);
        RunSeconds(0.3f);
        Assert.Equal(ArsenalTemplates.Pistol, armed.Inventory.currentWeapon);
        RunSeconds(0.1f);
        Assert.False(armed.Inventory.switching);
        Tap(InputNames.SelectNextWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(ArsenalTemplates.Shotgun, armed.Inventory.currentWeapon);
    }

    [Fact]
    public void InTheFirstTwoSecondsKeysAreIgnoredAndASelectionCompletesAtOnceWithoutTheSwitchSound()
    {
        // Skipping the settling time keeps the test inside the opening seconds, where the key tap
        // is expected to do nothing.
        var armed = LoadArmed(ArsenalTemplates.Knife, owned: new[] { 1, 2, 3 }, settle: false);
        Tap(InputNames.SelectNextWeapon);
        RunSeconds(0.5f);
        Assert.Equal(ArsenalTemplates.Knife, armed.Inventory.currentWeapon);
        armed.Inventory.EquipWeapon(ArsenalTemplates.Shotgun);
        // No frame runs between the call and this check, so the selection has to finish within
        // EquipWeapon itself.
        Assert.Equal(ArsenalTemplates.Shotgun, armed.Inventory.currentWeapon);
        Assert.Equal(0, Starts(armed.Inventory.aSource, armed.Inventory.changesnd));
    }

    /// <summary>A pickup template the dropped weapon throws: a small body, counted by its name.</summary>
    private static void GiveDropTemplates(PlayerWeapons inventory)
    {
        var pickup = GameObject.Template("Dropped Gun");
        pickup.AddComponent<BoxCollider>();
        pickup.AddComponent<Rigidbody>().Mass = 1f;
        // One template serves the whole order, so whichever weapon is dropped can be found under
        // the same name.
        foreach (var weapon in inventory.weaponOrder) weapon.GetComponent<WeaponBehavior>().weaponDropObj = pickup;
    }

    /// <summary>
    /// Matching the start of the name still counts a copy whose name has gained a suffix.
    /// </summary>
    private static int DroppedPickups() => GameObject.FindAll<Rigidbody>().Count(b => b.Name.StartsWith("Dropped Gun", StringComparison.Ordinal));

    /// <summary>
    /// With 1, 2 and 5 owned the pistol is taken although the knife is owned too. With 1 and 5 the
    /// backup knife is the last resort, also when the grenade in slot 8 is owned, and with the
    /// rifle alone the fists remain.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5 }, ArsenalTemplates.Knife)]
    [InlineData(new[] { 5 }, ArsenalTemplates.Fists)]
    [InlineData(new[] { 1, 2, 5 }, ArsenalTemplates.Pistol)]
    [InlineData(new[] { 1, 5, 8 }, ArsenalTemplates.Knife)]
    public void DroppingTheHeldWeaponTakesTheNextOneNeverTheBackupUnlessNothingElseIsLeft(int[] owned, int expected)
    {
        var armed = LoadArmed(ArsenalTemplates.Rifle, owned: owned, setUp: GiveDropTemplates);
        Tap(InputNames.DropWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(expected, armed.Inventory.currentWeapon);
        Assert.False(armed[ArsenalTemplates.Rifle].haveWeapon);
        Assert.Equal(1, DroppedPickups());
    }

    /// <summary>
    /// Standing still throws at 4; walking forward doubles it, walking backward halves it, and
    /// death halves the result again, so forward and dead gives 4 * 2 / 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 4f)]
    [InlineData(false, 1f, 8f)]
    [InlineData(false, -1f, 2f)]
    [InlineData(true, 0f, 2f)]
    [InlineData(true, 1f, 4f)]
    public void TheDroppedPickupIsThrownHarderWalkingForwardAndWeakerAfterDeath(bool dead, float forward, float strength)
    {
        var armed = LoadArmed(ArsenalTemplates.Rifle, owned: new[] { 1, 2, 5 }, setUp: GiveDropTemplates);
        var walker = armed.Rig.Walker;
        // A disabled walker does not update, so the forward input written next stays as it is.
        walker.Enabled = false;
        walker.inputY = forward;
        if (dead) armed.Player.hitPoints = 0f;
        armed.Inventory.DropWeapon(ArsenalTemplates.Rifle);
        // Single fails if the drop made more than one pickup. The velocity is read before a frame
        // runs, so gravity and contacts have not changed it yet.
        var pickup = GameObject.FindAll<Rigidbody>().Single(b => b.Name.StartsWith("Dropped Gun", StringComparison.Ordinal));
        Assert.Equal(strength, Vector3.Dot(pickup.Velocity, armed.Player.Transform.Forward), 1);
    }

    [Fact]
    public void DeathDropsTheHeldWeaponOnceEvenWithADropPressInTheSameFrame()
    {
        var armed = LoadArmed(ArsenalTemplates.Rifle, owned: new[] { 1, 2, 5 }, setUp: GiveDropTemplates);
        // Hit points below 1 without the death screen, which would stop time.
        Hold(InputNames.DropWeapon);
        // Set between the key press and the step, so that both reasons to drop are present in the
        // same frame.
        armed.Player.hitPoints = 0f;
        Step();
        Release(InputNames.DropWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(1, DroppedPickups());
        Assert.True(armed.Inventory.deadDropped);
        // Death leaves the fists although the pistol is still owned, unlike an ordinary drop,
        // which would move on to it.
        Assert.Equal(ArsenalTemplates.Fists, armed.Inventory.currentWeapon);
        // The hit points stay at zero, so this further second shows that deadDropped keeps the
        // drop from repeating.
        RunSeconds(1f);
        Assert.Equal(1, DroppedPickups());
    }

    [Fact]
    public void TheOffhandGrenadeIsThrownAndTheGunComesBack()
    {
        var armed = LoadArmed(ArsenalTemplates.Rifle, owned: new[] { 2, 5, 8 });
        var grenade = armed[ArsenalTemplates.Grenade];
        var inventory = armed.Inventory;
        Hold(InputNames.ThrowGrenade);
        // Holding the key brings the grenade to hand and keeps it there with the pin state set;
        // the throw waits for the release.
        RunSeconds(0.8f);
        Assert.Equal(ArsenalTemplates.Grenade, inventory.currentWeapon);
        Assert.True(inventory.pullGrenadeState && inventory.offhandThrowActive);
        Release(InputNames.ThrowGrenade);
        RunSeconds(1.5f);
        Assert.Equal(2, grenade.ammo);
        Assert.Equal(ArsenalTemplates.Rifle, inventory.currentWeapon);
        Assert.False(inventory.pullGrenadeState || inventory.offhandThrowActive || inventory.grenadeThrownState);
        // Cycling back from the rifle to the pistol shows that the throw left no state that blocks
        // later switches.
        Tap(InputNames.SelectPreviousWeapon);
        RunSeconds(AfterSwitch);
        Assert.Equal(ArsenalTemplates.Pistol, inventory.currentWeapon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedOffhandThrowLeavesNoFlagAndLaterSwitchesWork(bool hidden)
    {
        // The throw is refused for two different reasons: the weapon is hidden while a grenade is
        // owned, or no grenade is owned.
        var armed = LoadArmed(ArsenalTemplates.Rifle, owned: hidden ? new[] { 2, 5, 8 } : new[] { 2, 5 });
        var inventory = armed.Inventory;
        var walker = armed.Rig.Walker;
        if (hidden)
        {
            // The walker is disabled first, so that its own update cannot replace the hidden state
            // set by hand.
            walker.Enabled = false;
            walker.hideWeapon = true;
        }
        Hold(InputNames.ThrowGrenade);
        RunSeconds(0.5f);
        Release(InputNames.ThrowGrenade);
        Step();
        Assert.Equal(ArsenalTemplates.Rifle, inventory.currentWeapon);
        Assert.False(inventory.pullGrenadeState || inventory.offhandThrowActive);
        // Showing the weapon again leaves a leftover throw flag as the thing that could still stop
        // the switch to the pistol.
        walker.hideWeapon = false;
        TapNumberKey(armed.Input, 2);
        RunSeconds(AfterSwitch);
        Assert.Equal(ArsenalTemplates.Pistol, inventory.currentWeapon);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void AnEmptyWeaponGetsAFreeMagazineOnlyOnline(bool online, int reserve)
    {
        // Both the magazine and the reserve must be zero for the weapon to count as empty; online,
        // one step then adds 30 rounds to the reserve.
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.bulletsLeft = 0;
            rifle.ammo = 0;
        });
        FPSPlayer.isConnected = online;
        Step();
        Assert.Equal(reserve, armed.Held.ammo);
    }

    [Fact]
    public void TheFragGrenadeNeverGetsTheFreeMagazine()
    {
        var armed = LoadArmed(owned: new[] { 5, 8 }, setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Grenade).ammo = 0);
        FPSPlayer.isConnected = true;
        // SelectWeapon hands back a routine that has to be started before the switch can progress.
        armed.Inventory.StartRoutine(armed.Inventory.SelectWeapon(ArsenalTemplates.Grenade, true, false));
        RunSeconds(AfterSwitch);
        Assert.Same(armed[ArsenalTemplates.Grenade], armed.Held);
        // The rifle gets its free magazine within one step, so half a second with the grenade in
        // hand is ample time for a wrong grant to show.
        RunSeconds(0.5f);
        Assert.Equal(0, armed.Held.ammo);
    }

    [Fact]
    public void GrenadeAmmunitionGoesToSlotEightAndOtherGrantsAddAMagazine()
    {
        var armed = LoadArmed();
        armed.Inventory.giveAmmo(ArsenalTemplates.Grenade);
        armed.Inventory.giveAmmo(ArsenalTemplates.Pistol);
        Assert.Equal((5, 60), (armed[ArsenalTemplates.Grenade].ammo, armed[ArsenalTemplates.Pistol].ammo));
    }

    /// <summary>
    /// Each entry pairs a label with a bad call. The label is also read by the test: one that
    /// starts with "slot" is excused from having to log a warning.
    /// </summary>
    public static TheoryData<string, Action<PlayerWeapons>> BadIndices => new()
    {
        { "select", inventory => inventory.StartRoutine(inventory.SelectWeapon(42, false, false)) },
        { "equip", inventory => inventory.EquipWeapon(-1) },
        { "drop unknown", inventory => inventory.DropWeapon(42) },
        { "drop unowned", inventory => inventory.DropWeapon(ArsenalTemplates.Sniper) },
        { "grenade grant without a slot eight", inventory =>
            {
                // Removing everything from index 6 leaves 0 to 5, so the grenade grant has no slot
                // eight to go to.
                inventory.weaponOrder.RemoveRange(6, inventory.weaponOrder.Count - 6);
                inventory.giveAmmo(PlayerWeapons.GrenadeSlot);
            } },
        { "slot texts shorter than the slots", inventory =>
            {
                var hub = ServiceLocator.dataComps;
                hub.weaponSlotEquippedGun = new[] { ArsenalTemplates.Rifle, ArsenalTemplates.Rifle };
                // Two slots hold the rifle but there is one text, so writing the second slot's
                // count would run past the array. The ammunition is lowered to give the display a
                // change to show.
                hub.weaponAmmoTxt = new[] { new GameObject("slot").AddComponent<Engine.UI.Text>() };
                inventory.CurrentWeaponBehaviorComponent.ammo--;
            } },
    };

    [Theory]
    [MemberData(nameof(BadIndices))]
    public void BadIndicesLogAtMostAWarningAndChangeNothing(string call, Action<PlayerWeapons> act)
    {
        var armed = LoadArmed(owned: new[] { 1, 2, 5 });
        act(armed.Inventory);
        RunSeconds(0.5f);
        // Levels above a warning are ruled out for each entry, so a bad index may be reported but
        // must not surface as an error.
        Assert.DoesNotContain(Log.Entries, e => e.Level > LogLevel.Warning);
        Assert.True(call.StartsWith("slot", StringComparison.Ordinal) || Log.Entries.Any(e => e.Level == LogLevel.Warning), call);
        Assert.Equal(ArsenalTemplates.Rifle, armed.Inventory.currentWeapon);
    }

    [Fact]
    public void AFirstWeaponOutsideTheOrderLeavesTheHandsEmptyWithAWarning()
    {
        // No entry has index 42, so loading has to fall back to the fists and name the rejected
        // number in its warning.
        var armed = LoadArmed(first: 42);
        Assert.Equal(ArsenalTemplates.Fists, armed.Inventory.currentWeapon);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("first weapon 42", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, e => e.Level > LogLevel.Warning);
    }

    [Fact]
    public void WithoutAnyGrenadeTheThrowKeyDoesNothing()
    {
        // An empty grenade list differs from an unowned grenade: there is no entry to look up at
        // all, so the lookup itself must cope.
        var armed = LoadArmed(setUp: inventory => inventory.grenadeOrder.Clear());
        Hold(InputNames.ThrowGrenade);
        RunSeconds(1f);
        Release(InputNames.ThrowGrenade);
        Step();
        Assert.Equal(ArsenalTemplates.Rifle, armed.Inventory.currentWeapon);
        Assert.False(armed.Inventory.pullGrenadeState);
        Assert.DoesNotContain(Log.Entries, e => e.Level > LogLevel.Warning);
    }
}
