/*
 * Builds the weapons page under the pause screen, hidden at first, with a button that toggles it.
 * WeaponsPage stacks one block per weapon, WeaponRows fills a block with the name, the tip and two
 * rows, and Row makes the option buttons for one kind of choice. The weapon's name is both the
 * text shown and the key handed to the tip, row and lock components, so it must be the name the
 * unlocks and saves use.
 */
using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// The pause screen's weapons page: per customisable weapon a colour row and a model row, each option past the
/// first locked until unlocked for the weapon, with a frame under the saved choice and a "NEW" tip by the name.
/// </summary>
public static class CustomisationTemplates
{
    private static readonly Vector2 OptionSize = new(44f, 44f);
    /// <summary>
    /// An option's position here is its index in the row and in its lock, so reordering the colours
    /// changes what an index means; a new colour adds a button by itself.
    /// </summary>
    public static readonly Color[] Colours = [new(0.2f, 0.2f, 0.22f), new(0.85f, 0.2f, 0.2f), new(0.2f, 0.55f, 0.95f), new(0.98f, 0.8f, 0.25f)];
    public const int Models = 3;

    /// <summary>The page and the button that opens and closes it, for the named weapons.</summary>
    public static GameObject WeaponsPage(Transform pause, params string[] weapons)
    {
        // Each weapon takes 120 of height below a 40 title strip: two weapons give a height of
        // 280, with blocks starting at -40 and -160.
        var page = UiParts.Panel("Weapons Page", pause, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(560f, 40f + 120f * weapons.Length), new Color(0f, 0f, 0f, 0.75f));
        page.Pivot = new Vector2(0.5f, 0f);
        UiParts.Label(page.Transform, "Title", new Vector2(0f, 1f), new Vector2(14f, -4f), new Vector2(400f, 30f), "WEAPONS", 22, TextAnchor.MiddleLeft, FontStyle.Bold);
        for (int i = 0; i < weapons.Length; i++) WeaponRows(page.Transform, weapons[i], -40f - 120f * i);
        page.GameObject.SetActive(false);
        // Parented to the pause screen and not to the page, so it can still be clicked while the
        // page is hidden.
        var open = UiParts.Button(pause, "Weapons", "Weapons", new Vector2(0.5f, 0.5f), new Vector2(0f, -262f), new Vector2(240f, 52f), new Color(0.3f, 0.33f, 0.4f));
        open.OnClick.AddListener(() => page.GameObject.SetActive(!page.GameObject.ActiveSelf));
        return page.GameObject;
    }

    private static void WeaponRows(Transform page, string weapon, float top)
    {
        UiParts.Label(page, weapon + " Name", new Vector2(0f, 1f), new Vector2(14f, top), new Vector2(300f, 26f), weapon, 20, TextAnchor.MiddleLeft, FontStyle.Bold);
        var tip = UiParts.Label(page, weapon + " New", new Vector2(0f, 1f), new Vector2(320f, top), new Vector2(80f, 26f), "NEW!", LevelDisplay.SmallText, TextAnchor.MiddleLeft, FontStyle.Bold);
        tip.Color = UiParts.Gold;
        tip.GameObject.SetActive(false);
        // The tip component sits on its own object because the label it switches on starts
        // inactive.
        var marker = new GameObject(weapon + " Tip", page).AddComponent<UI_NewWeaponCustomizationTip>();
        (marker.unlockableName, marker.objectsToEnable) = (weapon, [tip.GameObject]);
        Row(page, weapon, SaveWeaponCustomization.Color, top - 30f, Colours.Length, i => Colours[i], i => "");
        Row(page, weapon, SaveWeaponCustomization.Model, top - 80f, Models, _ => new Color(0.3f, 0.33f, 0.4f), i => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Row(Transform page, string weapon, SaveWeaponCustomization kind, float top, int count, Func<int, Color> face, Func<int, string> caption)
    {
        var rowRect = UiParts.Rect(weapon + " " + kind, page, new Vector2(0f, 1f), new Vector2(110f, top), new Vector2(400f, 48f));
        UiParts.Label(page, weapon + " " + kind + " Label", new Vector2(0f, 1f), new Vector2(14f, top - 10f), new Vector2(90f, 26f), kind == SaveWeaponCustomization.Color ? "Colour" : "Model", LevelDisplay.SmallText);
        // Kept inactive while it is filled, so the row component wakes only once its weapon,
        // options and selection frame are set.
        rowRect.GameObject.SetActive(false);
        var row = rowRect.GameObject.AddComponent<UI_WeaponCustomizeOptions>();
        (row.saveWeaponCustomization, row.weaponName) = (kind, weapon);
        for (int i = 0; i < count; i++)
        {
            // A step of 54 leaves a gap of 10 between 44 wide buttons: options sit at 26, 80, 134
            // and 188.
            var button = UiParts.Button(rowRect.Transform, "Option " + i, caption(i), new Vector2(0f, 0.5f), new Vector2(26f + i * 54f, 0f), OptionSize, face(i));
            row.options.Add(button);
            // The first option gets no lock, so there is a choice for a weapon with nothing
            // unlocked.
            if (i == 0) continue;
            var locked = button.GameObject.AddComponent<UI_WeaponCustomUnlocked>();
            (locked.button, locked.weaponName, locked.index) = (button, weapon, i);
        }
        // Eight larger than a button, so a rim of 4 shows on each side. Its image ignores
        // raycasts, which lets clicks reach the button it overlaps.
        var frame = UiParts.Rect("Selection Frame", rowRect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, OptionSize + new Vector2(8f, 8f), new Vector2(0.5f, 0.5f));
        var ring = frame.GameObject.AddComponent<Image>();
        (ring.Color, ring.RaycastTarget) = (new Color(1f, 1f, 1f, 0.35f), false);
        row.currentSelectedGraphic = frame.Transform;
        rowRect.GameObject.SetActive(true);
    }
}
