using System.Collections;
using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>
/// The level select: loads a level by its index behind the loading panel, or another scene at once. The first load
/// of the scene wins; every later request is ignored. Indices 3 and 4 open only once the levels before them are done.
/// </summary>
public class LevelSelectManager : Behaviour
{
    public const int GatedByFirstLevels = 3;
    public const int GatedByLevelThree = 4;

    public sealed class LoadLevelButtons
    {
        public string sceneName;
    }

    public SceneLoadOperation scene;
    public GameObject loadingPanel;
    public Slider progressSlider;
    public AudioClip levelSelected_Sfx;
    public bool LoadOnce;
    public LoadLevelButtons[] loadLevelButtons = Array.Empty<LoadLevelButtons>();

    protected override void Start() => Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, -1);

    /// <summary>The gate, then the load; a refused level says nothing and plays nothing.</summary>
    public void LoadlLevel(int index)
    {
        if (!IsOpen(index) || LoadOnce) return;
        // Checked before the load locks the scene: a broken card must not lock every other card.
        var entry = loadLevelButtons is not null && index >= 0 && index < loadLevelButtons.Length ? loadLevelButtons[index] : null;
        if (entry is null || !InBuild(entry.sceneName)) return;
        StartRoutine(nameof(LoadAsynchronously), index);
    }

    /// <summary>Whether the saved progress opens the level at <paramref name="index"/>.</summary>
    public static bool IsOpen(int index) => index switch
    {
        GatedByFirstLevels => SaveSystem.GetLevel1() == 1 || SaveSystem.GetLevel2() == 1,
        GatedByLevelThree => SaveSystem.GetLevel3() == 1,
        _ => true,
    };

    public void LoadlLevelSelect() => LoadlLevelSelect(SceneNames.LevelSelect);

    public void LoadlLevelSelect(string LevelName)
    {
        if (LoadOnce || !InBuild(LevelName)) return;
        SceneManager.LoadScene(LevelName);
        LevelSelectedSfx();
        LoadOnce = true;
    }

    public void LevelSelectedSfx()
    {
        var audio = ServiceLocator.AudioManager_SL;
        if (audio is not null) audio.PlayUISFX(levelSelected_Sfx);
    }

    public void TestBut() => Log.Info("button works!", this);

    [Receiver]
    private IEnumerator LoadAsynchronously(int index)
    {
        LevelSelectedSfx();
        LoadOnce = true;
        yield return new WaitSeconds(1f);
        string sceneName = loadLevelButtons[index].sceneName;
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(true);
        Log.Info("Loading Level = " + sceneName, this);
        Platform.Analytics.CustomEvent(index == 0 ? "Tutorial Started" : "Level" + index.ToString(CultureInfo.InvariantCulture) + "Started");
        scene = SceneManager.LoadSceneAsync(sceneName);
        if (scene is null) yield break;
        while (!scene.IsDone)
        {
            if (progressSlider.IsAlive()) progressSlider.Value = scene.Progress;
            yield return null;
        }
    }

    private bool InBuild(string sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName) && SceneManager.Exists(sceneName)) return true;
        Log.Error(Name + ": the scene '" + PrintableText.Of(sceneName) + "' is not in the build; nothing is loaded.", this);
        return false;
    }
}
