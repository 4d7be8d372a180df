using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The pain flash: a full-screen picture in a colour whose alpha falls to nothing, then the flash goes. A flash the
/// player keeps for reuse is put away instead, so a hail of hits costs nothing once each copy exists.
/// </summary>
public class PainFade : Behaviour
{
    public GameObject painFadeObj;

    /// <summary>The flash's current alpha.</summary>
    public float alpha;

    /// <summary>Put away (inactive) when over instead of destroyed, to be flashed again.</summary>
    public bool reusable;

    private Image image;
    private Color colour;
    private float start, clock, fadeLength;
    private int startFrame;
    private bool fading;

    /// <summary>True while the flash is still fading.</summary>
    public bool Fading => fading;

    /// <summary>A plain flash of the colour, without a picture.</summary>
    public void FadeIn(Color colour, float fadeLength) => FadeIn(colour, null, fadeLength);

    /// <summary>Uses the template's image when it has one, else a full-screen one; the picture is its full rectangle, centred.</summary>
    public void FadeIn(Color colour, Texture texture, float fadeLength)
    {
        painFadeObj ??= GameObject;
        image ??= GetComponentInChildren<Image>();
        if (image is null) image = FadeLayer.Create(painFadeObj, colour, texture);
        else if (texture is not null && image.Sprite?.Texture != texture) image.Sprite = Sprite.Create(texture);
        this.colour = colour;
        this.fadeLength = fadeLength;
        start = MathF.Min(colour.A, 1f);
        clock = 0f;
        startFrame = Time.FrameCount;
        fading = true;
        Show();
    }

    // Steps from the frame after the flash began, as a frame routine would.
    protected override void Update()
    {
        if (!fading || Time.FrameCount <= startFrame) return;
        clock += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        alpha = start * (fadeLength > 0f ? Mathf.Clamp01(1f - clock / fadeLength) : 0f);
        image.Color = colour.WithAlpha(alpha);
        if (clock < fadeLength) return;
        fading = false;
        if (reusable)
        {
            painFadeObj.SetActive(false);
            GameObject.SetActive(false);
            return;
        }
        Destroy(painFadeObj);
        if (painFadeObj != GameObject) Destroy(GameObject);
    }
}
