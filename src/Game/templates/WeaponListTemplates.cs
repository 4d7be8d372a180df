using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// The display's two ways to change weapons besides the slots: the list of picked-up modular weapons with its
/// handle on the right edge, and the radial panel with the button (and key) that opens it.
/// </summary>
public static class WeaponListTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 EntrySize = new(200f, 56f);
    /// <summary>How far the pointer moves on the handle for one step of the list.</summary>
    public const float ScrollSensitivity = 36f;

    public static void Build(GameplayCanvas display, DataComps hub)
    {
        var root = display.Transform;
        WeaponList(root);
        hub.weaponSelect_ref = RadialPanel(root);
        var open = UiParts.Button(root, "Weapon Wheel Button", "WEAPONS", new Vector2(1f, 0f), new Vector2(-90f, 130f), new Vector2(150f, 44f), new Color(0.3f, 0.33f, 0.4f, 0.85f));
        open.OnClick.AddListener(hub.EnableWeaponSelectPanel);
        root.GameObject.AddComponent<WeaponWheelKey>();
    }

    /// <summary>The handle, and the hidden list left of it that opens while the handle is dragged.</summary>
    public static UI_WeaponScrollSystem WeaponList(Transform root)
    {
        var panel = UiParts.Panel("Weapon List", root, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(EntrySize.X + 16f, 320f), UiParts.Dim);
        panel.Pivot = new Vector2(1f, 0.5f);
        var layout = UiParts.Rect("Entries", panel.Transform, new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(EntrySize.X, 304f));
        var group = layout.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 6f;
        panel.GameObject.SetActive(false);

        var list = root.GameObject.AddComponent<UI_WeaponScrollSystem>();
        list.canvas = panel.Transform;
        list.layout = layout.Transform;
        list.weaponSlot_UI_Prefab = Entry();

        var handle = UiParts.Panel("Weapon List Handle", root, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(44f, 160f), new Color(0.98f, 0.8f, 0.25f, 0.55f));
        UiParts.Label(handle.Transform, "Grip", Centre, Vector2.Zero, new Vector2(40f, 150f), "=\n=\n=", 22, TextAnchor.MiddleCenter, FontStyle.Bold, pivot: Centre).RaycastTarget = false;
        handle.GameObject.GetComponent<Image>().RaycastTarget = true;
        handle.GameObject.AddComponent<UI_WeaponSelector>();
        var scroll = handle.GameObject.AddComponent<UI_WeaponsScroll>();
        scroll.ui_WeaponScrollSystem = list;
        scroll.scrollSensitibity = ScrollSensitivity;
        scroll.scrollDirection = SCROLL_DIRECTION.Vertical;
        return list;
    }

    /// <summary>One list entry: a plate that pops when the highlight reaches it; the weapon's model goes on top.</summary>
    private static GameObject Entry()
    {
        var root = GameObject.Template("Weapon Entry");
        root.AddComponent<RectTransform>().SizeDelta = EntrySize;
        root.AddComponent<Image>().Color = UiParts.Plate;
        var pop = root.AddComponent<SpriteBounce>();
        (pop.loop, pop.minScale, pop.maxScale, pop.animTime) = (false, 1f, 1.08f, 0.08f);
        (pop.animateColor, pop.onlyOneWay, pop.startAnimColour, pop.endAnimColour, pop.colorAnimTime) =
            (true, false, new Color32(250, 205, 64, 230), new Color32(0, 0, 0, 115), 0.3f);
        return root;
    }

    /// <summary>The weapon's picture in a list entry, lit gold while highlighted.</summary>
    public static GameObject EntryModel(string name, Engine.Rendering.Sprite icon)
    {
        var root = GameObject.Template(name + " UI");
        var rt = root.AddComponent<RectTransform>();
        rt.Place(Centre, Vector2.Zero, EntrySize - new Vector2(16f, 8f), Centre);
        var image = root.AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (icon, true, false);
        root.AddComponent<UI_Weapon_Highlighter>();
        UiParts.Label(root.Transform, "Name", new Vector2(0f, 0f), new Vector2(4f, 0f), new Vector2(180f, 20f), name, LevelDisplay.SmallText, TextAnchor.LowerLeft, pivot: Vector2.Zero).RaycastTarget = false;
        return root;
    }

    /// <summary>The radial panel over a dim screen: elements on a ring, and a close button in the middle.</summary>
    public static WeaponSelect RadialPanel(Transform root)
    {
        var panel = UiParts.Rect("Weapon Select", root, Centre, Vector2.Zero, Vector2.Zero, Centre);
        panel.Stretch();
        panel.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        var select = panel.GameObject.AddComponent<WeaponSelect>();
        var ring = UiParts.Rect("Ring", panel.Transform, Centre, Vector2.Zero, new Vector2(10f, 10f), Centre);
        var radial = ring.GameObject.AddComponent<RadialLayout>();
        (radial.fDistance, radial.MinAngle, radial.MaxAngle, radial.StartAngle) = (190f, 0f, 300f, 90f);
        select.radialContainer = ring.Transform;
        select.WeaponElement = Element();
        UiParts.Button(panel.Transform, "Close", "CLOSE", Centre, Vector2.Zero, new Vector2(130f, 48f), new Color(0.3f, 0.33f, 0.4f))
            .OnClick.AddListener(() => Game.Core.ServiceLocator.dataComps?.DisableWeaponSelectPanel());
        panel.GameObject.SetActive(false);
        return select;
    }

    private static GameObject Element()
    {
        var root = GameObject.Template("Weapon Element");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(130f, 90f);
        root.AddComponent<Image>().Color = new Color(0.2f, 0.24f, 0.3f, 0.9f);
        var icon = UiParts.Rect(WeaponSelectElement.IconName, root.Transform, Centre, Vector2.Zero, new Vector2(116f, 70f), Centre).GameObject.AddComponent<Image>();
        (icon.PreserveAspect, icon.RaycastTarget) = (true, false);
        root.AddComponent<WeaponSelectElement>();
        return root;
    }
}
