using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Templates;

/// <summary>Menu widgets beside the display's own: a captioned slider and a plain camera for scenes without a player.</summary>
public static class MenuParts
{
    public static readonly Color Track = new(0.12f, 0.14f, 0.18f, 0.95f);
    public static readonly Color Fill = new(0.32f, 0.62f, 0.95f);

    /// <summary>A slider of <paramref name="width"/> units with its caption above it, centred on <paramref name="position"/>.</summary>
    public static Slider Slider(Transform parent, string name, string caption, Vector2 position, float min, float max, float width = 300f)
    {
        var centre = new Vector2(0.5f, 0.5f);
        UiParts.Label(parent, name + " Caption", centre, position + new Vector2(0f, 28f), new Vector2(width, 28f), caption, LevelDisplay.SmallText);
        var rt = UiParts.Rect(name, parent, centre, position, new Vector2(width, 18f), centre);
        rt.GameObject.AddComponent<Image>().Color = Track;
        var fill = UiParts.Rect("Fill", rt.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Fill;
        fillImage.RaycastTarget = false;
        var handle = UiParts.Rect("Handle", rt.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(18f, 30f), centre);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = PlayerHudTemplates.Ink;
        handleImage.RaycastTarget = false;
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }

    /// <summary>The main camera of a menu scene: a dark clear colour behind its canvases.</summary>
    public static Engine.Rendering.Camera Camera(Color background)
    {
        var camera = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Engine.Rendering.Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.GameObject.AddComponent<Engine.Audio.AudioListener>();
        return camera;
    }
}
