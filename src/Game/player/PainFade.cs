using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>The pain flash: a full-screen tint whose alpha falls to nothing over the fade length, then the flash goes.</summary>
public class PainFade : Behaviour
{
    public GameObject painFadeObj;

    /// <summary>The flash's current alpha.</summary>
    public float alpha;

    public void FadeIn(Color color, Texture2D texture, float fadeLength)
    {
        var image = GetComponentInChildren<Image>();
        if (image is not null && texture is not null)
            image.Sprite = Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        StartRoutine(Fade(color, image, fadeLength));
    }

    private IEnumerator Fade(Color color, Image image, float fadeLength)
    {
        float start = MathF.Min(color.A, 1f);
        float clock = 0f;
        while (true)
        {
            alpha = start * (fadeLength > 0f ? Mathf.Clamp01(1f - clock / fadeLength) : 0f);
            if (image is not null) image.Color = color.WithAlpha(alpha);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        Destroy(painFadeObj.IsAlive() ? painFadeObj : GameObject);
    }
}
