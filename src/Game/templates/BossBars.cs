/*
 * Builds the boss health display under a canvas and returns a record of the pieces that change
 * during play. Build makes one panel and has Bar add a name and a fill image for each boss, one
 * row below the other. Holders of the record then show a boss's health through the image's
 * FillAmount.
 */
using Engine;
using Engine.UI;

namespace Game.Templates;

/// <summary>The bosses' bars across the top of the display, and the full-screen white the tank's defeat fades to.</summary>
public sealed record BossBars(GameObject Panel, Image Tank, Image Melee, Image Captain, Image WhiteFade)
{
    private static readonly Vector2 BarSize = new(420f, 16f);

    public static BossBars Build(Transform canvas)
    {
        var panel = UiParts.Rect("Boss Bars", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(440f, 120f), new Vector2(0.5f, 1f));
        var tank = Bar(panel.Transform, "Tank", 0, new Color(0.85f, 0.2f, 0.15f));
        var melee = Bar(panel.Transform, "Pit Boss", 1, new Color(0.9f, 0.45f, 0.1f));
        var captain = Bar(panel.Transform, "Captain", 2, new Color(0.6f, 0.3f, 0.75f));
        // Parented to the canvas and not to the panel, so hiding the bars leaves the fade working.
        var fade = UiParts.Rect("White Fade", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fade.Stretch();
        // Starts fully transparent and ignores the pointer, as it would otherwise block clicks
        // across the whole screen.
        var white = fade.GameObject.AddComponent<Image>();
        (white.Color, white.RaycastTarget) = (new Color(1f, 1f, 1f, 0f), false);
        return new BossBars(panel.GameObject, tank, melee, captain, white);
    }

    private static Image Bar(Transform panel, string name, int row, Color colour)
    {
        // Rows start at 0, -38 and -76. Each uses 18 for the name and 16 for the bar, leaving a
        // gap of 4.
        float y = -row * 38f;
        UiParts.Label(panel, name + " Name", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(420f, 18f), name.ToUpperInvariant(), 14,
            TextAnchor.MiddleCenter, FontStyle.Bold, new Vector2(0.5f, 1f));
        var back = UiParts.Panel(name + " Bar", panel, new Vector2(0.5f, 1f), new Vector2(0f, y - 18f), BarSize, UiParts.Plate);
        back.Pivot = new Vector2(0.5f, 1f);
        var fill = UiParts.Rect(name + " Fill", back.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Stretch(2f, 2f, 2f, 2f);
        var image = fill.GameObject.AddComponent<Image>();
        (image.Color, image.Type, image.FillMethod, image.RaycastTarget, image.FillAmount) = (colour, ImageType.Filled, FillMethod.Horizontal, false, 1f);
        return image;
    }
}
