/*
 * Checks the add-on components that hang on a weapon: shot and swing triggers, reload togglers,
 * the beam charger, the laser sight, visual customization and the rocket launcher's projectile.
 * The tests attach and wire an add-on in the setUp callback of LoadArmed, then play input or
 * events and read the objects the add-on controls. Timed behaviour is checked in pairs, a little
 * before and a little after the expected moment.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class AddOnTests : WeaponsTest
{
    /// <summary>Counts its activations, standing in for the scripted motion an add-on starts.</summary>
    private sealed class CountingActivator : Behaviour, IActivator
    {
        public int activations;

        /// <summary>
        /// Both overloads count alike, so the result does not depend on which one the add-on calls.
        /// </summary>
        public void Activate() => activations++;

        public void Activate(bool b) => activations++;
    }

    /// <summary>
    /// The last two values are activations added by the shot and by the swing. For "both" the
    /// counter reads 1 after the shot and 1 + 1 = 2 after the swing.
    /// </summary>
    [Theory]
    [InlineData(WeaponFiredActionType.melee, 0, 1)]
    [InlineData(WeaponFiredActionType.fireArm, 1, 0)]
    [InlineData(WeaponFiredActionType.both, 1, 1)]
    public void AFiredAnimatorActsOnTheKindOfShotItIsSetTo(WeaponFiredActionType condition, int afterShot, int afterSwing)
    {
        CountingActivator activator = null;
        var armed = LoadArmed(ArsenalTemplates.Pistol, setUp: inventory =>
        {
            var pistol = inventory.BehaviourAt(ArsenalTemplates.Pistol);
            activator = new GameObject("Slide Motion").AddComponent<CountingActivator>();
            var addOn = pistol.GameObject.AddComponent<WeaponB_weaponFired_ObjAnimator>();
            addOn.wepBeh = pistol;
            addOn.activator = activator.GameObject;
            addOn.fireActionCondition = condition;
        });
        armed.Held.shotSpread = 0f;
        FireFor(0.1f);
        Assert.Equal(afterShot, activator.activations);
        // Separates the shot from the swing; the counter is not reset between them, hence the sum
        // below.
        RunSeconds(0.5f);
        Tap(InputNames.MeleeAttack);
        RunSeconds(0.8f);
        Assert.Equal(afterShot + afterSwing, activator.activations);
    }

    [Fact]
    public void AReloadTogglerAppliesAnEntryWithoutDelayAtStartAndTheOthersAfterTheirDelay()
    {
        GameObject magazine = null, shown = null;
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            magazine = new GameObject("Magazine", rifle.Transform);
            shown = new GameObject("Magazine Again", rifle.Transform);
            var toggler = rifle.GameObject.AddComponent<WeaponB_Reload_ObjToggler>();
            toggler.wepBeh = rifle;
            // The entry with cooldown 0 is applied during loading, while the one with 0.5 waits
            // for a reload and then for its delay.
            toggler.objectsToToggle =
            [
                new ObjectsToToggle { Obj = magazine, toggle = false, cooldown = 0f },
                new ObjectsToToggle { Obj = shown, toggle = false, cooldown = 0.5f },
            ];
        });
        Assert.False(magazine.ActiveSelf, "in its reload state from the start");
        Assert.True(shown.ActiveSelf);
        // Leaves the magazine partly used so that the reload key has something to do.
        armed.Held.bulletsLeft = 5;
        Tap(InputNames.Reload);
        // The checks fall 0.4 s and 0.6 s after the tap, on either side of the 0.5 s delay.
        RunSeconds(0.4f);
        Assert.True(shown.ActiveSelf);
        RunSeconds(0.2f);
        Assert.False(shown.ActiveSelf);
    }

    /// <summary>
    /// A step of 5 is added only if the result stays below the maximum of 100. From 80 the ammo
    /// goes 85, 90, 95 and stops, since 95 + 5 is no longer below 100; 96 would pass it and stays
    /// at 96.
    /// </summary>
    [Theory]
    [InlineData(95, 95)]
    [InlineData(80, 95)]
    [InlineData(96, 96)]
    public void TheBeamChargerStopsAtTheLastStepBelowTheMaximum(int start, int end)
    {
        BeamWeaponAutoCharger charger = null;
        var armed = LoadArmed(ArsenalTemplates.Beam, settle: false, setUp: inventory =>
        {
            var beam = inventory.BehaviourAt(ArsenalTemplates.Beam);
            beam.maxAmmo = 100;
            charger = beam.GameObject.AddComponent<BeamWeaponAutoCharger>();
            charger.rechargeRate = 0.25f;
            charger.ammoToRecharge = 5;
        });
        armed[ArsenalTemplates.Beam].ammo = start;
        // Long enough for the three steps from 80 and for a wrong fourth one to show.
        RunSeconds(3f);
        Assert.Equal(end, armed[ArsenalTemplates.Beam].ammo);
    }

    [Fact]
    public void TheLaserShowsASecondAfterItsWeaponCanShootAndHidesAtOnceWhenItCannot()
    {
        WeaponB_LaserSight laser = null;
        WeaponBehavior weapon = null;
        LoadArmed(build: () => Wall("Target", 8f), setUp: _ =>
        {
            var sight = new GameObject("Laser Rig");
            // The rig is built inactive so that the line renderer, weapon and mask are in place
            // before the sight first runs; activating it below starts the one-second wait.
            sight.SetActive(false);
            weapon = sight.AddComponent<WeaponBehavior>();
            weapon.unarmed = true;
            laser = sight.AddComponent<WeaponB_LaserSight>();
            laser.lineRend = sight.AddComponent<LineRenderer>();
            laser.lineRend.PositionCount = 2;
            laser.wepBeh = weapon;
            laser.aimingMask = ArsenalTemplates.BulletMask;
        });
        laser.GameObject.SetActive(true);
        // 0.9 s is still inside the wait, and the further 0.2 s brings the total to 1.1 s, just
        // past it.
        RunSeconds(0.9f);
        Assert.False(laser.lineRend.Enabled);
        RunSeconds(0.2f);
        Assert.True(laser.lineRend.Enabled);
        Assert.True(laser.hit, "the laser ends on the wall");
        Assert.Equal(7.9f, laser.lineRend.GetPosition(1).Z, 1);
        // Hiding takes a single frame, whereas showing waits. The wait also starts over: 0.9 s
        // after canShoot returns, the line is still off.
        weapon.canShoot = false;
        Step();
        Assert.False(laser.lineRend.Enabled);
        weapon.canShoot = true;
        RunSeconds(0.9f);
        Assert.False(laser.lineRend.Enabled);
    }

    [Fact]
    public void LeavingThePauseScreenShowsTheChosenModel()
    {
        GameObject[] models = null;
        LoadArmed(ArsenalTemplates.Pistol, setUp: inventory =>
        {
            var pistol = inventory.BehaviourAt(ArsenalTemplates.Pistol);
            models = [new GameObject("Model 0", pistol.Transform), new GameObject("Model 1", pistol.Transform), new GameObject("Model 2", pistol.Transform)];
            var looks = pistol.GameObject.AddComponent<WeaponB_VisualCustomization>();
            looks.weaponName = "Pistol";
            looks.toggleBetweenMeshes = true;
            // Passes a copy as a list, so the array keeps its own order for the checks below.
            looks.models = models.ToList();
        });
        // Saving the choice changes nothing on the weapon by itself; the frame that follows must
        // still show model 0, and only onPauseExit switches to model 2.
        SaveSystem.WeaponCustomModel("Pistol", 2);
        Step();
        Assert.True(models[0].ActiveSelf, "the choice shows when the pause screen is left");
        GameEvents.onPauseExit.Fire();
        Assert.True(models[2].ActiveSelf);
        Assert.False(models[0].ActiveSelf);
        Assert.False(models[1].ActiveSelf);
    }

    [Fact]
    public void ResumingAppliesAColourChangedOnThePauseScreen()
    {
        WeaponB_VisualCustomization looks = null;
        var red = new Color(1f, 0f, 0f, 1f);
        var green = new Color(0f, 1f, 0f, 1f);
        LoadArmed(ArsenalTemplates.Pistol, setUp: inventory =>
        {
            var pistol = inventory.BehaviourAt(ArsenalTemplates.Pistol);
            looks = pistol.GameObject.AddComponent<WeaponB_VisualCustomization>();
            looks.weaponName = "Pistol";
            looks.particleSystems = [new GameObject("Glow", pistol.Transform).AddComponent<ParticleSystem>()];
            // Both ends of a gradient have the same colour, so the start colour identifies the
            // chosen index exactly.
            looks.particleColors = [new Gradient(red, red), new Gradient(green, green)];
        });
        // The first resume applies index 0, giving a known red before the choice changes.
        GameEvents.onPauseExit.Fire();
        Assert.Equal(red, looks.particleSystems[0].StartColor);

        SaveSystem.WeaponCustomColour("Pistol", 1);
        Step();
        Assert.Equal(red, looks.particleSystems[0].StartColor);
        GameEvents.onPauseExit.Fire();
        Assert.Equal(1, looks.colourIndex);
        Assert.Equal(green, looks.particleSystems[0].StartColor);

        // Index 5 lies beyond the two gradients, so the resume must leave the green in place
        // rather than fail.
        SaveSystem.WeaponCustomColour("Pistol", 5);
        GameEvents.onPauseExit.Fire();
        Assert.Equal(green, looks.particleSystems[0].StartColor);
    }

    [Fact]
    public void TheRocketLauncherSendsItsRocketToTheAimedPointWithItsDamage()
    {
        RangeDummy dummy = null;
        var armed = LoadArmed(build: () =>
        {
            // The wall is 0.4 deep, so its near face is at z = 14.8. The dummy stands 1 m to the
            // side of the flight line, where only the blast is meant to reach it.
            Blocks.Box("Wall", new Vector3(0f, 1.5f, 15f), new Vector3(8f, 4f, 0.4f)).Layer = GameLayers.Ground;
            dummy = FiringRange.Dummy("Dummy", new Vector3(1f, 0f, 14f), GameLayers.Default, GameTags.Untagged);
        }, setUp: inventory => ProjectileArsenal.Add(inventory, true));
        armed.Inventory.EquipWeapon(ProjectileArsenal.RocketLauncher);
        RunSeconds(1.5f);
        var launcher = armed[ProjectileArsenal.RocketLauncher];
        Assert.Same(launcher, armed.Held);
        FireFor(0.1f);
        RunSeconds(1.5f);
        Assert.Equal(0, launcher.bulletsLeft);
        // Inactive children are included because the rocket may already be hidden after its blast.
        // Single also fails if no rocket, or more than one, has exploded.
        var rocket = QuibObjectPool.instance.GetComponentsInChildren<Missile>(true).Single(m => m.exploded);
        Assert.Equal(launcher.damage, rocket.explosion.damageToDeal);
        Assert.Equal(1, dummy.hits);
    }
}
