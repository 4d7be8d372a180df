/*
 * Creates the display's basic widgets and draws its icons in code. Every widget starts from Rect,
 * which makes the object and places it; the other builders add images, text or controls on top and
 * return the part a caller goes on to use. Decorative parts have RaycastTarget switched off so
 * that presses reach the control behind them. The icons each give Shape a formula that is positive
 * inside the outline, and Shape samples it into a new sprite on every call, so callers should keep
 * the result.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Templates;

/// <summary>The widgets the level's display is made of, laid out on the 1280 x 720 reference: plates, labels, buttons, a switch and drawn icons.</summary>
public static class UiParts
{
    public static readonly Color Plate = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color ButtonFace = new(0.22f, 0.45f, 0.78f);
    public static readonly Color Gold = new(0.98f, 0.8f, 0.25f);

    /// <summary>
    /// A null pivot is handed on unchanged, which leaves the choice to Place.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, pivot);
        return rt;
    }

    public static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var plate = rt.GameObject.AddComponent<Image>();
        plate.Color = color;
        // A plate shows; it never takes a press meant for what lies under it.
        plate.RaycastTarget = false;
        return rt;
    }

    /// <summary>A full-screen dimmed panel, hidden until something shows it.</summary>
    public static RectTransform Screen(string name, Transform canvas, string title)
    {
        var screen = Rect(name, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        // Unlike Panel, this image keeps its default RaycastTarget setting.
        screen.GameObject.AddComponent<Image>().Color = Dim;
        Label(screen.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 140f), new Vector2(700f, 60f), title, 44, TextAnchor.MiddleCenter, FontStyle.Bold);
        screen.GameObject.SetActive(false);
        return screen;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize,
        TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal, Vector2? pivot = null)
    {
        // An explicit pivot wins. Otherwise a label anchored exactly at the centre is also pivoted
        // there, so its position means its middle, and any other anchor leaves the pivot to Place.
        var rt = Rect(name, parent, anchor, position, size, pivot ?? (anchor == new Vector2(0.5f, 0.5f) ? new Vector2(0.5f, 0.5f) : null));
        var text = rt.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.FontStyle, text.RaycastTarget) = (value, fontSize, alignment, style, false);
        text.Color = PlayerHudTemplates.Ink;
        return text;
    }

    /// <summary>A coloured button with a centred caption; nothing listens to it yet.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null)
    {
        var rt = Rect(name, parent, anchor, position, size, new Vector2(0.5f, 0.5f));
        rt.GameObject.AddComponent<Image>().Color = face ?? ButtonFace;
        var button = rt.GameObject.AddComponent<Button>();
        // The zeros carry no layout of their own; Stretch fits the label to the button, whatever
        // its size.
        var label = Rect("Label", rt.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        label.Stretch();
        var text = label.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.RaycastTarget) = (caption, 22, TextAnchor.MiddleCenter, false);
        text.Color = PlayerHudTemplates.Ink;
        return button;
    }

    /// <summary>A switch: a box whose check shows while it is on, and its caption to the right.</summary>
    public static Toggle Switch(Transform parent, string name, string caption, Vector2 position)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(36f, 36f), new Vector2(0.5f, 0.5f));
        rt.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.17f, 0.2f, 0.95f);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var check = Rect("Check", rt.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // An inset of 6 on each side leaves a 24 x 24 mark inside the 36 x 36 box.
        check.Stretch(6f, 6f, 6f, 6f);
        var mark = check.GameObject.AddComponent<Image>();
        mark.Color = new Color(0.4f, 0.85f, 0.45f);
        mark.RaycastTarget = false;
        // The toggle shows and hides this image with its state, so the box behind it stays visible
        // when off.
        toggle.Graphic = mark;
        // Anchored to the box's right edge and pivoted on its own left edge, the caption starts 14
        // units right of the box however long it is.
        Label(rt.Transform, "Caption", new Vector2(1f, 0.5f), new Vector2(14f, 0f), new Vector2(200f, 36f), caption, 22, pivot: new Vector2(0f, 0.5f));
        return toggle;
    }

    /// <summary>A five-pointed star, soft at the edge.</summary>
    public static Sprite Star(int size) => Shape(size, (u, v) =>
    {
        const float point = MathF.PI * 2f / 5f;
        // Measures the angle from the upward axis and folds it into one 72-degree sector. C#'s %
        // keeps the sign of a negative operand, hence the added sector and second %: a direction
        // of 0 degrees gives -90, then -18, then 54.
        float angle = ((MathF.Atan2(v, u) - MathF.PI / 2f) % point + point) % point;
        // Runs from 1 at a sector's ends, where the star's tips are, to 0 halfway between them; 54
        // degrees gives 18 / 36 = 0.5.
        float towardPoint = MathF.Abs(angle - point / 2f) / (point / 2f);
        // The outline's radius is 0.95 at a tip and 0.42 in a notch. Squaring pulls the sides
        // inward, so 0.5 gives about 0.55 rather than 0.685.
        float edge = 0.42f + 0.53f * towardPoint * towardPoint;
        // The factor sets the softness: alpha climbs from 0 to 1 over 1/24 of a unit inside the
        // outline, which is 2 pixels at size 96.
        return (edge - MathF.Sqrt(u * u + v * v)) * 24f;
    });

    /// <summary>A triangle pointing up.</summary>
    public static Sprite ArrowUp(int size) => Shape(size, (u, v) => MathF.Min(v + 0.8f, 0.85f - MathF.Abs(u) * 1.6f - v * 0.8f) * 10f);

    /// <summary>A thin ring, the hit marker's mask.</summary>
    public static Sprite Ring(int size) => Shape(size, (u, v) => (0.12f - MathF.Abs(MathF.Sqrt(u * u + v * v) - 0.8f)) * 24f);

    // Alpha from a signed distance-like value over the square [-1, 1]^2.
    private static Sprite Shape(int size, Func<float, float, float> inside)
    {
        var texture = new Texture2D(size, size) { WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Sampling at pixel centres keeps the shape symmetric: at size 4, u runs -0.75,
                // -0.25, 0.25, 0.75.
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                // Only alpha varies and the colour stays white, so the image showing the sprite
                // can tint it. Values below 0 become fully clear and those above 1 fully opaque.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(inside(u, v))));
            }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
