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

    /// <summary>The fade image: the template's own, or a full-screen one made on first use.</summary>
    public Image GUITextureRef;

    /// <summary>The fade's current alpha.</summary>
    public float alpha;

    /// <summary>This fade ends in a reload of the active scene.</summary>
    public bool FadingOut { get; private set; }

    public void FadeAndLoadLevel(Color colour, float fadeLength, bool fadeIn)
    {
        FadingOut = !fadeIn;
        LevelLoadFadeobj ??= GameObject;
        GUITextureRef ??= GetComponentInChildren<Image>() ?? FadeLayer.Create(LevelLoadFadeobj, colour);
        DontDestroyOnLoad(LevelLoadFadeobj);
        StartRoutine(Fade(colour, fadeLength, fadeIn));
    }

    private IEnumerator Fade(Color colour, float fadeLength, bool fadeIn)
    {
        float clock = 0f;
        while (true)
        {
            float share = fadeLength > 0f ? Mathf.Clamp01(clock / fadeLength) : 1f;
            alpha = colour.A * (fadeIn ? 1f - share : share);
            GUITextureRef.Color = colour.WithAlpha(alpha);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        if (!fadeIn)
        {
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            yield return new WaitSeconds(1f);
        }
        Destroy(LevelLoadFadeobj);
        if (LevelLoadFadeobj != GameObject) Destroy(GameObject);
    }
}
