using Engine;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Npcs;

namespace Game.Templates;

/// <summary>
/// What the NPCs leave and show when hurt: the ragdoll a soldier is replaced by, the rifle a rebel drops, the
/// loot boxes, the hound's burst, and the health bar with its ring of damage numbers over every head.
/// </summary>
public static class NpcRemains
{
    public const float BodyStayTime = 15f;
    private static readonly Dictionary<int, GameObject> ragdolls = new();
    private static GameObject rifle, ammo, burst;

    /// <summary>The dead body of a soldier of <paramref name="faction"/>: the same bones, falling, removed after 15 s.</summary>
    public static GameObject Ragdoll(int faction)
    {
        if (ragdolls.TryGetValue(faction, out var made) && made.IsAlive()) return made;
        var template = GameObject.Template("Dead " + faction);
        var body = NpcBodies.Dressed("Body", faction, template.Transform);
        CopyBonesUp(body, template);
        Humanoid.AddRagdoll(template);
        foreach (var collider in template.GetComponentsInChildren<Collider>()) collider.GameObject.Layer = GameLayers.NpcBody;
        Humanoid.SetRagdoll(template, true);
        template.AddComponent<RemoveBody>().bodyStayTime = BodyStayTime;
        ragdolls[faction] = template;
        return template;
    }

    // The pose copy matches children by name from the NPC's root: the bones hang straight under the body's root.
    private static void CopyBonesUp(GameObject body, GameObject root)
    {
        while (body.Transform.ChildCount > 0) body.Transform.GetChild(0).SetParent(root.Transform, false);
        EngineObject.DestroyImmediate(body);
    }

    /// <summary>A rifle lying on the ground, to be picked up.</summary>
    public static GameObject RiflePickup()
    {
        if (rifle.IsAlive()) return rifle;
        rifle = Pickup("Rifle Pickup", new Vector3(0.06f, 0.1f, 0.8f), new Color(0.2f, 0.2f, 0.22f));
        var gun = rifle.AddComponent<Weapons.WeaponPickup>();
        gun.weaponNumber = ArsenalTemplates.Rifle;
        gun.pickupSound = PickupModels.PickupSound;
        gun.fullSound = PickupModels.FullSound;
        return rifle;
    }

    /// <summary>A box of one rifle magazine, to be picked up.</summary>
    public static GameObject AmmoBox()
    {
        if (ammo.IsAlive()) return ammo;
        ammo = Pickup("Ammunition Box", new Vector3(0.35f, 0.22f, 0.25f), new Color(0.35f, 0.4f, 0.22f));
        var box = ammo.AddComponent<Weapons.AmmoPickup>();
        box.weaponNumber = ArsenalTemplates.Rifle;
        box.ammoToAdd = 30;
        box.pickupSound = PickupModels.PickupSound;
        box.fullSound = PickupModels.FullSound;
        return ammo;
    }

    private static GameObject Pickup(string name, Vector3 size, Color color)
    {
        var template = GameObject.Template(name);
        template.Tag = GameTags.Usable;
        NpcBodies.Part("Model", template.Transform, Vector3.Zero, size, color);
        template.AddComponent<BoxCollider>().Size = size;
        template.AddComponent<Rigidbody>().Mass = 3f;
        return template;
    }

    /// <summary>A loot table: a rifle or one of two ammunition boxes, three drops in ten.</summary>
    public static SpawnWeaponsManager Loot(GameObject npc)
    {
        var loot = npc.AddComponent<SpawnWeaponsManager>();
        loot.spawnRate = 0.3f;
        loot.itemstoSpawn = new[]
        {
            new SpawnElement { type = WeaponsAndAmmoToSpawn.Ak47, item = RiflePickup() },
            new SpawnElement { type = WeaponsAndAmmoToSpawn.Ak47Ammo, item = AmmoBox() },
            new SpawnElement { type = WeaponsAndAmmoToSpawn.M4ammo, item = AmmoBox() },
        };
        return loot;
    }

    /// <summary>The scene's pool of hound bursts (green gore that switches itself off).</summary>
    public static ParticlePoolingManager BurstPool()
    {
        var pool = new GameObject("Particle Pool").AddComponent<ParticlePoolingManager>();
        pool.objectToPool = burst.IsAlive() ? burst : burst = Burst();
        return pool;
    }

    private static GameObject Burst()
    {
        var template = GameObject.Template("Hound Burst");
        var system = template.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.8f;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 40));
        system.StartLifetime = new ValueRange(0.5f, 1.1f);
        system.StartSpeed = new ValueRange(2f, 6f);
        system.StartSize = new ValueRange(0.08f, 0.2f);
        system.StartColor = new Color(0.35f, 0.5f, 0.15f, 1f);
        system.GravityModifier = 1f;
        system.ShapeAngle = 80f;
        system.ShapeRadius = 0.3f;
        system.SimulationSpace = SimulationSpace.World;
        template.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        template.AddComponent<AutoTurnOffTimer>().timer = 1.5f;
        return template;
    }

    /// <summary>
    /// A small world-space bar above the head that turns to the camera, with its trailing fill and three
    /// damage labels; shown only while hurt.
    /// </summary>
    public static void HealthBar(CharacterDamage damage, float height)
    {
        damage.hPCanvas = BarCanvas(damage.Transform, height, out damage.HpBar, out damage.hpBarDiminishing, damage.damageTexts);
        damage.hideHPBarWhenUndamaged = true;
        damage.timeBeforeHPDiminishes = 0.3f;
        damage.hpBarDiminishingDuration = 0.6f;
    }

    /// <summary>The bar's canvas <paramref name="height"/> above <paramref name="over"/>: its fill, trailing fill and three damage labels (added to <paramref name="labels"/>).</summary>
    public static GameObject BarCanvas(Transform over, float height, out Image fill, out Image trailing, List<DamageUIText> labels)
    {
        var canvasObj = new GameObject("Health Bar", over);
        canvasObj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvasObj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(80f, 40f);
        canvasObj.AddComponent<LookAtPlayer>().neutral_Y = true;
        var back = Rect("Back", canvasObj.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(70f, 9f));
        back.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        trailing = Fill(back, "Trailing", new Color(0.95f, 0.55f, 0.2f));
        fill = Fill(back, "Fill", new Color(0.85f, 0.2f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            var label = Rect("Damage " + i, canvasObj.Transform, new Vector2(0.5f, 0f), new Vector2(-18f + 18f * i, 16f), new Vector2(40f, 16f));
            var text = label.GameObject.AddComponent<Text>();
            (text.Value, text.FontSize, text.Alignment, text.FontStyle) = ("0", 14, TextAnchor.MiddleCenter, FontStyle.Bold);
            text.Color = new Color(1f, 0.92f, 0.5f, 1f);
            var floating = label.GameObject.AddComponent<DamageUIText>();
            floating.yDistance = 22f;
            floating.speed = 30f;
            floating.horizontalOffsetRange = 4f;
            labels.Add(floating);
        }
        return canvasObj;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, new Vector2(0.5f, 0f));
        return rt;
    }

    private static Image Fill(RectTransform back, string name, Color color)
    {
        var rt = new GameObject(name, back.Transform).AddComponent<RectTransform>();
        rt.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.Stretch(1f, 1f, 1f, 1f);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }
}
