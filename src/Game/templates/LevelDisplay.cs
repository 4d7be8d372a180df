/*
 * Builds a level's heads-up canvas in code and stores references to its widgets in the
 * GameplayCanvas component and the DataComps hub. Build makes the canvas root, then calls one
 * method per group; each method fills its own display fields and returns the group's root object,
 * which goes into hub.uiImages. Dressing and the weapon list come last, when the group fields are
 * already set. Slot widgets and hub slot data share one zero-based index, so slot 4 on screen is
 * index 3. LevelHub.Build calls this before it builds the screens, which fill further fields of
 * the same display.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// The heads-up display of a level: the vitals (health bar over its trailing bar, the beating heart, the extra
/// lives), the enemies left, five weapon slots with the two reward-slot buttons, and the hint arrow under the pause
/// button. Each group is a heads-up control the screens hide.
/// </summary>
public static class LevelDisplay
{
    /// <summary>
    /// Sizes the slot images and ammunition texts on the display and the slot arrays on the hub.
    /// The hidden-slot test, the two RewardButton indices and the button indices 5 and 6 are
    /// literals that assume five slots, so change them together with this.
    /// </summary>
    public const int SlotCount = 5;
    /// <summary>Slot buttons 0-4, then the buttons that unlock slots 4 and 5.</summary>
    public const int SlotButtonCount = 7;
    private static readonly Vector2 SlotSize = new(96f, 72f);
    /// <summary>
    /// Distance between slot centres; with buttons 96 units wide it leaves a gap of 8.
    /// </summary>
    private const float SlotPitch = 104f;
    /// <summary>The smallest text: 20 units is 10 pixels in a 640 x 360 window.</summary>
    public const int SmallText = 20;

    public static GameplayCanvas Build(DataComps hub)
    {
        var root = new GameObject("Player HUD");
        PlayerHudTemplates.ScreenCanvas(root, 2);
        var display = root.AddComponent<GameplayCanvas>();
        // LevelHub.HidePanel finds a group in this list by its root object, so each method must
        // return that root and not a child. The pause arrow is not listed and is reached through
        // display.pauseArrow.
        hub.uiImages.Add(Vitals(display, root.Transform));
        hub.uiImages.Add(EnemiesLeft(display, root.Transform));
        hub.uiImages.Add(WeaponSlots(display, hub, root.Transform));

        var arrow = UiParts.Rect("Pause Arrow", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -186f), new Vector2(30f, 30f), new Vector2(0.5f, 1f));
        var arrowImage = arrow.GameObject.AddComponent<Image>();
        arrowImage.Sprite = UiParts.ArrowUp(32);
        arrowImage.Color = UiParts.Gold;
        arrowImage.RaycastTarget = false;
        display.pauseArrow = arrow.GameObject;
        WidgetTemplates.Dress(display);
        WeaponListTemplates.Build(display, hub);
        return display;
    }

    private static GameObject Vitals(GameplayCanvas display, Transform root)
    {
        var panel = UiParts.Panel("Vitals", root, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(420f, 110f), UiParts.Plate);

        var heart = UiParts.Rect("Heart", panel.Transform, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(34f, 34f), new Vector2(0.5f, 0.5f));
        var heartImage = heart.GameObject.AddComponent<Image>();
        heartImage.Sprite = HeartSprite();
        heartImage.Color = new Color(0.9f, 0.2f, 0.25f);
        display.spriteBounceHP = heart.GameObject.AddComponent<SpriteBounce>();

        var back = UiParts.Rect("Bar Back", panel.Transform, new Vector2(0f, 1f), new Vector2(60f, -20f), new Vector2(340f, 20f));
        back.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.17f, 0.9f);
        // The trailing bar is created before the health bar because later siblings draw on top; in
        // the other order it would cover the health bar.
        display.hpBarDiminishing = Bar(back, "Trailing Bar", new Color(0.95f, 0.55f, 0.2f));
        display.hpBar = Bar(back, "Health Bar", new Color(0.35f, 0.85f, 0.35f));

        var lives = UiParts.Rect("Lives", panel.Transform, new Vector2(0f, 1f), new Vector2(60f, -48f), new Vector2(340f, 14f));
        lives.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 6f;
        display.lifeIconsParent = lives.Transform;
        // The icon is a template kept apart from the row, so the row starts empty. Each icon takes
        // 14 units plus 6 of spacing, so 17 of them (334 units) fit in the 340-unit row.
        var icon = GameObject.Template("Life Icon");
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(14f, 14f);
        icon.AddComponent<Image>().Color = new Color(0.95f, 0.8f, 0.3f);
        display.lifeIconTemplate = icon;
        return panel.GameObject;
    }

    private static GameObject EnemiesLeft(GameplayCanvas display, Transform root)
    {
        var panel = UiParts.Panel("Enemies Left", root, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(240f, 52f), UiParts.Plate);
        display.enemiesLeftString = UiParts.Label(panel.Transform, "Label", new Vector2(0f, 1f), new Vector2(14f, -6f), new Vector2(170f, 40f), "ENEMIES LEFT", SmallText, style: FontStyle.Bold);
        display.enemiesLeftNumbers = UiParts.Label(panel.Transform, "Number", new Vector2(0f, 1f), new Vector2(170f, -6f), new Vector2(56f, 40f), "0", 28, TextAnchor.MiddleRight, FontStyle.Bold);
        display.enemiesLeftNumbers.Color = UiParts.Gold;
        return panel.GameObject;
    }

    /// <summary>
    /// Five slot buttons, each with its weapon image and ammunition text; slots 4 and 5 stay hidden until unlocked,
    /// and the unlock buttons sit in their place (the slot-5 one once slot 4 is open).
    /// </summary>
    private static GameObject WeaponSlots(GameplayCanvas display, DataComps hub, Transform root)
    {
        // 104 x 5 gives a strip of 520 units, with each button centred in its own 104-unit cell.
        float width = SlotPitch * SlotCount;
        var panel = UiParts.Rect("Weapon Slots", root, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(width, SlotSize.Y), new Vector2(0.5f, 0f));
        display.weaponSlots = panel.GameObject;
        display.weaponSlotButton = new Button[SlotButtonCount];
        display.weaponSlotImage = new Image[SlotCount];
        display.weaponSlotAmmoText = new Text[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            // Centre of the cell, measured from the strip's lower left corner: slot 0 lies at x =
            // 52 and slot 4 at x = 468. RewardButton uses the same formula, so an unlock button
            // covers exactly the slot it opens.
            var at = new Vector2(SlotPitch * (i + 0.5f), SlotSize.Y / 2f);
            var button = UiParts.Button(panel.Transform, "Slot " + (i + 1), "", Vector2.Zero, at, SlotSize, UiParts.Plate);
            UiParts.Label(button.Transform, "Number", new Vector2(0f, 1f), new Vector2(4f, -1f), new Vector2(20f, 22f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SmallText);
            var image = UiParts.Rect("Weapon Image", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(6f, 10f), new Vector2(64f, 32f), new Vector2(0.5f, 0.5f)).GameObject.AddComponent<Image>();
            // The picture lies over its button, so it must not take the pointer or it would get in
            // the way of presses on the slot.
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            // Nothing to show until a weapon fills the slot.
            image.Enabled = false;
            display.weaponSlotImage[i] = image;
            display.weaponSlotAmmoText[i] = UiParts.Label(button.Transform, "Ammo", new Vector2(0f, 0f), new Vector2(4f, 1f), new Vector2(88f, 24f), "", SmallText, TextAnchor.MiddleRight, pivot: Vector2.Zero);
            display.weaponSlotButton[i] = button;
            // Indices 3 and 4 share their places with the unlock buttons, so they start inactive
            // to keep the two from overlapping.
            if (i >= 3) button.GameObject.SetActive(false);
        }
        display.weaponRewardSlotFour = RewardButton(panel.Transform, "Unlock Slot 4", 3);
        display.weaponRewardSlotFive = RewardButton(panel.Transform, "Unlock Slot 5", 4);
        display.weaponRewardSlotFive.GameObject.SetActive(false);
        // The unlock buttons are also stored behind the five slot buttons, so the same object can
        // be reached by its own field or by index.
        display.weaponSlotButton[5] = display.weaponRewardSlotFour;
        display.weaponSlotButton[6] = display.weaponRewardSlotFive;

        // These arrays must exist before LevelKit.Arm runs: it writes the equipped guns and
        // statuses into them and stops at this length, so a sixth owned weapon gets no slot. The
        // image, text and object arrays are only sized here and their entries stay null; the
        // widgets themselves are in the display's arrays.
        hub.weaponSlotEquippedGun = new int[SlotCount];
        hub.weaponSlotStatus = new bool[SlotCount];
        hub.weaponImage = new Image[SlotCount];
        hub.weaponAmmoTxt = new Text[SlotCount];
        hub.WeaponSlotsObj = new GameObject[SlotCount];
        return panel.GameObject;
    }

    private static Button RewardButton(Transform panel, string name, int slotIndex)
    {
        // The index counts from zero: 3 gives the caption "+ SLOT 4" and a centre at x = 364.
        var at = new Vector2(SlotPitch * (slotIndex + 0.5f), SlotSize.Y / 2f);
        return UiParts.Button(panel, name, "+ SLOT " + (slotIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, at, SlotSize, new Color(0.55f, 0.4f, 0.1f, 0.85f));
    }

    private static Image Bar(RectTransform back, string name, Color color)
    {
        var fill = UiParts.Rect(name, back.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The zero size above is only a start; stretching with an inset of 2 on each side makes
        // the bar follow its back, 336 x 16 inside 340 x 20.
        fill.Stretch(2f, 2f, 2f, 2f);
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = color;
        // A filled image shows its value through its fill amount, so the rectangle can keep its
        // size while health changes.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A heart drawn from its implicit curve, soft at the edge.</summary>
    private static Sprite HeartSprite()
    {
        const int size = 48;
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Maps pixel centres to u from -1.3 to 1.3 and v from -1.2 to 1.4. The range of v
                // is shifted up by 0.1 because the heart reaches higher above zero than below it.
                float u = (x + 0.5f) / size * 2.6f - 1.3f, v = (y + 0.5f) / size * 2.6f - 1.2f;
                float a = u * u + v * v - 1f;
                // Negative inside the heart, zero on its outline and positive outside. At the
                // centre a = -1, so f = -1 and the alpha clamps to 1; the alpha falls from 1 to 0
                // as f rises from about -0.083 to 0, which keeps the soft edge inside the outline.
                // The pixels are white so that the image's colour tints them.
                float f = a * a * a - u * u * v * v * v;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(-f * 12f)));
            }
        texture.Apply();
        return Sprite.Create(texture, new Vector4(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }
}
