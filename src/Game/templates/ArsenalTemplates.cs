/*
 * Builds weapons in code, each from a number that picks its name, its model and its settings.
 * Equip empties the inventory's lists and calls Build for every number; Build runs Frame for the
 * common parts, WeaponModels for the shape, Configure for the figures, then adds the flash, the
 * ejection point and the scope, and sets the layer last. Configure passes through Gun for anything
 * that shoots bullets or beams. The steps depend on that order, since later ones use the mesh or
 * overwrite values from earlier ones. GrenadeBody stands apart and makes the object that the
 * grenade weapon throws.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The player's arsenal, built into a player set-up's weapon rig: 0 empty hands, 1 knife, 2 pistol, 3 pump
/// shotgun, 4 SMG, 5 assault rifle, 6 sniper rifle, 7 beam rifle, 8 the frag grenade (the grenade slot).
/// </summary>
public static class ArsenalTemplates
{
    /// <summary>
    /// These numbers are also positions in Names and in the inventory's weaponOrder, and they end
    /// up in weaponIndex, so renumbering a weapon means moving its name as well.
    /// </summary>
    public const int Fists = 0, Knife = 1, Pistol = 2, Shotgun = 3, Smg = 4, Rifle = 5, Sniper = 6, Beam = 7, Grenade = 8;
    /// <summary>
    /// Bounds the loop in Equip and has to match the length of Names: a larger value would index
    /// past its end, a smaller one would leave the last weapons unbuilt.
    /// </summary>
    public const int Count = 9;

    /// <summary>Where the held weapon rests in front of the camera.</summary>
    public static readonly Vector3 RestPosition = new(0.2f, -0.2f, 0.42f);

    /// <summary>What shots hit: everything but the player, the layer of triggers that must not stop bullets, the view model and the spent cases.</summary>
    public static LayerMask BulletMask => LayerMask.Everything.Without(GameLayers.Player).Without(GameLayers.PlayerParts)
        .Without(GameLayers.IgnoreRaycast).Without(GameLayers.ViewModel).Without(GameLayers.Shells);

    private static readonly string[] Names =
        { "Fists", "Knife", "Pistol", "Pump Shotgun", "SMG", "Assault Rifle", "Sniper Rifle", "Beam Rifle", PlayerWeapons.FragGrenadeName };

    /// <summary>Builds the nine weapons into the set-up's rig; <paramref name="owned"/> are owned and <paramref name="first"/> is held.</summary>
    public static PlayerWeapons Equip(GameObject playerSetUp, int first, params int[] owned)
    {
        // The search includes inactive objects, so the set-up may still be switched off when it is
        // equipped. It must contain a PlayerWeapons, as the next line uses the result unchecked.
        var inventory = playerSetUp.GetComponentInChildren<PlayerWeapons>(true);
        var sway = inventory.Transform.FindDeep("Gun Sway");
        // Both lists start empty so that weapon i lands at position i; entries left over would
        // shift every number.
        inventory.weaponOrder.Clear();
        inventory.grenadeOrder.Clear();
        for (int i = 0; i < Count; i++)
        {
            var weapon = Build(i, sway);
            // All nine weapons are built, and ownership is only a flag on them. With owned = 2, 5
            // the flag is set on 0, 2 and 5; with nothing passed, only on the empty hands.
            weapon.haveWeapon = i == Fists || Array.IndexOf(owned, i) >= 0;
            inventory.weaponOrder.Add(weapon.GameObject);
        }
        // The grenade sits in both lists as one and the same object, so a change to its behaviour
        // shows through either.
        inventory.grenadeOrder.Add(inventory.weaponOrder[Grenade]);
        inventory.firstWeapon = first;
        inventory.backupWeapon = Knife;
        inventory.changesnd = WeaponSounds.Click("weapon switch", 900f, 401);
        return inventory;
    }

    /// <summary>
    /// Needs a number from 0 to 8, since Names is indexed with it directly. It touches no
    /// inventory, so a single weapon can be built under any parent; haveWeapon is left for the
    /// caller to set.
    /// </summary>
    public static WeaponBehavior Build(int number, Transform parent)
    {
        // The last argument is the kick that Frame passes to the mesh clips: twice as strong for
        // the shotgun and the sniper rifle.
        var weapon = Frame(new GameObject(Names[number], parent), number, number is Shotgun or Sniper ? 0.05f : 0.025f);
        var muzzle = WeaponModels.Build(number, weapon.weaponMesh, out var scope);
        Configure(number, weapon);
        // For the three excluded weapons the muzzle point goes unused and muzzleFlash is not
        // assigned here.
        if (number is not (Fists or Knife or Grenade)) MuzzleFlash(weapon, weapon.weaponMesh, muzzle);
        ShellEjectionPoint(number, weapon, weapon.weaponMesh);
        // Only models with a scope return a renderer here. The weapon gets both lens materials, so
        // it can swap the normal one for the clear one while zoomed.
        if (scope is not null)
        {
            weapon.ignoreMeshShading = scope;
            var (normal, clear) = WeaponModels.ScopeLenses();
            weapon.isScopeTransparentWhenZoomed = true;
            weapon.scopeMeshRenderer = scope;
            weapon.weaponScopeNormalMaterial = normal;
            weapon.weaponScopeTransparentMaterial = clear;
        }
        // Runs after every child has been added, so the flash, its light and the ejection point
        // get the view model layer too.
        SetLayer(weapon.Transform, GameLayers.ViewModel);
        return weapon;
    }

    /// <summary>A held weapon's behaviour on <paramref name="root"/>, tagged as the player's and placed at the hip position the aim code holds it at.</summary>
    public static WeaponBehavior AtRest(GameObject root)
    {
        root.Tag = GameTags.Gun;
        root.Transform.LocalPosition = RestPosition;
        var weapon = root.AddComponent<WeaponBehavior>();
        (weapon.weaponUnzoomXPosition, weapon.weaponUnzoomYPosition, weapon.weaponUnzoomZPosition) = (RestPosition.X, RestPosition.Y, RestPosition.Z);
        return weapon;
    }

    /// <summary>What every weapon of the arsenal has on <paramref name="root"/>: the behaviour, its clips, its mesh object, its mask and its clicks.</summary>
    public static WeaponBehavior Frame(GameObject root, int number, float kick)
    {
        var weapon = AtRest(root);
        (weapon.weaponZoomXPosition, weapon.weaponZoomYPosition, weapon.weaponZoomZPosition) = (0f, number == Sniper ? -0.1f : -0.093f, 0.32f);
        (weapon.weaponBackstabXPosition, weapon.weaponBackstabYPosition, weapon.weaponBackstabZPosition) = (0.1f, -0.15f, 0.36f);
        weapon.weaponSprintZPosition = RestPosition.Z - 0.04f;
        weapon.shadeWeapon = true;
        // The sprint clips play on the root and the kick clips on the child mesh. With a player on
        // each object, the two motions add up through the hierarchy instead of overwriting one
        // another.
        WeaponClips.AddSprintClips(root.AddComponent<ClipPlayer>());
        var mesh = new GameObject("Mesh", root.Transform);
        weapon.weaponMesh = mesh;
        WeaponClips.AddMeshClips(mesh.AddComponent<ClipPlayer>(), kick);
        weapon.bulletMask = BulletMask;
        // Only a default: Configure runs later and turns it on for the SMG.
        weapon.fireableUnderwater = false;
        // The number added in each of these four calls keeps the last argument different for every
        // weapon and sound: 402 to 410 here, then 420 to 428, 430 to 438 and 440 to 448.
        weapon.noammoSnd = WeaponSounds.Click("empty click", 2400f, 402 + number);
        weapon.readySnd = WeaponSounds.Click("ready", 1400f, 420 + number);
        weapon.reloadSnd = WeaponSounds.Mechanism("reload", 430 + number);
        weapon.reloadLastSnd = WeaponSounds.Click("reload last", 1100f, 440 + number);
        weapon.weaponIndex = number;
        return weapon;
    }

    /// <summary>
    /// Overrides what Frame has set, so it must run after it. Where a case calls Gun, that call
    /// comes first because Gun writes damage, rate, clip, ammo and spread outright, and the lines
    /// below it adjust the result. A number without a case keeps Frame's values.
    /// </summary>
    private static void Configure(int number, WeaponBehavior w)
    {
        switch (number)
        {
            case Fists:
                w.unarmed = true;
                w.doReload = false;
                w.ammo = 0;
                w.bulletsPerClip = w.bulletsToReload = 0;
                break;
            case Knife:
                w.isMeleeWep = true;
                w.meleeSwingDelay = 0.18f;
                w.range = 1.6f;
                w.damage = 35;
                w.force = 60;
                w.fireRate = 0.45f;
                w.semiAuto = true;
                w.zoomIsBlock = true;
                w.PistolSprintAnim = true;
                w.bulletsPerClip = w.bulletsToReload = 1;
                w.ammo = 0;
                w.fireSnd = WeaponSounds.Swish("knife swing", 501);
                w.verticalWeapon = false;
                break;
            case Pistol:
                Gun(w, damage: 20, rate: 0.16f, clip: 12, ammo: 48, spread: 0.01f, "pistol shot", 3200f, 160f, 0.25f, 502);
                w.semiAuto = true;
                w.PistolSprintAnim = true;
                w.offhandMeleeAttack = true;
                w.meleeSnd = WeaponSounds.Swish("pistol whip", 503);
                w.useLight = true;
                break;
            case Shotgun:
                Gun(w, damage: 12, rate: 0.9f, clip: 8, ammo: 24, spread: 0.07f, "shotgun blast", 1800f, 80f, 0.5f, 504);
                w.semiAuto = true;
                w.projectileCount = 8;
                // Gun has just set this to the full clip of 8; lowering it to 1 makes the shotgun
                // load shell by shell.
                w.bulletsToReload = 1;
                w.reloadTime = 0.6f;
                w.force = 120;
                w.verticalWeapon = true;
                break;
            case Smg:
                Gun(w, damage: 11, rate: 0.07f, clip: 30, ammo: 150, spread: 0.025f, "smg shot", 4200f, 140f, 0.2f, 505);
                w.fireModeSelectable = true;
                w.fireableUnderwater = true;
                break;
            case Rifle:
                Gun(w, damage: 16, rate: 0.1f, clip: 30, ammo: 120, spread: 0.015f, "rifle shot", 2600f, 110f, 0.35f, 506);
                w.fireModeSelectable = true;
                w.burstAndAuto = true;
                w.semiAuto = true;
                w.useRecoilIncrease = true;
                w.barrelSmokeShots = 6;
                w.zoomFOV = 45f;
                break;
            case Sniper:
                Gun(w, damage: 90, rate: 1.2f, clip: 5, ammo: 25, spread: 0.001f, "sniper shot", 2000f, 70f, 0.7f, 507);
                w.semiAuto = true;
                w.leavesTrail = true;
                w.trailPoolIndex = WeaponPools.Trails;
                w.zoomFOV = 20f;
                w.zoomSensitivity = 0.15f;
                w.force = 400;
                break;
            case Beam:
                // With a clip of 0, Gun leaves bulletsPerClip, bulletsToReload and bulletsLeft at
                // 0, so the whole supply is in ammo and there is nothing to reload.
                Gun(w, damage: 14, rate: 0.12f, clip: 0, ammo: 40, spread: 0.004f, "beam pulse", 7000f, 600f, 0.25f, 508);
                w.doReload = false;
                w.isRechargableWeapon = true;
                w.customTracerPoolIndex = WeaponPools.Tracers;
                break;
            case Grenade:
                w.cycleSelect = false;
                w.fireOnRelease = true;
                w.doReload = false;
                w.ammo = 3;
                w.bulletsPerClip = w.bulletsToReload = 0;
                // The same pool that GrenadeBody names for its charge, so a grenade is taken from
                // and returned to one place.
                w.projectilePoolIndex = WeaponPools.Grenades;
                w.projectileForce = 14f;
                w.pullProjectileForce = true;
                w.minimumProjForce = 6f;
                w.maxHoldTime = 1.5f;
                w.fireRate = 0.6f;
                w.projRotUp = 2f;
                w.projRotSide = 2f;
                w.addsToTotalWeaps = true;
                w.pullSnd = WeaponSounds.Click("pin pull", 1800f, 509);
                w.fireSnd = WeaponSounds.Swish("grenade throw", 510);
                break;
        }
    }

    /// <summary>
    /// The clip size fills three fields, so a gun starts loaded and a reload covers a whole clip
    /// unless the caller changes it. Ammo is counted separately: the pistol gets 12 in bulletsLeft
    /// and 48 in ammo. The last five parameters shape only the shot sound.
    /// </summary>
    public static void Gun(WeaponBehavior w, int damage, float rate, int clip, int ammo, float spread, string sound, float cutoff, float body, float length, int seed)
    {
        w.damage = damage;
        w.fireRate = rate;
        w.bulletsPerClip = w.bulletsToReload = clip;
        w.bulletsLeft = clip;
        w.ammo = ammo;
        w.shotSpread = spread;
        w.fireSnd = WeaponSounds.Shot(sound, cutoff, body, length, seed);
        w.tracerDist = 2f;
        w.tracerOffset = new Vector3(0.1f, -0.08f, 0f);
    }

    /// <summary>
    /// Where each gun throws its cases, and from which pool: the pump and the bolt eject a moment after the shot.
    /// The SMG's point is left unset, so it throws nothing; the beam rifle, the knife and the grenade have none.
    /// </summary>
    private static void ShellEjectionPoint(int number, WeaponBehavior weapon, GameObject mesh)
    {
        (int pool, float delay) = number switch
        {
            Pistol or Smg => (WeaponPools.PistolCases, 0f),
            Shotgun => (WeaponPools.ShotgunHulls, 0.5f),
            Rifle => (WeaponPools.RifleCases, 0f),
            Sniper => (WeaponPools.SniperCases, 0.8f),
            _ => (-1, 0f),
        };
        // Weapons without cases got -1 from the switch and leave before any shell field is
        // written. The two delays above are shorter than those guns' fireRate, 0.5 against 0.9 and
        // 0.8 against 1.2.
        if (pool < 0) return;
        weapon.spawnShell = true;
        weapon.shellRBPoolIndex = pool;
        weapon.shellEjectDelay = delay;
        var point = new GameObject("Shell Eject", mesh.Transform);
        point.Transform.LocalPosition = new Vector3(0.03f, 0.03f, 0.06f);
        weapon.shellEjectPosition = point.Transform;
        if (number != Smg) weapon.shellEjectPos = point.Transform;
    }

    /// <summary>A flash quad facing forward at the muzzle with a light beside it.</summary>
    public static void MuzzleFlash(WeaponBehavior weapon, GameObject mesh, Vector3 at)
    {
        var flash = new GameObject("Muzzle Flash", mesh.Transform);
        flash.Transform.LocalPosition = at;
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Quad(0.16f, 0.16f);
        var material = new Material(MaterialShader.Unlit, "Muzzle Flash") { RenderMode = RenderMode.Additive, MainTexture = ProceduralTextures.SoftDisc(32, new Color(1f, 0.8f, 0.45f, 1f)) };
        // The tint starts with an alpha of 0, so the flash is invisible until the alpha is raised.
        // Each weapon has its own material, so raising it on one does not light up another.
        material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0f));
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        // Besides placing the flash, this transform is where the beam rifle's laser sight starts.
        weapon.muzzleFlash = flash.Transform;
        var light = new GameObject("Muzzle Light", flash.Transform).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.75f, 0.4f);
        light.Range = 6f;
        weapon.muzzleLightObj = light.GameObject;
        weapon.MuzzleParticlePoolIndex = WeaponPools.MuzzleParticles;
    }

    /// <summary>The thrown grenade, a pooled physics body with its fuse and its charge, which goes back to the pool after the blast.</summary>
    public static GameObject GrenadeBody()
    {
        var body = GameObject.Template("Thrown Grenade");
        // The scale is on the root, so it shrinks the model and the collider together.
        body.Transform.LocalScale = new Vector3(0.09f, 0.09f, 0.09f);
        WeaponModels.GrenadeBody(body);
        body.AddComponent<BoxCollider>();
        body.AddComponent<Rigidbody>().Mass = 0.4f;
        ProjectileTemplates.Charge(body, WeaponPools.Grenades);
        body.AddComponent<GrenadeObject>();
        return body;
    }

    /// <summary>
    /// Walks the whole subtree as it is at the moment of the call; children attached later keep
    /// their own layer until it is called again.
    /// </summary>
    public static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
