using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>
/// A full-screen image that fades the level in when it starts: from <see cref="startAnimColour"/> to
/// <see cref="endAnimColour"/> over <see cref="fadeTime"/>; at the end it lets pointer presses through.
/// </summary>
public class CameraFader : Behaviour
{
    public Image image;
    public Color32 startAnimColour = new(0, 0, 0, 255);
    public Color32 endAnimColour = new(0, 0, 0, 0);
    public float fadeTime = 1f;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image is null)
        {
            Log.Warning(Name + ": a fader needs an image on its object", this);
            return;
        }
        StartRoutine(Fade(CameraFade.FadeIn));
    }

    /// <summary>Blends the image each frame in <paramref name="direction"/> until the fade time is up.</summary>
    public IEnumerator Fade(CameraFade direction)
    {
        var (from, to) = direction == CameraFade.FadeIn ? (startAnimColour, endAnimColour) : (endAnimColour, startAnimColour);
        float clock = 0f;
        while (true)
        {
            clock += Time.DeltaTime;
            image.Color = Blend(from, to, fadeTime > 0f ? clock / fadeTime : 1f);
            if (clock >= fadeTime) break;
            yield return null;
        }
        if (direction == CameraFade.FadeIn) image.RaycastTarget = false;
    }

    /// <summary>Each channel of the blend at <paramref name="t"/> (clamped to 0..1), cut to a whole value.</summary>
    public static Color32 Blend(Color32 from, Color32 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));
    }

    private static byte Channel(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
