using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Gameflow;
using Game.Npcs;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// What the wave modes are made of: soldiers of three strengths as spawner templates, the rewards, the
/// portal effect, the survival panel on the display and the wave mode's two screen texts.
/// </summary>
public static class WaveTemplates
{
    public enum Rank
    {
        A,
        B,
        C,
    }

    private static readonly Color Ink = PlayerHudTemplates.Ink;
    private static readonly Color ShadowInk = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// A soldier template of <paramref name="faction"/>: rank A the plain rifleman, B tougher and harder-hitting,
    /// C tougher still with longer bursts.
    /// </summary>
    public static GameObject Soldier(Rank rank, int faction)
    {
        string name = rank switch { Rank.A => "Rifleman", Rank.B => "Veteran", _ => "Captain" };
        var brain = NpcTemplates.Soldier(Vector3.Zero, faction, name: name, template: true);
        var damage = brain.GetComponent<CharacterDamage>();
        var attack = brain.GetComponent<NPCAttack>();
        // Waves come in numbers: each soldier hits softer than a garrison's.
        switch (rank)
        {
            case Rank.A:
                attack.damage = 3f;
                break;
            case Rank.B:
                damage.hitPoints = 130f;
                attack.damage = 4f;
                break;
            case Rank.C:
                damage.hitPoints = 180f;
                attack.damage = 5f;
                attack.burstShots = 5;
                break;
        }
        return brain.GameObject;
    }

    /// <summary>Ten more magazines for the rifle: a wave arena is a long fight.</summary>
    public static void StockRifle(PlayerWeapons inventory)
    {
        var rifle = inventory.weaponOrder[ArsenalTemplates.Rifle].GetComponent<WeaponBehavior>();
        rifle.ammo = Math.Min(rifle.maxAmmo, rifle.ammo + 10 * rifle.bulletsPerClip);
    }

    /// <summary>A heart that heals <paramref name="health"/> when the player walks into it hurt.</summary>
    public static GameObject HealthReward(float health) => PickupModels.Template("Health Reward", PickupModels.Heart, (HeartAutoPickup heart) =>
    {
        heart.healthToAdd = health;
        heart.pickupSound = PickupModels.PickupSound;
        heart.fullSound = PickupModels.FullSound;
    });

    /// <summary>A pack of <paramref name="rounds"/> rifle rounds, taken by walking into it.</summary>
    public static GameObject AmmoReward(int rounds) => PickupModels.Template("Ammo Reward", PickupModels.Ammo, (AmmoPickupPack pack) =>
    {
        pack.weaponNumber = ArsenalTemplates.Rifle;
        pack.ammoToAdd = rounds;
        pack.pickupSound = PickupModels.PickupSound;
        pack.fullSound = PickupModels.FullSound;
    });

    /// <summary>A violet ring standing on the ground with a glow inside: the portal an enemy steps out of. Starts off.</summary>
    public static GameObject Portal(string name, Vector3 at, float yaw)
    {
        var root = new GameObject(name);
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        var glow = new Material(MaterialShader.Unlit, "Portal glow")
        {
            Color = new Color(0.65f, 0.35f, 1f, 0.55f),
            RenderMode = RenderMode.Additive,
            Cull = CullMode.Off,
            UseFog = false,
        };
        var rim = new Material(MaterialShader.Unlit, "Portal rim") { Color = new Color(0.85f, 0.6f, 1f), UseFog = false };
        var disc = new GameObject("Glow", root.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        disc.Transform.LocalScale = new Vector3(1.6f, 2.4f, 1f);
        var discRenderer = disc.AddComponent<MeshRenderer>();
        discRenderer.Mesh = Primitives.Get(PrimitiveType.Quad);
        discRenderer.SharedMaterial = glow;
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            var seg = new GameObject("Rim", root.Transform);
            seg.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.85f, 1.2f + MathF.Sin(a) * 1.25f, 0f);
            seg.Transform.LocalRotation = Rotation.Euler(0f, 0f, a * Mathf.Rad2Deg);
            seg.Transform.LocalScale = new Vector3(0.12f, 0.6f, 0.12f);
            var r = seg.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Get(PrimitiveType.Box);
            r.SharedMaterial = rim;
        }
        var light = new GameObject("Light", root.Transform).AddComponent<Light>();
        light.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.5f);
        light.Color = new Color(0.7f, 0.4f, 1f);
        light.Range = 6f;
        light.Intensity = 2f;
        root.SetActive(false);
        return root;
    }

    /// <summary>The survival panel at the display's top left: the wave number over the countdown to the next.</summary>
    public static (Text Wave, Text NextIn) SurvivalPanel(GameplayCanvas display, DataComps hub)
    {
        var panel = UiParts.Panel("Survival", display.Transform, new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(240f, 84f), UiParts.Plate);
        var wave = UiParts.Label(panel.Transform, "Wave Number", new Vector2(0f, 1f), new Vector2(14f, -4f), new Vector2(212f, 40f), "Wave 1", 30, style: FontStyle.Bold);
        var nextIn = UiParts.Label(panel.Transform, "Next In", new Vector2(0f, 1f), new Vector2(14f, -44f), new Vector2(212f, 32f), "", 24);
        nextIn.Color = UiParts.Gold;
        display.survivalPanel = panel.GameObject;
        hub.uiImages.Add(panel.GameObject);
        return (wave, nextIn);
    }

    /// <summary>The best wave saved under <paramref name="key"/>, in gold across the foot of a level card's picture.</summary>
    public static Text BestWaveText(Transform picture, string key)
    {
        var text = UiParts.Label(picture, "Best Wave", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(150f, 40f), "", 15, TextAnchor.LowerCenter, FontStyle.Bold, new Vector2(0.5f, 0f));
        text.Color = UiParts.Gold;
        var fetcher = text.GameObject.AddComponent<WavesSurvivedFetcher>();
        fetcher.savePoints = key;
        fetcher.text_c = text;
        return text;
    }

    /// <summary>The wave mode's status line at the top left, over its shadow.</summary>
    public static GameObject WaveText() => ScreenText<WaveText>("Wave Text", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(560f, 44f), TextAnchor.MiddleLeft);

    /// <summary>The wave mode's countdown and banners under the vitals, over their shadow.</summary>
    public static GameObject WarmupText() => ScreenText<WarmupText>("Warmup Text", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(900f, 70f), TextAnchor.MiddleCenter);

    private static GameObject ScreenText<T>(string name, Vector2 anchor, Vector2 at, Vector2 size, TextAnchor alignment) where T : Player.StatText, new()
    {
        var root = GameObject.Template(name);
        PlayerHudTemplates.ScreenCanvas(root, 3);
        Label<T>(root, "Shadow", anchor, at + new Vector2(2f, -2f), size, alignment, ShadowInk);
        Label<T>(root, "Text", anchor, at, size, alignment, Ink);
        return root;
    }

    private static void Label<T>(GameObject root, string name, Vector2 anchor, Vector2 at, Vector2 size, TextAnchor alignment, Color colour) where T : Player.StatText, new()
    {
        var rt = new GameObject(name, root.Transform).AddComponent<RectTransform>();
        rt.Place(anchor, at, size, anchor);
        var text = rt.GameObject.AddComponent<Text>();
        text.Alignment = alignment;
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        rt.GameObject.AddComponent<T>().textColor = colour;
    }
}
