using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// The full-screen fade of level start, death and restart: fades in from a colour, or fades out to it and
/// reloads the active scene. The fade object survives the reload it triggers and removes itself afterwards.
/// </summary>
public class LevelLoadFade : Behaviour
{
    public GameObject LevelLoadFadeobj;
    public Image GUITextureRef;

    /// <summary>The fade's current alpha.</summary>
    public float alpha;

    /// <summary>This fade ends in a reload of the active scene.</summary>
    public bool FadingOut { get; private set; }

    public void FadeAndLoadLevel(Color colour, float fadeLength, bool fadeIn)
    {
        FadingOut = !fadeIn;
        LevelLoadFadeobj ??= GameObject;
        if (GUITextureRef is null) GUITextureRef = FadeLayer.Create(LevelLoadFadeobj, colour);
        DontDestroyOnLoad(LevelLoadFadeobj);
        StartRoutine(fadeIn ? FadeIn(colour, fadeLength) : FadeOutAndReload(colour, fadeLength));
    }

    private IEnumerator FadeIn(Color colour, float fadeLength)
    {
        float clock = 0f;
        while (true)
        {
            ShowAlpha(colour.A * Fraction(1f - Progress(clock, fadeLength)));
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        Finish();
    }

    private IEnumerator FadeOutAndReload(Color colour, float fadeLength)
    {
        float clock = 0f;
        while (true)
        {
            ShowAlpha(colour.A * Fraction(Progress(clock, fadeLength)));
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
        yield return new WaitSeconds(1f);
        Finish();
    }

    private void ShowAlpha(float value)
    {
        alpha = value;
        FadeLayer.SetAlpha(GUITextureRef, value);
    }

    private static float Progress(float clock, float length) => length > 0f ? clock / length : 1f;

    private static float Fraction(float value) => Mathf.Clamp01(value);

    private void Finish()
    {
        if (GUITextureRef is not null) Destroy(GUITextureRef.GameObject);
        Destroy(LevelLoadFadeobj);
    }
}
