/*
 * Builds the display, a sign and a looping speaker once, then hands the pieces to a GymHudReadout
 * that does the per-frame work. Build makes the speaker first, because the volume slider takes its
 * starting value from it and the readout looks up its voice. Most helpers create one element and
 * return the component that is wired up later. The slider changes the speaker directly through a
 * listener, while the click count, gain text and health bar are driven by the readout.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The gym's interface and sound check: a heads-up display (labels, a health bar, a button that counts clicks,
/// a volume slider, the on-screen controls) and a humming speaker among the spinners whose gain the
/// display shows as the camera moves.
/// </summary>
public static class GymHud
{
    public const string SpeakerName = "Hum Speaker";
    /// <summary>
    /// The same point as the third spinner, whose x is -3 + 3 * 2 = 3, so the hum comes from that
    /// crate. The sign is placed relative to it as well.
    /// </summary>
    public static readonly Vector3 SpeakerPosition = new(3f, 1f, 6f);

    private static readonly Color Plate = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Ink = new(0.95f, 0.96f, 0.98f);

    public static void Build()
    {
        var speaker = Speaker();
        var camera = GameObject.FindWithTag(Camera.MainCameraTag);
        // An existing listener is kept rather than doubled. The tagged camera has to exist before
        // Build runs, or no listener is added here.
        if (camera is not null && camera.GetComponent<AudioListener>() is null) camera.AddComponent<AudioListener>();

        var canvas = PlayerHudTemplates.ScreenCanvas(new GameObject("HUD"), 1);

        var status = Panel(canvas, "Status", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(360f, 128f));
        Label(status, "Title", new Vector2(14f, -10f), new Vector2(330f, 30f), "<b>GYM</b>  <color=#ffcc33>interface check</color>", 26);
        Label(status, "Health Label", new Vector2(14f, -46f), new Vector2(90f, 24f), "Health", 22);
        var bar = HealthBar(status);
        // Starts empty. The readout remembers a shown gain of -1 at first, so even a silent 0
        // counts as a change and fills the text.
        var readout = Label(status, "Gain", new Vector2(14f, -90f), new Vector2(330f, 26f), "", 22);

        // From the right-hand corner an inward offset is negative on both axes, where the left
        // panel uses +20 across.
        var actions = Panel(canvas, "Actions", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(300f, 170f));
        var clicks = Label(actions, "Clicks", new Vector2(14f, -66f), new Vector2(270f, 24f), "Clicks: 0", 22);
        var button = ClickButton(actions);
        Label(actions, "Volume Label", new Vector2(14f, -100f), new Vector2(270f, 24f), "Hum volume", 22);
        var slider = VolumeSlider(actions, speaker);

        TouchControls.Build(canvas.Transform);

        WorldSign();

        var clickSound = canvas.GameObject.AddComponent<AudioSource>();
        clickSound.PlayOnAwake = false;

        // The readout subscribes to the button in its Start, so these fields must be set before
        // that runs.
        var display = canvas.GameObject.AddComponent<GymHudReadout>();
        display.clickSource = clickSound;
        display.clickClip = Click();
        display.speaker = speaker;
        display.gainText = readout;
        display.clicksText = clicks;
        display.healthBar = bar;
        display.button = button;
        display.volume = slider;
    }

    /// <summary>A panel standing in the scene: a world-space canvas a metre and a half wide above the speaker.</summary>
    private static void WorldSign()
    {
        var canvas = new GameObject("Speaker Sign").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // The 0.01 scale below turns 150 by 40 canvas units into 1.5 by 0.4 metres.
        canvas.RectTransform.SizeDelta = new Vector2(150f, 40f);
        canvas.Transform.Position = SpeakerPosition + new Vector3(0f, 1.4f, 0f);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.16f, 0.8f);
        var text = RectTransform.CreateStretched("Label", canvas.Transform).GameObject.AddComponent<Text>();
        text.Value = "<b>HUM</b> source";
        text.FontSize = 22;
        text.Color = new Color(1f, 0.85f, 0.3f);
        text.Alignment = TextAnchor.MiddleCenter;
    }

    private static AudioSource Speaker()
    {
        var go = new GameObject(SpeakerName);
        go.Transform.Position = SpeakerPosition;
        var source = go.AddComponent<AudioSource>();
        source.Clip = Hum();
        source.Loop = true;
        source.SpatialBlend = 1f;
        // The level falls in a straight line between the two distances, so it is about half at 13
        // metres, midway from 1 to 25.
        source.RolloffMode = AudioRolloffMode.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 25f;
        source.Volume = 0.6f;
        return source;
    }

    /// <summary>A low machine hum: a filtered saw with a soft fifth above, looping without a click.</summary>
    public static AudioClip Hum()
    {
        var body = Synth.LowPass(Synth.Tone(55f, 2.2f, Waveform.Saw), 400f);
        // 82.5 Hz is 1.5 times the 55 Hz body, which makes the interval a fifth.
        var fifth = Synth.Gain(Synth.Tone(82.5f, 2.2f), 0.35f);
        var air = Synth.Gain(Synth.LowPass(Synth.Noise(2.2f, seed: 5), 900f), 0.15f);
        var mix = Synth.Normalize(Synth.Mix(body, fifth, air), 0.7f);
        // In 2.2 seconds the saw completes 121 whole cycles, but the fifth ends on a half cycle
        // (82.5 * 2.2 = 181.5) and the noise has no period, so the ends would not meet without the
        // seam step.
        return Synth.ToClip("Hum", Synth.LoopSeam(mix, 0.2f));
    }

    /// <summary>An interface click: a few milliseconds of bright noise over a short high blip.</summary>
    public static AudioClip Click()
    {
        var tick = Synth.Decay(Synth.HighPass(Synth.Noise(0.04f, seed: 9), 2500f), 0.006f);
        var blip = Synth.Decay(Synth.Gain(Synth.Tone(1800f, 0.04f, Waveform.Triangle), 0.4f), 0.01f);
        // Normalizing after the mix applies the 0.8 level to the sum of both layers, not to each
        // one.
        return Synth.ToClip("Click", Synth.Normalize(Synth.Mix(tick, blip), 0.8f));
    }

    private static RectTransform Panel(Canvas canvas, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var rt = RectTransform.Create(name, canvas.Transform, corner, offset, size);
        rt.GameObject.AddComponent<Image>().Color = Plate;
        return rt;
    }

    /// <summary>A text line placed from its panel's top-left corner (22 units is 11 pixels in a 640 x 360 window).</summary>
    private static Text Label(RectTransform parent, string name, Vector2 fromTopLeft, Vector2 size, string value, int fontSize)
    {
        var rt = RectTransform.Create(name, parent.Transform, new Vector2(0f, 1f), fromTopLeft, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        // Keeps text out of pointer hits. The click button's label covers the whole button, so it
        // would otherwise be hit ahead of the button's own image.
        text.RaycastTarget = false;
        rt.GameObject.AddComponent<Shadow>();
        return text;
    }

    private static Image HealthBar(RectTransform parent)
    {
        var back = RectTransform.Create("Health Back", parent.Transform, new Vector2(0f, 1f), new Vector2(110f, -48f), new Vector2(236f, 20f));
        back.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.17f, 0.9f);
        // The 2-unit inset on each side leaves a 232 by 16 fill inside the 236 by 20 back, which
        // shows as a border.
        var fill = RectTransform.CreateStretched("Health Fill", back.Transform, 2f, 2f, 2f, 2f);
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = new Color(0.35f, 0.85f, 0.35f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // Only a starting value: the readout overwrites it in LateUpdate with a sine between 0.3
        // and 0.9, which is not tied to the player's health.
        image.FillAmount = 0.72f;
        image.RaycastTarget = false;
        return image;
    }

    private static Button ClickButton(RectTransform parent)
    {
        var rt = RectTransform.Create("Click Button", parent.Transform, new Vector2(0f, 1f), new Vector2(14f, -12f), new Vector2(272f, 44f));
        rt.GameObject.AddComponent<Image>().Color = new Color(0.22f, 0.45f, 0.78f);
        var button = rt.GameObject.AddComponent<Button>();
        // The with expression replaces two states and keeps the others. Tints multiply the image
        // colour, so 1.15 brightens it and 0.7 darkens it.
        button.Colors = button.Colors with { Highlighted = new Color(1.15f, 1.15f, 1.15f), Pressed = new Color(0.7f, 0.7f, 0.7f) };
        var label = Label(rt, "Label", Vector2.Zero, new Vector2(272f, 44f), "Click me", 24);
        // Label sets left alignment itself, so centring has to come after the call.
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        return button;
    }

    private static Slider VolumeSlider(RectTransform parent, AudioSource speaker)
    {
        var rt = RectTransform.Create("Volume Slider", parent.Transform, new Vector2(0f, 1f), new Vector2(14f, -132f), new Vector2(272f, 22f));
        rt.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.17f, 0.9f);
        var slider = rt.GameObject.AddComponent<Slider>();
        // Fill and handle both ignore raycasts, so a press on them reaches the track image on the
        // slider's own object.
        var fill = RectTransform.CreateStretched("Fill", rt.Transform);
        var fillImage = fill.GameObject.AddComponent<Image>();
        (fillImage.Color, fillImage.RaycastTarget) = (new Color(1f, 0.8f, 0.2f), false);
        var handle = RectTransform.CreateStretched("Handle", rt.Transform);
        // The handle is stretched vertically, so 8 is added to the track's height: 22 + 8 = 30
        // units, standing out 4 above and below.
        handle.SizeDelta = new Vector2(14f, 8f);
        var handleImage = handle.GameObject.AddComponent<Image>();
        (handleImage.Color, handleImage.RaycastTarget) = (Ink, false);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Shows the speaker's current volume, 0.6 from Speaker, without raising a change. From
        // then on the listener below copies each new slider value to the speaker.
        slider.SetValueWithoutNotify(speaker.Volume);
        slider.OnValueChanged.AddListener(v => speaker.Volume = v);
        return slider;
    }
}
