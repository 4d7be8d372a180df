/*
 * Fits extra components onto three weapons that an inventory already holds. Dress fetches each by
 * its ArsenalTemplates number and hands it to a method of its own, so ArsenalTemplates.Equip has
 * to run first: the code here reads the weaponMesh and muzzleFlash that it fills in. The three
 * methods share no state, but every call adds its components anew, so an inventory is dressed
 * once.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The add-ons the range's arsenal carries: the beam rifle's charger and laser sight, the rifle's magazine that
/// leaves the gun during a reload, and the pistol's two sights and two glow colours.
/// </summary>
public static class ArsenalAddOns
{
    public const string PistolLooks = "Pistol";

    public static void Dress(PlayerWeapons inventory)
    {
        Beam(inventory.BehaviourAt(ArsenalTemplates.Beam));
        Rifle(inventory.BehaviourAt(ArsenalTemplates.Rifle));
        Pistol(inventory.BehaviourAt(ArsenalTemplates.Pistol));
    }

    private static void Beam(WeaponBehavior beam)
    {
        // ArsenalTemplates gives the beam rifle 40 ammo and a clip of 0, which leaves room for 20
        // more under this limit.
        beam.maxAmmo = 60;
        var charger = beam.GameObject.AddComponent<BeamWeaponAutoCharger>();
        charger.rechargeRate = 0.5f;
        charger.ammoToRecharge = 1;
        // The line is drawn in the world, not with the view model, so it meets what it points at.
        var line = new GameObject("Laser Line").AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = 0.006f;
        line.EndWidth = 0.012f;
        line.StartColor = new Color(1f, 0.15f, 0.1f, 0.9f);
        line.EndColor = new Color(1f, 0.2f, 0.1f, 0.6f);
        line.ShadowCastingMode = ShadowCastingMode.Off;
        var dot = new GameObject("Laser Dot");
        // Burst is asked for a single particle, but the lines below drop that burst and emit
        // steadily instead. At 30 a second with a life of 0.1 seconds, about three are alive at a
        // time, and a speed of 0 keeps them where they appear.
        var dotSystem = EffectTemplates.Burst(dot, new Color(1f, 0.2f, 0.1f, 1f), 1, 0.06f, 0f, 0.1f, additive: true);
        dotSystem.Looping = true;
        dotSystem.RateOverTime = 30f;
        dotSystem.Bursts.Clear();
        dotSystem.PlayOnAwake = true;
        var laser = beam.GameObject.AddComponent<WeaponB_LaserSight>();
        laser.wepBeh = beam;
        laser.lineRend = line;
        laser.laserOrigin = beam.muzzleFlash;
        laser.aimingMask = ArsenalTemplates.BulletMask;
        laser.pointParticles = dotSystem;
    }

    private static void Rifle(WeaponBehavior rifle)
    {
        // Null when the mesh has no part of this name; both entries below then carry a null Obj.
        var magazine = rifle.weaponMesh.Transform.Find("Magazine")?.GameObject;
        var toggler = rifle.GameObject.AddComponent<WeaponB_Reload_ObjToggler>();
        toggler.wepBeh = rifle;
        toggler.objectsToToggle =
        [
            new ObjectsToToggle { Obj = magazine, toggle = false, cooldown = 0.15f },
            new ObjectsToToggle { Obj = magazine, toggle = true, cooldown = 1.2f },
        ];
    }

    private static void Pistol(WeaponBehavior pistol)
    {
        var mesh = pistol.weaponMesh;
        var iron = WeaponModels.Part(mesh, "Iron Sight", PrimitiveType.Box, new Vector3(0f, 0.05f, 0.1f), new Vector3(0.006f, 0.015f, 0.006f), Glow(new Color(0.1f, 0.1f, 0.1f))).GameObject;
        var dotSight = WeaponModels.Part(mesh, "Dot Sight", PrimitiveType.Box, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.03f, 0.025f, 0.04f), Glow(new Color(0.15f, 0.15f, 0.17f))).GameObject;
        var glow = new GameObject("Sight Glow", mesh.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.075f, 0.02f);
        var glowSystem = EffectTemplates.Burst(glow, Color.White, 1, 0.01f, 0f, 0.2f, additive: true);
        glowSystem.Looping = true;
        glowSystem.Bursts.Clear();
        glowSystem.RateOverTime = 20f;
        glowSystem.PlayOnAwake = true;
        // Local space keeps the particles on the sight as the gun moves; in world space they would
        // trail behind it.
        glowSystem.SimulationSpace = SimulationSpace.Local;
        var looks = pistol.GameObject.AddComponent<WeaponB_VisualCustomization>();
        looks.weaponName = PistolLooks;
        looks.toggleBetweenMeshes = true;
        looks.models = [iron, dotSight];
        looks.particleSystems = [glowSystem];
        looks.particleColors = [new Gradient(new Color(1f, 0.2f, 0.15f, 1f), new Color(1f, 0.2f, 0.15f, 1f)), new Gradient(new Color(0.2f, 1f, 0.3f, 1f), new Color(0.2f, 1f, 0.3f, 1f))];
        // The iron sight comes first in models, so the pistol starts with it showing and this one
        // hidden.
        dotSight.SetActive(false);
        // ArsenalTemplates.Build set the layer before these parts existed, so they need it set
        // now.
        ArsenalTemplates.SetLayer(glow.Transform, GameLayers.ViewModel);
        ArsenalTemplates.SetLayer(mesh.Transform, GameLayers.ViewModel);
    }

    private static Material Glow(Color colour) => new(MaterialShader.Lit, "Sight") { Color = colour };
}
