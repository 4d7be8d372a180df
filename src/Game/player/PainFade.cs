using Engine;

namespace Game.Player;

/// <summary>The pain flash: a full-screen tint whose alpha falls to nothing over the fade length, then the flash goes.</summary>
public class PainFade : Behaviour
{
    public GameObject painFadeObj;

    /// <summary>The flash's current alpha.</summary>
    public float alpha;

    public void FadeIn(Color color, float fadeLength) => StartRoutine(Fade(color, fadeLength));

    private System.Collections.IEnumerator Fade(Color color, float fadeLength)
    {
        float start = MathF.Min(color.A, 1f);
        float clock = 0f;
        while (true)
        {
            alpha = start * Mathf.Clamp01(fadeLength > 0f ? 1f - clock / fadeLength : 0f);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        Destroy(painFadeObj.IsAlive() ? painFadeObj : GameObject);
    }
}
