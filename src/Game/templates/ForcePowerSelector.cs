/*
 * Builds the selector's canvas and wires its parts into a UI_ForcePowers_Select component. The
 * power column and the touch button hang separately from the root, so fading the column's canvas
 * group leaves the button visible. The frame sits on the group itself while the images sit on a
 * child column, which lets the column scroll behind a frame that stays put.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The heads-up power selector at the right edge: a column of power images in a canvas group (hidden until the
/// Force toggle is held) behind a frame marking the selected row, and beside it the Force touch button that shows
/// the selected power's sprite.
/// </summary>
public static class ForcePowerSelector
{
    /// <summary>
    /// Distance between slot centres, also passed to the selector as its step; the two must agree
    /// for a scroll to land on a slot. With an Icon of 68 it leaves a gap of 16.
    /// </summary>
    public const float Row = 84f;
    public const float Icon = 68f;

    /// <summary>
    /// Returns the component on "Power Column", not the canvas root. The powers array must not be
    /// null, but may be empty.
    /// </summary>
    public static UI_ForcePowers_Select Build(params SO_ForcePower[] powers)
    {
        var root = new GameObject("Force Selector");
        PlayerHudTemplates.ScreenCanvas(root, 5);
        var right = new Vector2(1f, 0.5f);

        var group = RectTransform.Create("Power Column", root.Transform, right, new Vector2(-70f, 190f), new Vector2(Icon + 16f, Icon + 16f));
        var fade = group.GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        var frame = group.GameObject.AddComponent<Image>();
        frame.Sprite = TouchControls.Disc(96, 0.08f);
        frame.Color = new Color(1f, 0.95f, 0.7f, 0.9f);
        // Keeps the frame from taking touches, even while it is faded out.
        frame.RaycastTarget = false;
        var column = RectTransform.Create("Column", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Icon, Icon));
        // With no powers there is still one image, so this array can be longer than powers.
        var images = new Image[Math.Max(powers.Length, 1)];
        for (int i = 0; i < images.Length; i++)
        {
            // Slots run downwards from the frame's centre: slot 0 at 0, slot 1 at -84, slot 2 at
            // -168.
            var slot = RectTransform.Create("Power " + i, column.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -Row * i), new Vector2(Icon, Icon));
            images[i] = slot.GameObject.AddComponent<Image>();
            images[i].RaycastTarget = false;
        }

        var buttonHolder = RectTransform.Create("Force Button", root.Transform, new Vector2(1f, 0f), new Vector2(-60f, 345f), new Vector2(80f, 80f));
        var button = RectTransform.Create("Force", buttonHolder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        button.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.6f);
        var touch = button.GameObject.AddComponent<OnScreenButton>();
        touch.ButtonName = InputNames.Force;

        var selector = group.GameObject.AddComponent<UI_ForcePowers_Select>();
        // Index i here pairs with images[i], so both keep the caller's order.
        selector.so_ForcePowers = powers;
        selector.canvasGroup = fade;
        selector.container = column;
        selector.power_image = images;
        selector.forceButton = touch;
        selector.step = Row;
        selector.scrollSpeed = 12f;
        selector.fadingSpeed = 0.08f;
        selector.nextPower_sfx = WeaponSounds.Click("power next", 1600f, 631);
        selector.previousPower_sfx = WeaponSounds.Click("power previous", 1200f, 632);
        return selector;
    }
}
