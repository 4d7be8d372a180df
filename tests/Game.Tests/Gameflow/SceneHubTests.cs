/*
 * Covers DataComps, the hub that keeps saved settings, weapon slot records, the radial weapon
 * panel and the list of controls hidden under overlays. Most tests load a level with an armed
 * player, write the hub's slot arrays directly, call an equip or pickup method and step until the
 * weapon switch is over. The outcome is then read from the hub and from
 * ServiceLocator.playerWeapons. Slot numbers given to WepSlotEquipWeapon count from 1, while the
 * arrays count from 0.
 */
using Engine;
using Game.Core;
using Game.Gameflow;

namespace Game.Tests.Gameflow;

public sealed class SceneHubTests : GameflowTest
{
    [Fact]
    public void The_first_run_saves_the_volumes_when_created_and_the_look_sensitivity_when_started()
    {
        Load(() => { });
        // The hub is added outside Load, so its creation code has run when this line returns but
        // its start code waits for Step. That gap lets the test see which values are saved at
        // which moment.
        var hub = new GameObject("Hub").AddComponent<DataComps>();
        Assert.Equal((0.8f, 0.5f), (Prefs.GetFloat("SfxVolume"), Prefs.GetFloat("TrackVolume")));
        Assert.False(Prefs.HasKey("MouseKey"));
        Assert.True(SaveSystem.GetFirstTime());
        Step();
        Assert.Equal(1.3f, Prefs.GetFloat("MouseKey"));
        // The default of 1 would show if the key were missing, so reading 0 proves that the start
        // wrote it.
        Assert.Equal(0, Prefs.GetInt("FirstTimePlaying", 1));

        // Values unlike the first-run defaults show that the next hub reads the saved volumes and
        // does not write 0.8 and 0.5 over them.
        Prefs.SetFloat("SfxVolume", 0.3f);
        Prefs.SetFloat("TrackVolume", 0.1f);
        Load(() => new GameObject("Next Hub").AddComponent<DataComps>());
        var next = ServiceLocator.dataComps;
        Assert.NotSame(hub, next);
        Assert.Equal((0.3f, 0.1f), (next.sfxVolume, next.trackVolume));
        Assert.Equal(1.3f, Prefs.GetFloat("MouseKey"));
    }

    [Fact]
    public void Only_the_first_five_of_seven_slot_buttons_equip()
    {
        var level = LoadLevel(p => Arm(p, 8));
        var weapons = ServiceLocator.playerWeapons;
        level.Hub.weaponSlotEquippedGun = new[] { 1, 2, 3, 4, 5, 6, 7 };
        var buttons = level.Canvas.weaponSlotButton;
        Assert.Equal(7, buttons.Length);
        for (int i = 0; i < 5; i++)
        {
            Click(buttons[i]);
            // Sixty steps let one weapon switch finish before the next click, which could
            // otherwise arrive in the middle of it.
            Step(60);
            Assert.Equal(i + 1, weapons.currentWeapon);
        }
        // The last two buttons have weapons 6 and 7 recorded, yet weapon 5 must stay in hand.
        Click(buttons[5]);
        Click(buttons[6]);
        Step(60);
        Assert.Equal(5, weapons.currentWeapon);
    }

    [Fact]
    public void A_pickup_takes_the_first_free_slot_and_with_every_slot_full_replaces_the_one_filled_last()
    {
        var level = LoadLevel(p => Arm(p, 8));
        var hub = level.Hub;
        SlotRecords(hub, 7);
        // With three slots, three pickups fill the hub. nextSlotToEquip then stays at 2, the index
        // filled last, so the fourth pickup turns 1, 2, 3 into 1, 2, 6.
        hub.weaponSlotStatus = new bool[3];
        hub.weaponSlotEquippedGun = new int[3];
        foreach (int weapon in new[] { 1, 2, 3 }) hub.EquipPickedUpWeapon(weapon);
        Assert.Equal(new[] { 1, 2, 3 }, hub.weaponSlotEquippedGun);
        Assert.Equal(2, hub.nextSlotToEquip);

        hub.EquipPickedUpWeapon(6);
        Assert.Equal(new[] { 1, 2, 6 }, hub.weaponSlotEquippedGun);
        // Weapon records are indexed by weapon number minus one, so weapon 6 is at index 5.
        Assert.True(hub.weaponSlot[5].hasGun);
        Step(60);
        Assert.Equal(6, ServiceLocator.playerWeapons.currentWeapon);
    }

    [Fact]
    public void With_give_weapon_when_picked_up_a_slot_whose_weapon_was_never_picked_up_changes_nothing()
    {
        var level = LoadLevel(p => Arm(p, 4));
        var hub = level.Hub;
        var weapons = ServiceLocator.playerWeapons;
        SlotRecords(hub, 3);
        hub.GiveWeaponWhenPickUp = true;
        Weapon(weapons, 2).haveWeapon = false;
        Weapon(weapons, 3).haveWeapon = false;
        hub.weaponSlotEquippedGun = new[] { 2, 3, 0, 0, 0 };

        // Slot one names weapon 2, but haveWeapon is false for it. In this mode that stops the
        // switch, and weapon 0 stays in hand.
        hub.WepSlotEquipWeapon(1);
        Step(60);
        Assert.Equal(0, weapons.currentWeapon);

        // The pickup sets haveWeapon for weapon 3. A press on slot one afterwards must leave
        // weapon 3 in hand, not the weapon 2 first written there.
        hub.EquipPickedUpWeapon(3);
        Assert.True(Weapon(weapons, 3).haveWeapon);
        Step(60);
        hub.WepSlotEquipWeapon(1);
        Step(60);
        Assert.Equal(3, weapons.currentWeapon);
    }

    [Fact]
    public void Picking_up_the_weapon_in_hand_fills_its_slot_without_switching()
    {
        var level = LoadLevel(p => Arm(p, 4));
        var hub = level.Hub;
        var weapons = ServiceLocator.playerWeapons;
        SlotRecords(hub, 3);
        weapons.EquipWeapon(2);
        Step(60);
        hub.EquipPickedUpWeapon(2);
        Step();
        // A switch to the weapon already held would show here as switching, one step after the
        // pickup.
        Assert.False(weapons.switching);
        Assert.Equal(2, weapons.currentWeapon);
        Assert.Equal(2, hub.weaponSlotEquippedGun[0]);
        Assert.True(hub.weaponSlotStatus[0]);
    }

    /// <summary>
    /// Each number serves as a slot number, a picked-up weapon and a selected weapon. 0 and -1 fall
    /// below the first record, while 6 and 99 exceed both the five slots and the three records.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(99)]
    public void Slot_numbers_and_weapon_indices_outside_the_records_do_nothing(int number)
    {
        var level = LoadLevel(p => Arm(p, 4));
        var hub = level.Hub;
        SlotRecords(hub, 3);
        hub.weaponSlotEquippedGun = new[] { 1, 2, 3, 0, 0 };
        hub.WepSlotEquipWeapon(number);
        hub.EquipPickedUpWeapon(number);
        hub.SelectWeapon(number);
        Step(60);
        Assert.Equal(0, ServiceLocator.playerWeapons.currentWeapon);
        // A refused pickup must return before it marks a slot as filled, or that slot would be
        // lost to later pickups.
        Assert.DoesNotContain(true, hub.weaponSlotStatus);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_radial_panel_sets_a_tenth_of_time_and_closing_it_sets_full_time_also_from_slow_motion()
    {
        var level = LoadLevel();
        var panel = new GameObject("Radial").AddComponent<WeaponSelect>();
        panel.GameObject.SetActive(false);
        level.Hub.weaponSelect_ref = panel;
        level.Hub.EnableWeaponSelectPanel();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0.1f, Time.TimeScale);
        level.Hub.DisableWeaponSelectPanel();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        // Slow motion has pulled time under one half when the panel opens. Closing sets 1 outright
        // and does not restore the slow value; the check comes straight after the call, before
        // another frame can change the scale.
        level.Player.bulletTimeActive = true;
        Step(30);
        Assert.True(Time.TimeScale < 0.5f);
        level.Hub.EnableWeaponSelectPanel();
        Assert.Equal(0.1f, Time.TimeScale);
        level.Hub.DisableWeaponSelectPanel();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Controls_listed_by_an_interface_object_join_the_hidden_while_overlaid_list()
    {
        // The component lists its two objects during the load and they join behind the hub's own
        // controls, which is why the test looks at the last two entries.
        var level = LoadLevel(build: () =>
        {
            var assign = new GameObject("Minimap").AddComponent<AutoAssignUItoDataComps>();
            assign.uiToAssign.Add(new GameObject("Map"));
            assign.uiToAssign.Add(new GameObject("Compass"));
        });
        Assert.Equal(new[] { "Map", "Compass" }, level.Hub.uiImages.TakeLast(2).Select(o => o.Name));
        level.Screens.ActivatePauseCanvas();
        Assert.False(level.Hub.uiImages[^1].ActiveSelf);
    }
}
