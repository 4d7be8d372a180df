using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.Levels;

/// <summary>Keeps the gym display current: the hum's gain as the listener hears it, the click count, a slowly pulsing health bar.</summary>
public sealed class GymHudReadout : Behaviour
{
    public AudioSource speaker;
    public Text gainText;
    public Text clicksText;
    public Image healthBar;
    public Button button;
    public Slider volume;
    public AudioSource clickSource;
    public AudioClip clickClip;
    public int clicks;

    private float shownGain = -1f;

    protected override void Start()
    {
        if (button.IsAlive()) button.OnClick.AddListener(Clicked);
    }

    private void Clicked()
    {
        clicks++;
        if (clickSource.IsAlive()) clickSource.PlayOneShot(clickClip);
        if (clicksText.IsAlive()) clicksText.Value = "Clicks: " + Invariant.ToString(clicks);
    }

    /// <summary>The gain of the speaker's voice this frame, 0 when it is silent.</summary>
    public float SpeakerGain
    {
        get
        {
            var system = AudioSystem.Instance;
            if (system is null || !speaker.IsAlive()) return 0f;
            var voices = system.Voices;
            for (int i = 0; i < voices.Count; i++)
                if (voices[i].Source == speaker) return voices[i].Gain;
            return 0f;
        }
    }

    protected override void LateUpdate()
    {
        if (healthBar.IsAlive()) healthBar.FillAmount = 0.6f + 0.3f * MathF.Sin(Time.UnscaledTime * 0.8f);
        float gain = MathF.Round(SpeakerGain, 2);
        if (gain == shownGain || !gainText.IsAlive()) return;
        shownGain = gain;
        gainText.Value = "Hum gain " + Invariant.ToString(gain, "0.00");
    }
}
