/*
 * Checks how magazines are filled, what starts a reload and what a sprint or a held fire key does
 * to one in progress. Tests set the ammunition and reload time in the setUp callback, then press
 * keys or set walker flags and read bulletsLeft, ammo and the reloading flag of the ironsights
 * component. Waits are chosen just before or after a reload time or its half, so changing a reload
 * time means changing the waits with it.
 */
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class ReloadTests : WeaponsTest
{
    /// <summary>
    /// The amount moved is the smaller of the free space and the reserve. A clip of 30 with 12 left
    /// has room for 18: a reserve of 10 gives 22 and 0, a reserve of 100 gives 30 and 82, and a
    /// full magazine takes nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 10, 22, 0)]
    [InlineData(30, 12, 100, 30, 82)]
    [InlineData(30, 30, 5, 30, 5)]
    public void AMagazineReloadFillsFromTheReserve(int clip, int left, int reserve, int leftAfter, int reserveAfter) =>
        Assert.Equal((leftAfter, reserveAfter), WeaponBehavior.MagazineReload(left, reserve, clip));

    [Fact]
    public void TheShotgunLoadsShellByShellAndMayFireBetweenShells()
    {
        var armed = LoadArmed(ArsenalTemplates.Shotgun, setUp: inventory =>
        {
            var shotgun = inventory.BehaviourAt(ArsenalTemplates.Shotgun);
            shotgun.bulletsLeft = 5;
            shotgun.ammo = 10;
            shotgun.reloadTime = 1f;
        });
        var shotgun = armed.Held;
        Tap(InputNames.Reload);
        Step();
        // The first shell goes in as the reload starts, without waiting a reload time: 5 and 10
        // become 6 and 9.
        Assert.Equal((6, 9), (shotgun.bulletsLeft, shotgun.ammo));
        // Later shells follow one reload time (1 s) apart, and the extra 0.02 s puts the reading
        // just past the second one.
        RunSeconds(1.02f);
        Assert.Equal(7, shotgun.bulletsLeft);
        RunSeconds(1f);
        Assert.Equal((8, 7), (shotgun.bulletsLeft, shotgun.ammo));
        Assert.Same(shotgun.reloadLastSnd, shotgun.otherfx.Clip);
        // The reload stays open after the last shell. One more second closes it, adds no shell and
        // sets the count of loaded shells back to zero.
        RunSeconds(1f);
        Assert.False(armed.Player.IronsightsComponent.reloading);
        Assert.Equal((8, 7), (shotgun.bulletsLeft, shotgun.ammo));
        Assert.Equal(0, shotgun.bulletsReloaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FireHeldDuringAShellReloadTakesTheShotAReloadTimeAfterTheLastShell(bool semiAuto)
    {
        var armed = LoadArmed(ArsenalTemplates.Shotgun, setUp: inventory =>
        {
            var shotgun = inventory.BehaviourAt(ArsenalTemplates.Shotgun);
            shotgun.bulletsLeft = 5;
            shotgun.ammo = 10;
            shotgun.reloadTime = 1f;
            shotgun.semiAuto = semiAuto;
        });
        var shotgun = armed.Held;
        var shots = Shots(shotgun);
        Tap(InputNames.Reload);
        // The shells land at about 0 s and 1 s, so 1.5 s lies midway between the second and the
        // third.
        RunSeconds(1.5f);
        Assert.Equal((7, 8), (shotgun.bulletsLeft, shotgun.ammo));
        // Two shells are in and the magazine holds more than two: the held key takes the place of the third shell.
        Hold(InputNames.Fire);
        RunSeconds(0.4f);
        // About 1.9 s after the key press the shot is still held back, because the reload time
        // since the second shell has not run out.
        Assert.Empty(shots);
        RunSeconds(0.2f);
        Assert.False(armed.Player.IronsightsComponent.reloading);
        Release(InputNames.Fire);
        Step();
        // An automatic gets no new press, so its one shot must come from the key held earlier,
        // while a semi-automatic is given a fresh press.
        if (semiAuto) Tap(InputNames.Fire);
        Step();
        Assert.Single(shots);
        // The reserve stays at 8, which shows that the third shell was never loaded, and the
        // magazine drops from 7 to 6 for the shot.
        Assert.Equal((6, 8), (shotgun.bulletsLeft, shotgun.ammo));
    }

    /// <summary>
    /// The reload takes 2 s, so its half is at 1 s. A sprint after 1.2 s finishes it and moves 30
    /// rounds from 100, leaving 70, while a sprint after 0.5 s drops it and leaves 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 30, 70)]
    [InlineData(0.5f, 0, 100)]
    public void SprintingMidReloadCompletesAnAutomaticReloadPastHalfAndLoadsNothingBefore(float sprintAfter, int left, int reserve)
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.bulletsLeft = 0;
            rifle.ammo = 100;
            rifle.reloadTime = 2f;
        });
        var rifle = armed.Held;
        // No key is pressed here: the empty magazine makes the rifle reload by itself.
        RunSeconds(sprintAfter);
        Assert.True(armed.Player.IronsightsComponent.reloading);
        var walker = armed.Rig.Walker;
        walker.Enabled = false;
        walker.sprintActive = walker.moving = true;
        Step();
        Assert.False(armed.Player.IronsightsComponent.reloading);
        Assert.Equal((left, reserve), (rifle.bulletsLeft, rifle.ammo));
    }

    [Fact]
    public void AReloadRequestedDuringASprintIsNotCompletedWhenTheSprintCancelsIt()
    {
        var armed = LoadArmed(setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Rifle).bulletsLeft = 10);
        var walker = armed.Rig.Walker;
        walker.Enabled = false;
        // With sprintReload set, the reload may start and keep running although the sprint is
        // active.
        walker.sprintActive = walker.moving = walker.sprintReload = true;
        Assert.True(armed.Held.CheckForReload());
        RunSeconds(1.2f);
        Assert.True(armed.Player.IronsightsComponent.reloading);
        // The sprint goes on without the sprint reload: past half, but a requested reload loads nothing.
        walker.sprintReload = false;
        Step();
        Assert.False(armed.Player.IronsightsComponent.reloading);
        Assert.Equal(10, armed.Held.bulletsLeft);
    }

    /// <summary>
    /// This reload is also requested by the player with rounds left, but it starts before the
    /// sprint, and so the sprint completes it to 30 where the one begun during a sprint stayed at
    /// 10.
    /// </summary>
    [Fact]
    public void RaisingTheWeaponOutOfASprintLetsASprintCompleteAReloadPastHalf()
    {
        var armed = LoadArmed(setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Rifle).bulletsLeft = 10);
        Tap(InputNames.Reload);
        RunSeconds(1.2f);
        var walker = armed.Rig.Walker;
        walker.Enabled = false;
        walker.sprintActive = walker.moving = true;
        Step();
        Assert.Equal(30, armed.Held.bulletsLeft);
    }

    [Fact]
    public void NoReloadStartsInTheFirstTwoSecondsThenTheEmptyWeaponReloadsByItself()
    {
        // Without settling, the clock is still in the opening two seconds, when an empty magazine
        // does not yet start a reload.
        var armed = LoadArmed(settle: false, setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Rifle).bulletsLeft = 0);
        RunSeconds(1.5f);
        Assert.False(armed.Player.IronsightsComponent.reloading);
        // The total is now 2.5 s, past the opening delay, so the reload has begun without a key
        // press.
        RunSeconds(1f);
        Assert.True(armed.Player.IronsightsComponent.reloading);
        RunSeconds(2f);
        Assert.Equal(30, armed.Held.bulletsLeft);
    }

    [Fact]
    public void TheSlotTextShowsMagazineAndReserveAndTheBeamRifleItsReserve()
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            // The hub's slot arrays are matched by index: text 0 belongs to the rifle and text 1
            // to the beam rifle. They are filled in setUp so that they exist before the armed
            // player is used.
            var hub = Game.Core.ServiceLocator.dataComps;
            hub.weaponSlotEquippedGun = new[] { ArsenalTemplates.Rifle, ArsenalTemplates.Beam };
            hub.weaponAmmoTxt = new[] { new Engine.GameObject("a").AddComponent<Engine.UI.Text>(), new Engine.GameObject("b").AddComponent<Engine.UI.Text>() };
        });
        Assert.Equal("30/120", armed.Hub.weaponAmmoTxt[0].Value);
        armed.Inventory.EquipWeapon(ArsenalTemplates.Beam);
        // The switch gets a second to finish before the beam rifle's text is read.
        RunSeconds(1f);
        Assert.Equal("40", armed.Hub.weaponAmmoTxt[1].Value);
    }
}
