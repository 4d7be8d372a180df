/*
 * Adds the projectile weapons to the range, with the places to collect and try them.
 * ProjectileStations is the way in: it extends the inventory first, then has HubSlots turn the
 * inventory's weapon list into hub records, and only then places the stations. It relies on work
 * already done by Build, which must have filled the shared materials and given the hub its
 * weaponSlotEquippedGun array. The pickup table is built through Item, which places a pickup and
 * its sign from one place number, while small helpers set the fields each kind of pickup needs.
 * Positions are plain world coordinates in metres.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

public static partial class FiringRange
{
    /// <summary>The pickup table runs along this line, west of the sprint lane.</summary>
    public const float TableX = -30f;
    /// <summary>
    /// The range's ground spans X from -40 to 40 and Z from -20 to 80, and a station moved from
    /// here must still fit on it with all its offsets. The tightest is the east side, where the
    /// turret's far face is at X 37.75.
    /// </summary>
    public static readonly Vector3 BlastYard = new(30f, 0f, 36f);
    public static readonly Vector3 ArrowLane = new(-28f, 0f, 50f);
    /// <summary>The station where the inventory is full: a world gun that swaps for the held weapon.</summary>
    public static readonly Vector3 FullStation = new(-35f, 0f, -4f);

    /// <summary>The projectile weapons, the add-ons, the pickups, the blast yard, the arrow lane and the turret.</summary>
    private static void ProjectileStations(DataComps hub, PlayerWeapons inventory)
    {
        // Weapons have to join the inventory before HubSlots runs, since that sizes and names its
        // records from weaponOrder. They are added unowned so that the table's pickups have
        // something new to give.
        ProjectileArsenal.Add(inventory, owned: false);
        ProjectileArsenal.TackleArms(inventory);
        ProjectileTemplates.DressExplosion(inventory.GetComponent<WeaponEffects>());
        ArsenalAddOns.Dress(inventory);
        // Two more weapons fill the inventory: the bow and the rocket launcher from the table.
        inventory.maxWeapons = 9;
        var walker = inventory.playerObj.GetComponent<FPSRigidBodyWalker>();
        walker.debugTackle = true;
        // A knife swing at a rebel in reach dashes at it.
        walker.canTackle = true;
        walker.tackle_T = walker.Transform;
        walker.tackleMaxSpeed = 8;
        var player = inventory.playerObj.GetComponent<FPSPlayer>();
        player.usePlayerHunger = true;
        player.hungerPoints = 30f;
        player.thirstPoints = 30f;
        HubSlots(hub, inventory);
        PickupTable();
        AcquiredShelf();
        BlastYardStation();
        ArrowLaneStation();
        TurretAndSled();
    }

    /// <summary>One slot record per weapon: a picked-up gun becomes owned and takes a heads-up slot.</summary>
    private static void HubSlots(DataComps hub, PlayerWeapons inventory)
    {
        hub.GiveWeaponWhenPickUp = true;
        // Entry 0 of weaponOrder gets no record, so the record at index i - 1 describes weapon
        // number i: four entries give three records, numbered 1 to 3. weaponOrder must hold at
        // least one entry, as an empty list would ask for an array of length -1 and throw.
        hub.weaponSlot = new DataComps.WeaponSlot[inventory.weaponOrder.Count - 1];
        for (int i = 1; i < inventory.weaponOrder.Count; i++)
            hub.weaponSlot[i - 1] = new DataComps.WeaponSlot { weaponName = inventory.weaponOrder[i].Name, wepNumber = i };
        // Sized by the slots on display, not by the number of weapons: the seven guns listed in
        // SlotDisplay give seven flags, all set to true on the next line.
        hub.weaponSlotStatus = new bool[hub.weaponSlotEquippedGun.Length];
        Array.Fill(hub.weaponSlotStatus, true);
        // The last index, 6 for seven slots.
        hub.nextSlotToEquip = hub.weaponSlotStatus.Length - 1;
    }

    /// <summary>Pickups lie along the table's east edge, within reach of the player's magnet in the aisle.</summary>
    public static Vector3 TableAt(int place) => new(TableX + 0.5f, 0.95f, -8f + 2.2f * place);

    /// <summary>Every pickup kind along one table, each beside its full or empty case.</summary>
    private static void PickupTable()
    {
        // Covers Z from -11 to 31, with its top at 0.8, just under the pickups' height of 0.95.
        Blocks.Box("Pickup Table", new Vector3(TableX, 0.4f, 10f), new Vector3(1.4f, 0.8f, 42f), tag: GameTags.Wood, material: wood);
        Sign(new Vector3(TableX, 2.2f, -10f), "pickup table: walk along it", 3f);
        // Each item takes the next place, so inserting one moves everything after it 2.2 m along.
        // The sixteen items use 0 to 15 and the spawner gets 16, at Z = -8 + 2.2 * 16 = 27.2. One
        // more place, at 29.4, still lies on the table; the one after, at 31.6, would be past its
        // end.
        int place = 0;
        // The type written on the lambda's parameter fixes T, and with it the kind of pickup that
        // is placed; no type argument is given anywhere else.
        var magazine = Item(place++, "Rifle Magazine", PickupModels.Gun, (GunPickup g) => g.weaponIndex = ArsenalTemplates.Rifle, "gun: a magazine");
        // The option unlocked belongs to PistolLooks although the pickup itself is a rifle: the
        // weapon given and the weapon customised are set separately.
        Unlocks(magazine, ArsenalAddOns.PistolLooks, 1);
        Item(place++, "Grenades", PickupModels.Grenades, (GunPickup g) => g.weaponIndex = PlayerWeapons.GrenadeSlot, "grenade slot");
        var bow = Item(place++, "Bow", PickupModels.Gun, (GunPickup g) => g.weaponIndex = ProjectileArsenal.Bow, "new gun: bow");
        Remembered(bow, "Bow");
        var rockets = Item(place++, "Rocket Launcher", PickupModels.Gun, (GunPickup g) => g.weaponIndex = ProjectileArsenal.RocketLauncher, "new gun: rockets");
        Remembered(rockets, "Rocket Launcher");
        Item(place++, "SMG Pack", PickupModels.Ammo, (AmmoPickupPack p) => Ammo(p, ArsenalTemplates.Smg, 30), "ammo pack");
        Item(place++, "Pistol Pack (full)", PickupModels.Ammo, (AmmoPickupPack p) => Ammo(p, ArsenalTemplates.Pistol, 12), "pack, pistol full");
        Item(place++, "Beam Cell", PickupModels.Cell, (BeamAmmoPickup p) => Ammo(p, ArsenalTemplates.Beam, 20), "beam cell");
        Item(place++, "Rifle Ammunition", PickupModels.Ammo, (AmmoPickup p) => Ammo(p, ArsenalTemplates.Rifle, 30), "ammo (use)", usable: true);
        Item(place++, "Pistol Ammunition (full)", PickupModels.Ammo, (AmmoPickup p) => Ammo(p, ArsenalTemplates.Pistol, 12), "ammo, pistol full", usable: true);
        Item(place++, "Heart", PickupModels.Heart, (HeartAutoPickup h) => Health(h), "heart: heals when hurt");
        Item(place++, "Medkit", PickupModels.Medkit, (HealthPickup h) => Health(h), "medkit (use)", usable: true);
        Item(place++, "Food", PickupModels.Food, (FoodPickup f) => Sounds(f), "food (use)", usable: true);
        Item(place++, "Food (not hungry)", PickupModels.Food, (FoodPickup f) => Sounds(f), "food, second", usable: true);
        Item(place++, "Drink", PickupModels.Drink, (DrinkPickup d) => Sounds(d), "drink (use)", usable: true);
        Item(place++, "Plasma Pistol", PickupModels.Cell, (PickupModularWeapon m) => m.modularWeapon = ProjectileArsenal.PlasmaPistol(), "modular: plasma pistol");
        Item(place++, "Plasma Refill", PickupModels.Cell, (PickupModularWeapon m) => m.modularWeapon = ProjectileArsenal.PlasmaPistol(), "modular again: refill");

        var spawner = new GameObject("Weapon Spawner").AddComponent<WeaponSpawn>();
        // Takes the current place without advancing it, because nothing follows on the table.
        spawner.Transform.Position = TableAt(place);
        spawner.spawnTime = 10f;
        // The spawner is given a template to make its guns from, where the other places receive a
        // pickup directly. The sign below repeats the 10 s as text, so change both together.
        spawner.gunTemplate = PickupModels.Template("Spawned Rifle Magazine", PickupModels.Gun, (GunPickup g) => g.weaponIndex = ArsenalTemplates.Rifle);
        TableSign(place, "spawner: 10 s");

        // Placed directly and not through Item, since it stands on its own stand 5 m west of the
        // table's centre line and has no place number.
        var full = PickupModels.Place("Launcher (swap)", FullStation + new Vector3(0f, 0.95f, 0f), PickupModels.Gun, (WeaponPickup w) =>
        {
            w.weaponNumber = ProjectileArsenal.Launcher;
            w.pickupSound = PickupModels.PickupSound;
            w.fullSound = PickupModels.FullSound;
        }, usable: true);
        Blocks.Box("Full Station Stand", FullStation + new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), tag: GameTags.Metal, material: metal);
        Sign(full.Transform.Position + new Vector3(0f, 1.3f, -0.7f), "full inventory: swap for the launcher", 3.4f);
    }

    /// <summary>
    /// Position and sign both come from the same place number, so they can't drift apart. The
    /// component is returned for callers that attach more to its object, as Remembered and Unlocks
    /// do.
    /// </summary>
    private static T Item<T>(int place, string name, Mesh look, Action<T> setUp, string label, bool usable = false) where T : Behaviour, new()
    {
        var item = PickupModels.Place(name, TableAt(place), look, setUp, usable);
        TableSign(place, label);
        return item;
    }

    /// <summary>A label above a table place, facing the aisle on the table's east side.</summary>
    private static void TableSign(int place, string text) =>
        Sign(TableAt(place) + new Vector3(-0.3f, 0.9f, 0f), text, 1.9f).Transform.Parent.Rotation = Rotation.Euler(0f, -90f, 0f);

    /// <summary>
    /// Takes the base type, so that plain ammunition, packs and beam cells are all set up here. The
    /// weapon is given by its number in the arsenal.
    /// </summary>
    private static void Ammo(AmmoPickup pickup, int weapon, int amount)
    {
        pickup.weaponNumber = weapon;
        pickup.ammoToAdd = amount;
        pickup.pickupSound = PickupModels.PickupSound;
        pickup.fullSound = PickupModels.FullSound;
    }

    /// <summary>
    /// Sets the sounds alone; how much a heart or medkit heals stays at the component's own
    /// default.
    /// </summary>
    private static void Health(HealthPickup pickup)
    {
        pickup.pickupSound = PickupModels.PickupSound;
        pickup.fullSound = PickupModels.FullSound;
    }

    /// <summary>
    /// Shared by food and drink through their common base type; the amount each restores is left at
    /// its default.
    /// </summary>
    private static void Sounds(NeedPickup pickup)
    {
        pickup.pickupSound = PickupModels.PickupSound;
        pickup.fullSound = PickupModels.FullSound;
    }

    /// <summary>The gun is remembered as acquired once picked up.</summary>
    private static void Remembered(GunPickup gun, string weaponName)
    {
        // Sits on the pickup's own object, next to the GunPickup. The name is a plain string key:
        // AcquiredShelf spells the same "Bow" and "Rocket Launcher", and a change in one place
        // without the other would leave the shelf asking for a gun nobody records.
        var keys = gun.GameObject.AddComponent<GunPickedUp_Persistence>();
        keys.weaponPersistence = WeaponPersistence.hasAcquired;
        keys.weaponName = weaponName;
    }

    /// <summary>The gun also unlocks a customisation option, announced once with a toast and the pause button's arrow.</summary>
    private static void Unlocks(GunPickup gun, string weaponName, int option)
    {
        // One string serves as weapon name, as name of the unlockable and as part of the toast's
        // text, so whatever is passed here is also shown to the player.
        var keys = gun.GameObject.AddComponent<GunPickedUp_Persistence>();
        keys.weaponPersistence = WeaponPersistence.customizationIndexUnlocked;
        (keys.weaponName, keys.unlockableName, keys.customizationIndexToUnlock) = (weaponName, weaponName, option);
        keys.pushNotification = true;
        keys.notification = new Notification { notificationText = "New " + weaponName + " colour and model", isNew = true };
    }

    /// <summary>A shelf that shows a model of each gun acquired in some run.</summary>
    private static void AcquiredShelf()
    {
        var at = new Vector3(TableX - 3f, 0f, 2f);
        Blocks.Box("Acquired Shelf", at + new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.1f, 5f), tag: GameTags.Wood, material: wood);
        Sign(at + new Vector3(0.5f, 2.2f, 0f), "acquired in any run", 2.6f);
        string[] names = { "Bow", "Rocket Launcher" };
        for (int i = 0; i < names.Length; i++)
        {
            var display = new GameObject(names[i] + " Display");
            // The two displays stand at Z 0.8 and 3.2. The shelf ends at Z 4.5, so a third name,
            // at 5.6, would hang in the air until the shelf is lengthened.
            display.Transform.Position = at + new Vector3(0f, 1.25f, -1.2f + 2.4f * i);
            // Built first because the persistence component needs the model's object in its list
            // of things to enable.
            var model = PickupModels.Model(display, PickupModels.Gun);
            var shows = display.AddComponent<PickedUpGunPersistence>();
            shows.weaponName = names[i];
            shows.objectsToEnable = [model];
        }
    }

    /// <summary>Physics crates and barrels, one crate sheltered behind a wall on the obstruction layer.</summary>
    private static void BlastYardStation()
    {
        var c = BlastYard;
        Sign(c + new Vector3(0f, 3f, -8f), "blast yard: rockets and launcher", 3.4f);
        // Crates stand at X offsets -4, -2, 0, 2 and 4 in rows 2 m either side of the centre line;
        // the barrels on that line use -3, -1, 1 and 3, so each faces a gap between crates.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
                Crate("Yard Crate " + row + "." + i, c + new Vector3(-4f + 2f * i, 0.5f, -2f + 4f * row));
        // Between the rows, so a rocket into the first row sets them off and each sets off the next.
        for (int i = 0; i < 4; i++) ProjectileTemplates.Barrel("Yard Barrel " + i, c + new Vector3(-3f + 2f * i, 0f, 0f));
        // The wall covers Z offsets -2 to 2 and is 2.5 m high. A straight line from any of the
        // four barrels to the sheltered crate, 1 m behind the wall, crosses it; a blast past its
        // ends or from the east side is not screened.
        Blocks.Box("Blast Wall", c + new Vector3(5.5f, 1.25f, 0f), new Vector3(0.4f, 2.5f, 4f), tag: GameTags.Stone, material: stone).Layer = GameLayers.Ground;
        Crate("Sheltered Crate", c + new Vector3(6.5f, 0.5f, 0f));
    }

    /// <summary>
    /// The centre is given, not the foot, so a crate resting on the ground needs Y 0.5. The Props
    /// layer and the Rigidbody together make it a loose prop, unlike the fixed blocks around it.
    /// </summary>
    private static GameObject Crate(string name, Vector3 centre)
    {
        var crate = Blocks.Box(name, centre, new Vector3(1f, 1f, 1f), tag: GameTags.Wood, material: wood);
        crate.Layer = GameLayers.Props;
        crate.AddComponent<Rigidbody>().Mass = 15f;
        return crate;
    }

    /// <summary>A static wall, a hanging crate and two rebels for the bow.</summary>
    private static void ArrowLaneStation()
    {
        var c = ArrowLane;
        Sign(c + new Vector3(0f, 3f, -10f), "arrow lane", 2f);
        Blocks.Box("Arrow Wall", c + new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.4f), tag: GameTags.Wood, material: wood);
        var beam = Blocks.Box("Crate Beam", c + new Vector3(3f, 3.6f, 4f), new Vector3(0.2f, 0.2f, 3f), tag: GameTags.Wood, material: wood);
        var crate = Blocks.Box("Hanging Crate", c + new Vector3(3f, 2f, 4f), new Vector3(1f, 1f, 1f), tag: GameTags.Wood, material: wood);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 8f;
        var rope = crate.AddComponent<SpringJoint>();
        // With no connected body the joint holds to a fixed point in the world, so the beam is
        // only there to be seen and moving it later would not move the crate.
        rope.ConnectedBody = null;
        // Must be off, or the joint would work out its own connected anchor and ignore the one set
        // below.
        rope.AutoConfigureConnectedAnchor = false;
        rope.Anchor = new Vector3(0f, 0.5f, 0f);
        rope.ConnectedAnchor = beam.Transform.Position - new Vector3(0f, 0.1f, 0f);
        rope.Spring = 400f;
        rope.Damper = 8f;
        // The crate's anchor is at its top, Y 2.5, and the world point is under the beam, Y 3.5.
        // They start 1 m apart, so the crate drops about 0.1 m before the spring begins to pull.
        rope.MaxDistance = 1.1f;
        NpcTemplates.Manager();
        // Only the Default and Ground layers count as walkable, which leaves out the loose crates
        // on the Props layer. The surface and the manager are both made before the soldiers that
        // follow.
        new GameObject("Lane navigation").AddComponent<Engine.Navigation.NavMeshSurface>().Settings = new Engine.Navigation.NavMeshBuildSettings
        {
            AgentRadius = 0.35f,
            AgentHeight = 1.8f,
            CellSize = 0.5f,
            WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value,
        };
        // At X offsets -2 and 2 and 3 m in front of the arrow wall, which reaches 3 m to each
        // side, so arrows that miss narrowly strike the wood behind.
        for (int i = 0; i < 2; i++) NpcTemplates.Soldier(c + new Vector3(-2f + 4f * i, 0f, 9f), 3, watch: true, yaw: 0f, name: "Lane Rebel " + i);
    }

    /// <summary>A turret on the east side launching homing missiles at a sled that runs along its rail.</summary>
    private static void TurretAndSled()
    {
        var rail = new Vector3(30f, 0f, 10f);
        Blocks.Box("Sled Rail", rail + new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.1f, 16f), tag: GameTags.Metal, material: metal);
        // Its underside is at 0.6 - 0.5 = 0.1, exactly the rail's top. With 1.6 m of length and a
        // run from Z 3 to 17, it covers 2.2 to 17.8 and stays on the rail, which spans 2 to 18.
        var sled = Blocks.Box("Sled", rail + new Vector3(0f, 0.6f, -7f), new Vector3(1.2f, 1f, 1.6f), tag: GameTags.Metal, material: dummy);
        var run = sled.AddComponent<RangeSled>();
        run.from = sled.Transform.Position;
        run.to = rail + new Vector3(0f, 0.6f, 7f);
        var turret = Blocks.Box("Turret", new Vector3(37f, 1f, 10f), new Vector3(1.5f, 2f, 1.5f), tag: GameTags.Metal, material: metal);
        var launcher = turret.AddComponent<RangeTurret>();
        var muzzle = new GameObject("Turret Muzzle", turret.Transform);
        // A world position, set after parenting. It lies 0.45 m clear of the turret's west face
        // and 0.4 m above its top, so a missile does not start inside the turret's own box; the
        // yaw of -90 points it west, at the rail.
        muzzle.Transform.Position = new Vector3(35.8f, 2.4f, 10f);
        muzzle.Transform.Rotation = Rotation.Euler(0f, -90f, 0f);
        launcher.muzzle = muzzle.Transform;
        // The sled's Transform is passed, not a position, so the target can be followed as it
        // moves.
        launcher.target = sled.Transform;
        Sign(new Vector3(33f, 3.4f, 10f), "turret: homing missile", 2.6f);
    }
}
