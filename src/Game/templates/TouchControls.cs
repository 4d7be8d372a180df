using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Templates;

/// <summary>
/// The on-screen controls of the heads-up display, semi-transparent at the screen edges: the move stick at the
/// bottom left, the look stick at the bottom right with the action buttons beside it, and the pause button at
/// the top. They feed the same named buttons and axes as the keyboard, mouse and gamepad, which keep working.
/// </summary>
public static class TouchControls
{
    public const string RootName = "Touch Controls";

    private static readonly Color Face = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.55f);

    /// <summary>The controls on a stretched layer under <paramref name="canvas"/> (laid out on the 1280 x 720 reference).</summary>
    public static RectTransform Build(Transform canvas)
    {
        var root = RectTransform.CreateStretched(RootName, canvas);
        var ring = Disc(128, 0.12f);
        var dot = Disc(96, 1f);
        Stick(root, "Move Stick", new Vector2(0f, 0f), new Vector2(40f, 40f), InputNames.JoystickMoveX, InputNames.JoystickMoveY, ring, dot);
        Stick(root, "Look Stick", new Vector2(1f, 0f), new Vector2(-40f, 40f), InputNames.JoystickLookX, InputNames.JoystickLookY, ring, dot);
        var right = new Vector2(1f, 0f);
        Button(root, InputNames.Fire, right, new Vector2(-260f, 60f), 92f, dot);
        Button(root, InputNames.Jump, right, new Vector2(-260f, 170f), 92f, dot);
        Button(root, InputNames.Zoom, right, new Vector2(-160f, 260f), 76f, dot);
        Button(root, InputNames.Reload, right, new Vector2(-60f, 260f), 76f, dot);
        Button(root, InputNames.Crouch, right, new Vector2(-360f, 40f), 76f, dot);
        Button(root, InputNames.Use, right, new Vector2(-360f, 140f), 76f, dot);
        Button(root, InputNames.Pause, new Vector2(0.5f, 1f), new Vector2(0f, -150f), 56f, dot, "II");
        return root;
    }

    private static void Stick(RectTransform root, string name, Vector2 corner, Vector2 offset, string xAxis, string yAxis, Sprite ring, Sprite dot)
    {
        var rt = RectTransform.Create(name, root.Transform, corner, offset, new Vector2(200f, 200f));
        var pad = rt.GameObject.AddComponent<Image>();
        (pad.Sprite, pad.Color) = (ring, Face);
        var stick = rt.GameObject.AddComponent<OnScreenStick>();
        (stick.HorizontalAxis, stick.VerticalAxis) = (xAxis, yAxis);
        var knob = RectTransform.Create("Knob", rt.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        var image = knob.GameObject.AddComponent<Image>();
        (image.Sprite, image.Color, image.RaycastTarget) = (dot, Knob, false);
        stick.Knob = knob;
    }

    private static void Button(RectTransform root, string inputName, Vector2 corner, Vector2 offset, float size, Sprite dot, string caption = null)
    {
        var rt = RectTransform.Create(inputName + " Button", root.Transform, corner, offset, new Vector2(size, size));
        var image = rt.GameObject.AddComponent<Image>();
        (image.Sprite, image.Color) = (dot, Face);
        rt.GameObject.AddComponent<OnScreenButton>().ButtonName = inputName;
        var label = RectTransform.CreateStretched("Label", rt.Transform).GameObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.Alignment, label.RaycastTarget) = (caption ?? inputName, size > 80f ? 22 : 20, TextAnchor.MiddleCenter, false);
        label.Color = new Color(0.1f, 0.1f, 0.12f, 0.9f);
    }

    /// <summary>A round sprite: a filled disc, or a ring of the given thickness (as a share of the radius).</summary>
    public static Sprite Disc(int size, float thickness)
    {
        var t = new Texture2D(size, size) { Name = "Disc", WrapMode = TextureWrapMode.Clamp };
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = new Vector2(x + 0.5f - half, y + 0.5f - half).Length();
                float outer = Math.Clamp(half - d, 0f, 1f);
                float inner = thickness >= 1f ? 1f : Math.Clamp(d - half * (1f - thickness), 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, outer * inner));
            }
        t.Apply();
        return Sprite.Create(t);
    }
}
