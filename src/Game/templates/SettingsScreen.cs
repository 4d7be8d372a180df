/*
 * Builds a separate settings button and panel on each call and wires every control to the
 * component that handles it, so a caller only chooses the parent and positions. Build makes the
 * button and the panel as siblings, fills the panel with sliders and two buttons, and hides it at
 * the end. UiParts supplies the plain widgets and MenuParts the sliders. The returned
 * SettingsPanel component sits on the panel object itself.
 */
using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// The settings button and its panel, the same on the level select and the pause screen: music and effects
/// volumes, look sensitivity, master volume and the privacy-policy link. The panel starts hidden.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// The range starts above zero, so the slider itself cannot hand over a sensitivity of zero.
    /// </summary>
    public const float LookSensitivityMin = 0.2f, LookSensitivityMax = 5f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The button at <paramref name="buttonAt"/> and the panel at <paramref name="panelAt"/>, both anchored at <paramref name="anchor"/> of the parent.</summary>
    public static SettingsPanel Build(Transform parent, Vector2 anchor, Vector2 buttonAt, Vector2 panelAt)
    {
        var button = UiParts.Button(parent, "Settings Button", "Settings", anchor, buttonAt, new Vector2(200f, 52f), new Color(0.3f, 0.33f, 0.4f));
        // At 470 high, the panel reaches 235 above and below its middle. The sliders step down by
        // 70 from 130 to -80, between the title at 200 and the buttons at -170.
        var panel = UiParts.Rect("Settings Panel", parent, anchor, panelAt, new Vector2(420f, 470f), Centre);
        panel.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.09f, 0.92f);
        UiParts.Label(panel.Transform, "Title", Centre, new Vector2(0f, 200f), new Vector2(380f, 40f), "SETTINGS", 30, TextAnchor.MiddleCenter, FontStyle.Bold);

        var volumes = panel.GameObject.AddComponent<VolumeButton>();
        volumes.musicVolSlider = MenuParts.Slider(panel.Transform, "Music Volume", "Music", new Vector2(0f, 130f), 0f, 1f);
        volumes.sfxVolSlider = MenuParts.Slider(panel.Transform, "Effects Volume", "Effects", new Vector2(0f, 60f), 0f, 1f);
        // UpdateVolume takes no value from the event, so one method serves both sliders; both
        // fields are set before either listener is attached.
        volumes.musicVolSlider.OnValueChanged.AddListener(_ => volumes.UpdateVolume());
        volumes.sfxVolSlider.OnValueChanged.AddListener(_ => volumes.UpdateVolume());

        var look = MenuParts.Slider(panel.Transform, "Look Sensitivity", "Look speed", new Vector2(0f, -10f), LookSensitivityMin, LookSensitivityMax);
        var sensitivity = look.GameObject.AddComponent<MouseSensitivity>();
        look.OnValueChanged.AddListener(_ => sensitivity.ChangeMouseSensitivity());

        var master = MenuParts.Slider(panel.Transform, "Master Volume", "Master volume", new Vector2(0f, -80f), 0f, 1f);
        var masterVolume = master.GameObject.AddComponent<MasterVolumeManager>();
        // Here the slider's new value goes straight to the handler, unlike the listeners above,
        // which discard it.
        master.OnValueChanged.AddListener(masterVolume.SetVolume);

        var settings = panel.GameObject.AddComponent<SettingsPanel>();
        settings.settingsPanel = panel.GameObject;
        settings.privacyPolicyUrl = GameLinks.PrivacyPolicy;
        UiParts.Button(panel.Transform, "Privacy Policy", "Privacy policy", Centre, new Vector2(-100f, -170f), new Vector2(180f, 44f), new Color(0.3f, 0.33f, 0.4f))
            .OnClick.AddListener(settings.ShowPrivacyPolicy);
        // Close and the Settings button share ShowSettingsPanel, so a change to that method
        // affects opening and closing alike.
        UiParts.Button(panel.Transform, "Close", "Close", Centre, new Vector2(100f, -170f), new Vector2(180f, 44f)).OnClick.AddListener(settings.ShowSettingsPanel);
        button.OnClick.AddListener(settings.ShowSettingsPanel);
        // Only the panel is hidden; the Settings button is its sibling, so it stays available to
        // open it.
        panel.GameObject.SetActive(false);
        return settings;
    }
}
