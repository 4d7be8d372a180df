using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>The pain flash: a full-screen picture in a colour whose alpha falls to nothing, then the flash goes.</summary>
public class PainFade : Behaviour
{
    public GameObject painFadeObj;

    /// <summary>The flash's current alpha.</summary>
    public float alpha;

    /// <summary>A plain flash of the colour, without a picture.</summary>
    public void FadeIn(Color colour, float fadeLength) => FadeIn(colour, null, fadeLength);

    /// <summary>Uses the template's image when it has one, else a full-screen one; the picture is its full rectangle, centred.</summary>
    public void FadeIn(Color colour, Texture texture, float fadeLength)
    {
        painFadeObj ??= GameObject;
        var image = GetComponentInChildren<Image>();
        if (image is null) image = FadeLayer.Create(painFadeObj, colour, texture);
        else if (texture is not null) image.Sprite = Sprite.Create(texture);
        StartRoutine(Flash(colour, image, fadeLength));
    }

    private IEnumerator Flash(Color colour, Image image, float fadeLength)
    {
        float start = MathF.Min(colour.A, 1f);
        float clock = 0f;
        while (true)
        {
            alpha = start * (fadeLength > 0f ? Mathf.Clamp01(1f - clock / fadeLength) : 0f);
            image.Color = colour.WithAlpha(alpha);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        Destroy(painFadeObj);
        if (painFadeObj != GameObject) Destroy(GameObject);
    }
}
