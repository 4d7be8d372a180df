using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Gameflow;
using Game.Player;

namespace Game.Templates;

/// <summary>
/// The inert templates the player makes its heads-up objects from: the health text (a value over a soft shadow),
/// the hunger and thirst texts, the ammunition counter, the crosshair, the hit marker, the pain flash, the level fade and the revive shield.
/// Each text or overlay is its own screen canvas, laid out on the 1280 x 720 reference like the rest of the display.
/// </summary>
public static class PlayerHudTemplates
{
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>Hands every template to the player and registers the shield resource.</summary>
    public static void Dress(FPSPlayer player)
    {
        player.healthGuiObj = StatText<HealthText>("Health Text", new Vector2(0f, -96f));
        player.hungerGuiObj = StatText<HungerText>("Hunger Text", new Vector2(-150f, -128f));
        player.thirstGuiObj = StatText<ThirstText>("Thirst Text", new Vector2(150f, -128f));
        // The ammunition sits at the bottom, above the weapon slots, in a window of any shape.
        player.ammoGuiObj = StatText<AmmoText>("Ammo Text", new Vector2(440f, 74f), Bottom);
        player.CrosshairGuiObj = Crosshair("Crosshair", Ink, 0f, withPickupReticle: true);
        player.hitmarkerGuiObj = Crosshair("Hit Marker", new Color(1f, 0.3f, 0.25f), 45f);
        // Under the display: a hard hit tints the view, never the health and ammunition.
        player.painFadeObj = Overlay<PainFade>("Pain Flash", 1);
        player.levelLoadFadeObj = Overlay<LevelLoadFade>("Level Fade", 20);
        player.painTexture = Vignette(64);
        player.pickupReticle = ProceduralTextures.SoftDisc(32, new Color(0.55f, 1f, 0.55f, 1f));
        player.swapReticle = ProceduralTextures.SoftDisc(32, new Color(1f, 0.75f, 0.3f, 1f));
        player.noPickupReticle = ProceduralTextures.SoftDisc(32, new Color(1f, 0.3f, 0.25f, 1f));
        player.hpBarDiminishingDuration = 0.6f;
        player.timeBeforeHPDiminishes = 0.3f;
        Resources.Register(FPSPlayer.ShieldResource, Shield);
    }

    /// <summary>An overlay canvas laid out on the 1280 x 720 reference and scaled to fit the window.</summary>
    public static Canvas ScreenCanvas(GameObject obj, int sortingOrder)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        // The whole reference screen stays in view: in a small or square window nothing slides under another panel.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Two labels of the same stat, the shadow first: the player writes entry 0 and entry 1 alike.</summary>
    private static GameObject StatText<T>(string name, Vector2 fromEdge, Vector2? edge = null) where T : StatText, new()
    {
        var root = GameObject.Template(name);
        ScreenCanvas(root, 3);
        root.AddComponent<TimelineStateCanvasToggler>();
        var anchor = edge ?? Top;
        Label<T>(root, "Shadow", fromEdge + new Vector2(2f, -2f), anchor, Shadow);
        Label<T>(root, "Value", fromEdge, anchor, Ink);
        return root;
    }

    /// <summary>A label hung from the middle of the screen's top or bottom edge.</summary>
    private static void Label<T>(GameObject root, string name, Vector2 fromEdge, Vector2 edge, Color color) where T : StatText, new()
    {
        var rt = new GameObject(name, root.Transform).AddComponent<RectTransform>();
        rt.Place(edge, fromEdge, new Vector2(260f, 30f), edge);
        var text = rt.GameObject.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
        rt.GameObject.AddComponent<T>().textColor = color;
    }

    /// <summary>A thin cross with a gap at the centre; turned 45 degrees it is the hit marker.</summary>
    private static GameObject Crosshair(string name, Color color, float turn, bool withPickupReticle = false)
    {
        var root = GameObject.Template(name);
        ScreenCanvas(root, 4);
        root.AddComponent<TimelineStateCanvasToggler>();
        var centre = new GameObject("Reticle", root.Transform).AddComponent<RectTransform>();
        centre.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), new Vector2(0.5f, 0.5f));
        centre.Transform.LocalRotation = Rotation.Euler(0f, 0f, turn);
        foreach (var (offset, size) in new[]
        {
            (new Vector2(0f, 12f), new Vector2(2f, 12f)), (new Vector2(0f, -12f), new Vector2(2f, 12f)),
            (new Vector2(12f, 0f), new Vector2(12f, 2f)), (new Vector2(-12f, 0f), new Vector2(12f, 2f)),
        })
        {
            var bar = new GameObject("Bar", centre.Transform).AddComponent<RectTransform>();
            bar.Place(new Vector2(0.5f, 0.5f), offset, size, new Vector2(0.5f, 0.5f));
            var image = bar.GameObject.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
        }
        if (!withPickupReticle) return root;
        // The interaction reticle the use ray chooses, over the cross.
        var pickup = new GameObject("Pickup Reticle", centre.Transform).AddComponent<RectTransform>();
        pickup.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, 14f), new Vector2(0.5f, 0.5f));
        var shown = pickup.GameObject.AddComponent<RawImage>();
        shown.RaycastTarget = false;
        shown.Enabled = false;
        return root;
    }

    /// <summary>A full-screen image at <paramref name="sortingOrder"/>, driven by its fade component.</summary>
    private static GameObject Overlay<T>(string name, int sortingOrder) where T : Behaviour, new()
    {
        var root = GameObject.Template(name);
        ScreenCanvas(root, sortingOrder);
        root.AddComponent<TimelineStateCanvasToggler>();
        var rt = new GameObject("Image", root.Transform).AddComponent<RectTransform>();
        rt.Stretch();
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        root.AddComponent<T>();
        return root;
    }

    /// <summary>Clear in the middle, opaque toward the corners: the pain flash tints the edges of the view.</summary>
    private static Texture2D Vignette(int size)
    {
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float edge = Mathf.Clamp01((MathF.Sqrt(u * u + v * v) - 0.35f) / 0.85f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, edge * edge * (3f - 2f * edge)));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A pale blue pane two metres in front of the camera: the world seen through the shield.</summary>
    public static GameObject Shield()
    {
        var shield = GameObject.Template("ADShield");
        var material = new Material(MaterialShader.Unlit, "Shield") { RenderMode = RenderMode.AlphaBlend, Cull = CullMode.Off, UseFog = false };
        material.Color = new Color(0.35f, 0.7f, 1f, 0.18f);
        var renderer = shield.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Quad(6f, 4f);
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        return shield;
    }
}
