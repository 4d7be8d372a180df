/*
 * Checks what a release of the Force button does to the held weapon, the cooldown and the
 * experience. An accepted release switches to the casting hand, the cast follows, and the weapon
 * held before comes back. Some tests press the button through whole frames with `Cast`; others
 * call `Release`, which runs the input check directly and tells whether it was accepted.
 */
using Engine;
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Powers;

public class CastTests : PowersTest
{
    /// <summary>A release of the Force button reaching the caster this frame; true when it started a cast.</summary>
    private static bool Release(Caster c)
    {
        // An accepted release is recognised by this value changing, since a refused one leaves it
        // alone.
        float before = c.Powers.switchWeaponCooldownCached;
        c.Rig.Input.forcePower_up = true;
        c.Powers.CheckInput();
        // Cleared at once, so the steps that follow do not see a second release.
        c.Rig.Input.forcePower_up = false;
        return c.Powers.switchWeaponCooldownCached != before;
    }

    [Fact]
    public void AReleaseSwitchesToTheHandCastsAndSwitchesBackToTheWeaponHeldBefore()
    {
        var npc = default(Game.Npcs.AI);
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 4f)));
        c.Inventory.EquipWeapon(ArsenalTemplates.Pistol);
        // Lets the switch to the pistol finish, so that the pistol is the weapon to return to.
        RunSeconds(1.2f);
        var start = npc.Transform.Position;
        Cast();
        RunSeconds(0.5f);
        Assert.Equal(CastingHand.Slot, c.Held);
        Assert.Equal(ArsenalTemplates.Pistol, c.Powers.lastWeaponIndex);
        RunSeconds(1.5f);
        Assert.Equal(ArsenalTemplates.Pistol, c.Held);
        Assert.True(npc.Transform.Position.Z > start.Z + 1f, "pushed to " + npc.Transform.Position);
        Assert.True(SavedExperience(PowerAssets.PushName) > 0f);
    }

    [Fact]
    public void ReleasesWithinTheCooldownCastOnceAndAfterItTwice()
    {
        var c = LoadCaster();
        Assert.True(Release(c));
        // The releases come at 0, 0.5 and 1.1 seconds; the cooldown covers the second but is over
        // by the third.
        RunSeconds(0.5f);
        Assert.False(Release(c));
        RunSeconds(0.6f);
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        Assert.True(Release(c));
    }

    [Fact]
    public void WithTheHandOutTheButtonDoesNothing()
    {
        var c = LoadCaster();
        c.Inventory.EquipWeapon(CastingHand.Slot);
        RunSeconds(1.2f);
        Assert.Equal(CastingHand.Slot, c.Held);
        Assert.False(Release(c));
    }

    [Fact]
    public void ASwitchTheInventoryRefusesCastsNothing()
    {
        var c = LoadCaster();
        // Makes the inventory turn down the switch, and without the hand neither cooldown nor cast
        // may start.
        c.Rig.Walker.hideWeapon = true;
        Assert.False(Release(c));
        RunSeconds(1.5f);
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        Assert.Equal(0, c.Hand.WeaponAnimatorComponent.GetInteger(CastingHand.CastParameter));
    }

    [Fact]
    public void AHeldPowerOnlySwitchesToTheHand()
    {
        var c = LoadCaster();
        // A held power accepts the release but leaves the casting to other input, so the hand
        // stays out and nothing is announced.
        c.Push.powerInput = PowerInput.HELD;
        Assert.True(Release(c));
        RunSeconds(2f);
        Assert.Equal(CastingHand.Slot, c.Held);
        Assert.Equal(0, c.Hand.WeaponAnimatorComponent.GetInteger(CastingHand.CastParameter));
        Assert.Equal(0, Count("Force Push Lv"));
    }

    [Fact]
    public void APowerWithoutAHandInTheWeaponOrderIsNotCast()
    {
        var c = LoadCaster();
        // This hand exists but is not in the inventory. It is refused just like a missing one,
        // with a single message for both attempts.
        var stray = new GameObject("Stray Hand").AddComponent<WeaponBehavior>();
        c.Push._weaponBehavior = stray;
        Assert.False(Release(c));
        c.Push._weaponBehavior = null;
        Assert.False(Release(c));
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        Assert.Equal(1, Count("has no casting hand"));
    }

    [Fact]
    public void EquippingTwiceSwitchesBackOncePerCast()
    {
        var c = LoadCaster();
        c.Powers.NewPowerEquipped(c.Pull);
        c.Powers.NewPowerEquipped(c.Pull);
        // Null does not unequip: the pull stays equipped.
        c.Powers.NewPowerEquipped(null);
        Assert.Same(c.Pull, c.Powers.equippedPower);
        int switches = 0;
        var before = c.Inventory.switchTime;
        Assert.True(Release(c));
        for (int i = 0; i < 100; i++)
        {
            // The switch to the hand has already happened inside `Release`, so the loop counts
            // only switches back. Equipping the same power twice must not make that two.
            float last = c.Inventory.switchTime;
            Step();
            if (c.Inventory.switchTime != last) switches++;
        }
        Assert.Equal(1, switches);
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        Assert.NotEqual(before, c.Inventory.switchTime);
    }

    [Fact]
    public void ExperienceFromOneCastRaisesTheLevelAtTheNext()
    {
        // Just short of level 2, so the experience from one hit carries it over 100.
        Prefs.SetFloat(PowerAssets.PushName + "xp", 99.5f);
        var c = LoadCaster(() => Soldier(new Vector3(0f, 0f, 4f)));
        Cast();
        RunSeconds(2.5f);
        Assert.Equal(1, Count("Force Push Lv 1"));
        Assert.True(SavedExperience(PowerAssets.PushName) > 100f);
        // Gained experience does not raise the level by itself; the power works it out again at
        // the next cast.
        Assert.Equal(1, c.Push.CurrentLevel);
        Cast();
        RunSeconds(0.6f);
        Assert.Equal(1, Count("Force Push Lv 2"));
        Assert.Equal(2, Prefs.GetInt(PowerAssets.PushName + "lv"));
    }
}
