using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>The full-screen fade of level start, death and restart; a fade out reloads the active scene.</summary>
public class LevelLoadFade : Behaviour
{
    public GameObject LevelLoadFadeobj;

    /// <summary>The fade's current alpha.</summary>
    public float alpha;

    /// <summary>This fade ends in a reload of the active scene.</summary>
    public bool FadingOut { get; private set; }

    public void FadeAndLoadLevel(Color color, float fadeLength, bool fadeIn)
    {
        FadingOut = !fadeIn;
        DontDestroyOnLoad(GameObject);
        StartRoutine(Fade(color, GetComponentInChildren<Image>(), fadeLength, fadeIn));
    }

    private System.Collections.IEnumerator Fade(Color color, Image image, float fadeLength, bool fadeIn)
    {
        float clock = 0f;
        while (true)
        {
            float share = fadeLength > 0f ? Mathf.Clamp01(clock / fadeLength) : 1f;
            alpha = color.A * (fadeIn ? 1f - share : share);
            if (image is not null) image.Color = color.WithAlpha(alpha);
            if (clock >= fadeLength) break;
            yield return null;
            clock += Time.DeltaTime;
        }
        if (!fadeIn)
        {
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            yield return new WaitSeconds(1f);
        }
        if (LevelLoadFadeobj.IsAlive()) Destroy(LevelLoadFadeobj);
        Destroy(GameObject);
    }
}
