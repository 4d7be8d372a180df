/*
 * Builds the weapons that launch projectiles, a plasma pistol offered as a pickup, and the arms
 * shown in a tackle. Add runs Build for three numbered weapons and appends them to the inventory,
 * which must already hold nine. PlasmaPistol returns a description wrapped around an inert
 * template, and TackleArms attaches its object to the inventory directly. All of them share one
 * set of materials made on first use, and put their models on the ViewModel layer that the
 * player's weapon camera draws.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The arsenal's projectile weapons, appended after the held weapons: 9 the bow, 10 the rocket launcher, 11 the
/// launcher; the plasma pistol, a modular weapon picked up at run time; and the tackle arms.
/// </summary>
public static class ProjectileArsenal
{
    /// <summary>
    /// Each number is also meant to be the weapon's index in weaponOrder, so the values must stay
    /// consecutive and follow the order in which Add appends them.
    /// </summary>
    public const int Bow = 9, RocketLauncher = 10, Launcher = 11;
    public const string PlasmaPistolId = "plasma-pistol";
    public const string PlasmaPistolName = "Plasma pistol";
    /// <summary>
    /// The animator parameter, the transition condition and TackleWeapon.trigger all take this one
    /// constant, so they cannot drift apart.
    /// </summary>
    public const string TackleTrigger = "Tackle";
    /// <summary>Seconds the tackle arms' animation lasts.</summary>
    public const float TackleClipLength = 0.6f;

    /// <summary>
    /// Shared by every weapon built here, so changing the colour of one of these materials at run
    /// time changes all the parts that use it.
    /// </summary>
    private static Material wood, string_, tube, dark, plasma, skin;

    private static void Materials()
    {
        // The wood field stands for the whole set: the materials are created together, so one test
        // is enough. A new material has to be assigned below this line as well, or it stays null.
        if (wood is not null) return;
        wood = Lit(new Color(0.5f, 0.32f, 0.16f));
        string_ = Lit(new Color(0.9f, 0.88f, 0.8f));
        tube = Lit(new Color(0.3f, 0.36f, 0.26f));
        dark = Lit(new Color(0.12f, 0.12f, 0.13f));
        plasma = Lit(new Color(0.25f, 0.7f, 0.5f));
        plasma.SetColor(Material.EmissionColorProperty, new Color(0.1f, 0.6f, 0.35f));
        skin = Lit(new Color(0.75f, 0.56f, 0.44f));
    }

    private static Material Lit(Color colour) => new(MaterialShader.Lit, "Weapon") { Color = colour };

    /// <summary>Adds the bow, rocket launcher and launcher to the inventory's order; <paramref name="owned"/> says whether they are held from the start.</summary>
    public static void Add(PlayerWeapons inventory, bool owned)
    {
        var sway = inventory.Transform.FindDeep("Gun Sway");
        // The count is compared before anything is added. With nine held weapons, at indices 0 to
        // 8, the bow lands at 9. With eight it would land at 8 while still numbered 9; the warning
        // is logged, but the weapons are appended all the same.
        if (inventory.weaponOrder.Count != Bow) Log.Warning(inventory.Name + ": the projectile weapons expect the held arsenal before them", inventory);
        foreach (int number in new[] { Bow, RocketLauncher, Launcher })
        {
            var weapon = Build(number, new GameObject(NameOf(number), sway));
            // Weapons that are not owned are still appended, so the indices are the same whether
            // or not the player starts with them.
            weapon.haveWeapon = owned;
            inventory.weaponOrder.Add(weapon.GameObject);
        }
    }

    /// <summary>
    /// Numbers other than the three constants fall through to a generic label, for example 12 gives
    /// "Weapon 12".
    /// </summary>
    public static string NameOf(int number) => number switch
    {
        Bow => "Bow",
        RocketLauncher => "Rocket Launcher",
        Launcher => "Launcher",
        _ => "Weapon " + number,
    };

    private static WeaponBehavior Build(int number, GameObject root)
    {
        // Must come before the switch, since the parts below take the shared materials as
        // arguments.
        Materials();
        var w = ArsenalTemplates.Frame(root, number, number == RocketLauncher ? 0.08f : 0.03f);
        var mesh = w.weaponMesh;
        switch (number)
        {
            case Bow:
                // The limbs mirror each other: centres 0.17 above and below the grip, tilted 12
                // degrees in opposite directions. The string's length of 0.62 reaches 0.31 each
                // way, close to the limb tips, so resize the three together.
                WeaponModels.Part(mesh, "Limb Top", PrimitiveType.Box, new Vector3(0f, 0.17f, 0.05f), new Vector3(0.025f, 0.32f, 0.03f), wood, new Vector3(-12f, 0f, 0f));
                WeaponModels.Part(mesh, "Limb Bottom", PrimitiveType.Box, new Vector3(0f, -0.17f, 0.05f), new Vector3(0.025f, 0.32f, 0.03f), wood, new Vector3(12f, 0f, 0f));
                WeaponModels.Part(mesh, "String", PrimitiveType.Box, new Vector3(0f, 0f, -0.02f), new Vector3(0.004f, 0.62f, 0.004f), string_);
                w.fireOnRelease = true;
                w.doReload = false;
                // The bow has no clip and no reload, so both counts are zero and ammo holds its
                // arrows, 15 at the start and 30 at most. It does not go through
                // ArsenalTemplates.Gun, which is why its rate, ammunition and sounds are set by
                // hand here.
                w.bulletsPerClip = w.bulletsToReload = 0;
                w.ammo = 15;
                w.maxAmmo = 30;
                w.fireRate = 0.5f;
                w.maxHoldTime = 1.2f;
                w.pullProjectileForce = true;
                w.minimumProjForce = 0.6f;
                w.projectileForce = 2.2f;
                w.projectilePoolIndex = WeaponPools.Arrows;
                w.pullSnd = WeaponSounds.Swish("bow draw", 601);
                w.fireSnd = WeaponSounds.Click("bow release", 700f, 602);
                break;
            case RocketLauncher:
                WeaponModels.Part(mesh, "Tube", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.1f, 0.35f, 0.1f), tube, new Vector3(90f, 0f, 0f));
                WeaponModels.Part(mesh, "Grip", PrimitiveType.Box, new Vector3(0f, -0.07f, 0f), new Vector3(0.03f, 0.09f, 0.04f), dark);
                // Gun is called first and the fields are assigned afterwards, so the values below
                // stand whatever Gun has written. A clip of 1 with 8 rockets in reserve means a
                // reload after each shot.
                ArsenalTemplates.Gun(w, damage: 200, rate: 1f, clip: 1, ammo: 8, spread: 0f, "rocket launch", 900f, 60f, 0.8f, 603);
                w.semiAuto = true;
                w.reloadTime = 1.4f;
                w.maxAmmo = 12;
                w.projectilePoolIndex = WeaponPools.Rockets;
                w.useTracers = false;
                Steer(w, 32f);
                break;
            case Launcher:
                WeaponModels.Part(mesh, "Body", PrimitiveType.Box, new Vector3(0f, 0f, 0.02f), new Vector3(0.07f, 0.09f, 0.3f), dark);
                WeaponModels.Part(mesh, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0.2f), new Vector3(0.05f, 0.08f, 0.05f), plasma, new Vector3(90f, 0f, 0f));
                ArsenalTemplates.Gun(w, damage: 60, rate: 0.45f, clip: 4, ammo: 24, spread: 0f, "launcher thump", 1400f, 110f, 0.4f, 604);
                w.semiAuto = true;
                w.maxAmmo = 40;
                w.projectilePoolIndex = WeaponPools.LauncherRounds;
                w.useTracers = false;
                // Launcher rounds fly slower than rockets, 24 against 32, through the same add-on.
                Steer(w, 24f);
                break;
        }
        // Runs after the switch so that the parts are already under the root when the layer is
        // set.
        ArsenalTemplates.SetLayer(root.Transform, GameLayers.ViewModel);
        return w;
    }

    /// <summary>The directional-missile add-on: each launched round flies to the aimed point with the weapon's damage.</summary>
    private static void Steer(WeaponBehavior weapon, float speed)
    {
        // The add-on sits on the weapon's own object and holds a reference back to it, so it needs
        // a finished WeaponBehavior.
        var steer = weapon.GameObject.AddComponent<WeaponB_DirectionalMissile>();
        steer.wepBeh = weapon;
        steer.linearSpeed = speed;
    }

    /// <summary>The plasma pistol: a modular weapon whose template joins the inventory when its pickup is collected.</summary>
    public static ModularWeapon PlasmaPistol()
    {
        Materials();
        var template = GameObject.Template("Plasma Pistol");
        // The number 20 lies outside the 9 to 11 range and is not an index into weaponOrder at
        // this point, as the pistol is not appended here.
        var w = ArsenalTemplates.Frame(template, 20, 0.02f);
        WeaponModels.Part(w.weaponMesh, "Body", PrimitiveType.Box, new Vector3(0f, 0.02f, 0.03f), new Vector3(0.04f, 0.05f, 0.18f), plasma);
        WeaponModels.Part(w.weaponMesh, "Grip", PrimitiveType.Box, new Vector3(0f, -0.05f, -0.04f), new Vector3(0.032f, 0.1f, 0.045f), dark, new Vector3(-15f, 0f, 0f));
        ArsenalTemplates.Gun(w, damage: 24, rate: 0.18f, clip: 12, ammo: 36, spread: 0.006f, "plasma shot", 6000f, 420f, 0.25f, 605);
        w.semiAuto = true;
        // Marked as held already in the template, unlike the weapons in Add, whose flag depends on
        // the owned argument.
        w.haveWeapon = true;
        w.maxAmmo = 72;
        w.customTracerPoolIndex = WeaponPools.Tracers;
        ArsenalTemplates.SetLayer(template.Transform, GameLayers.ViewModel);
        // The ammoTypes braces add to the collection that ModularWeapon already has rather than
        // replacing it. Collecting grants 24 rounds, two clips of 12, and the ceiling of 72 is six
        // clips.
        return new ModularWeapon
        {
            weaponName = PlasmaPistolName,
            weaponUniqueID = PlasmaPistolId,
            weapon = template,
            ammoTypes = { WeaponAmmo.Pistol },
            ammoToReplentish = 24,
            pickup_sfx = WeaponSounds.Click("plasma pickup", 2000f, 606),
        };
    }

    /// <summary>The tackle arms under the camera rig: a shoulder and two forearms, shown only during a tackle.</summary>
    public static TackleWeapon TackleArms(PlayerWeapons inventory)
    {
        Materials();
        var holder = new GameObject("Tackle Arms", inventory.Transform);
        var arms = new GameObject("Arms", holder.Transform);
        // This is the same resting place that Thrust writes into its curves (0, -0.35, 0.45).
        // Change both together, or the arms will jump when a clip starts to play.
        arms.Transform.LocalPosition = new Vector3(0f, -0.35f, 0.45f);
        WeaponModels.Part(arms, "Left Forearm", PrimitiveType.Box, new Vector3(-0.18f, 0f, 0f), new Vector3(0.09f, 0.09f, 0.42f), skin, new Vector3(0f, 20f, 0f));
        WeaponModels.Part(arms, "Right Forearm", PrimitiveType.Box, new Vector3(0.18f, 0f, 0f), new Vector3(0.09f, 0.09f, 0.42f), skin, new Vector3(0f, -20f, 0f));
        ArsenalTemplates.SetLayer(holder.Transform, GameLayers.ViewModel);
        var animator = arms.AddComponent<Animator>();
        var controller = new AnimatorController("Tackle Arms").AddParameter(TackleTrigger, AnimatorParameterType.Trigger);
        var idle = controller.BaseLayer.AddState("Idle", Thrust("Idle", 0f, 1f, WrapMode.Loop));
        var tackle = controller.BaseLayer.AddState("Tackle", Thrust("Tackle", 0.35f, TackleClipLength, WrapMode.Once));
        // The trigger cuts to the thrust with no blend. The way back waits for exit time 1, the
        // full 0.6 seconds of the clip, and then cuts as well; both clips rest at the same
        // position, so the return shows no jump.
        idle.AddTransition(tackle).When(TackleTrigger).Over(0f);
        tackle.AddTransition(idle).AfterExitTime(1f).Over(0f);
        animator.Controller = controller;
        var weapon = holder.AddComponent<TackleWeapon>();
        weapon.animator = animator;
        weapon.trigger = TackleTrigger;
        weapon.tackleWeaponObject = arms;
        weapon.tackleSwingDelay = 0.2f;
        // Only the arms are hidden. TackleWeapon sits on the holder, which stays active, and keeps
        // the arms as tackleWeaponObject so that it can show them.
        arms.SetActive(false);
        inventory.currentTackleWeapon = weapon;
        return weapon;
    }

    /// <summary>
    /// Moves the arms along z only, from 0.45 out by reach and back, peaking at 40% of the length.
    /// For the tackle, 0.35 over 0.6 seconds, z is 0.80 at 0.24 seconds and 0.45 again at the end.
    /// A reach of 0 gives the motionless idle clip.
    /// </summary>
    private static AnimationClip Thrust(string name, float reach, float length, WrapMode wrap) =>
        new AnimationClip(name, wrap) { Length = length }
            .SetPosition("", AnimationCurve.Constant(0f), AnimationCurve.Constant(-0.35f), AnimationCurve.Smooth((0f, 0.45f), (length * 0.4f, 0.45f + reach), (length, 0.45f)));
}
