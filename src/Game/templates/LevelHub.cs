using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// What every level places beside the player: the scene hub tagged "DataBase" with its pause, death and
/// no-connection screens, and the heads-up vitals (health bar over its trailing bar, the beating heart, the
/// extra-life icons). The screens hide the vitals while they show.
/// </summary>
public static class LevelHub
{
    private static readonly Color Plate = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.72f);

    public static DataComps Build()
    {
        var hubObj = new GameObject("Hub") { Tag = GameTags.DataBase };
        var screens = hubObj.AddComponent<PauseManager>();
        var hub = hubObj.AddComponent<DataComps>();

        var overlay = new GameObject("Screens");
        PlayerHudTemplates.ScreenCanvas(overlay, 30);
        screens.pauseCanvasObj = Screen(overlay, "Pause Screen", "PAUSED", "Resume", screens.DeactivatePauseCanvas);
        screens.deathCanvasObj = Screen(overlay, "Death Screen", "YOU DIED", "Restart", screens.RestartButton);
        screens.noInternetCanvas = Screen(overlay, "No Connection Screen", "NO CONNECTION", "Restart", screens.RestartButton);

        var display = Vitals();
        display.deathPanel = screens.deathCanvasObj;
        display.noInternetPanel = screens.noInternetCanvas;
        hub.uiImages.Add(display.GameObject.Transform.GetChild(0).GameObject);
        hub.heartSpriteBounce_ref = display.spriteBounceHP;
        return hub;
    }

    private static GameplayCanvas Vitals()
    {
        var root = new GameObject("Player HUD");
        PlayerHudTemplates.ScreenCanvas(root, 2);
        var display = root.AddComponent<GameplayCanvas>();
        var panel = Rect("Vitals", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(420f, 110f));
        panel.GameObject.AddComponent<Image>().Color = Plate;

        var heart = Rect("Heart", panel.Transform, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(34f, 34f), new Vector2(0.5f, 0.5f));
        var heartImage = heart.GameObject.AddComponent<Image>();
        heartImage.Sprite = HeartSprite();
        heartImage.Color = new Color(0.9f, 0.2f, 0.25f);
        display.spriteBounceHP = heart.GameObject.AddComponent<SpriteBounce>();

        var back = Rect("Bar Back", panel.Transform, new Vector2(0f, 1f), new Vector2(60f, -20f), new Vector2(340f, 20f));
        back.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.17f, 0.9f);
        display.hpBarDiminishing = Bar(back, "Trailing Bar", new Color(0.95f, 0.55f, 0.2f));
        display.hpBar = Bar(back, "Health Bar", new Color(0.35f, 0.85f, 0.35f));

        var lives = Rect("Lives", panel.Transform, new Vector2(0f, 1f), new Vector2(60f, -48f), new Vector2(340f, 14f));
        var row = lives.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6f;
        display.lifeIconsParent = lives.Transform;
        var icon = GameObject.Template("Life Icon");
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(14f, 14f);
        icon.AddComponent<Image>().Color = new Color(0.95f, 0.8f, 0.3f);
        display.lifeIconTemplate = icon;
        return display;
    }

    private static Image Bar(RectTransform back, string name, Color color)
    {
        var fill = Rect(name, back.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Stretch(2f, 2f, 2f, 2f);
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dimmed full screen with a title and one button; hidden until its manager shows it.</summary>
    private static GameObject Screen(GameObject canvas, string name, string title, string action, Action onClick)
    {
        var screen = Rect(name, canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        screen.GameObject.AddComponent<Image>().Color = Dim;
        var heading = Rect("Title", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(600f, 60f), new Vector2(0.5f, 0.5f));
        var text = heading.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.FontStyle, text.Alignment) = (title, 44, FontStyle.Bold, TextAnchor.MiddleCenter);
        text.Color = PlayerHudTemplates.Ink;
        var button = Rect(action, screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(220f, 54f), new Vector2(0.5f, 0.5f));
        button.GameObject.AddComponent<Image>().Color = new Color(0.22f, 0.45f, 0.78f);
        button.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var label = Rect("Label", button.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        label.Stretch();
        var labelText = label.GameObject.AddComponent<Text>();
        (labelText.Value, labelText.FontSize, labelText.Alignment, labelText.RaycastTarget) = (action, 24, TextAnchor.MiddleCenter, false);
        labelText.Color = PlayerHudTemplates.Ink;
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, pivot);
        return rt;
    }

    /// <summary>A heart drawn from its implicit curve, soft at the edge.</summary>
    private static Sprite HeartSprite()
    {
        const int size = 48;
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2.6f - 1.3f, v = (y + 0.5f) / size * 2.6f - 1.2f;
                float a = u * u + v * v - 1f;
                float f = a * a * a - u * u * v * v * v;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(-f * 12f)));
            }
        texture.Apply();
        return Sprite.Create(texture, new Vector4(0f, 0f, size, size), new Vector2(0.5f, 0.5f));
    }
}
