using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>The pain flash: a full-screen picture in a colour that fades to nothing and removes itself.</summary>
public class PainFade : Behaviour
{
    public GameObject painFadeObj;

    /// <summary>The flash's current alpha.</summary>
    public float alpha;

    [Transient] private Image image;

    /// <summary>A plain flash of the colour, without a picture.</summary>
    public void FadeIn(Color colour, float fadeLength) => FadeIn(colour, null, fadeLength);

    public void FadeIn(Color colour, Texture texture, float fadeLength)
    {
        painFadeObj ??= GameObject;
        image = FadeLayer.Create(painFadeObj, colour, texture);
        StartRoutine(Flash(MathF.Min(colour.A, 1f), fadeLength));
    }

    private IEnumerator Flash(float startAlpha, float fadeLength)
    {
        float clock = 0f;
        while (true)
        {
            float left = fadeLength > 0f ? Mathf.Clamp01(1f - clock / fadeLength) : 0f;
            alpha = startAlpha * left;
            FadeLayer.SetAlpha(image, alpha);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        Destroy(painFadeObj);
    }
}
