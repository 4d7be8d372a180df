using System.Collections;
using Engine;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>
/// The screens over the game: pause, death, no-connection and the loading panel. Each hides the heads-up controls
/// listed in the scene hub while it shows and sets the time scale for its screen; the pause screen's buttons and
/// the results screen's buttons restart the level, go to the level select or load the next level.
/// </summary>
public partial class PauseManager : Behaviour
{
    public GameObject pauseCanvasObj;
    public GameObject deathCanvasObj;
    public GameObject gameplayCanvas;
    public GameObject noInternetCanvas;
    public GameObject loadingPanel;
    public Slider progressSlider;
    public FPSPlayer fpsPlayer_ref;
    public DataComps dataComps_ref;
    public string levelSelectSceneName = SceneNames.LevelSelect;
    public string nextSceneName;
    /// <summary>Set by the first level-select or next-level load of the scene; blocks both afterwards.</summary>
    public bool callNextLevelOnce;

    /// <summary>Raised with false before every level load these screens start.</summary>
    public static event Action<bool> toggleObjectsWhenLoadingStarted;

    protected override void OnEnable()
    {
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(false);
    }

    protected override void Start()
    {
        if (!dataComps_ref.IsAlive()) dataComps_ref = ServiceLocator.dataComps ?? GetComponent<DataComps>();
        if (!fpsPlayer_ref.IsAlive()) fpsPlayer_ref = dataComps_ref.IsAlive() && dataComps_ref.fpsPlayer_ref.IsAlive()
            ? dataComps_ref.fpsPlayer_ref
            : ServiceLocator.fpsPlayer;
        var display = ServiceLocator.gameplayCanvas;
        if (display is not null)
        {
            if (!pauseCanvasObj.IsAlive() && display.pausePanel.IsAlive()) pauseCanvasObj = display.pausePanel;
            Wire(display.levelSelectButton, LevelSelectButton);
            Wire(display.nextLevelButton, NextLEvelButton);
            Wire(display.death_restartBtn, RestartButton);
            if (display.deathPanel.IsAlive()) deathCanvasObj = display.deathPanel;
        }
        if (!pauseCanvasObj.IsAlive()) return;
        if (display is not null)
        {
            Wire(display.pause_closeBtn, ClosePauseScreen);
            Wire(display.pause_levelSelectBtn, LevelSelectButton);
            Wire(display.pause_restartBtn, RestartButton);
        }
        if (pauseCanvasObj.ActiveSelf) pauseCanvasObj.SetActive(false);
    }

    public void ActivatePauseCanvas()
    {
        if (pauseCanvasObj.IsAlive()) pauseCanvasObj.SetActive(true);
        ShowUI(false);
        GameEvents.onPause.Fire();
        PlayInterfaceSound(ServiceLocator.gameplayCanvas?.pauseOpen_sfx);
    }

    public void DeactivatePauseCanvas()
    {
        if (pauseCanvasObj.IsAlive()) pauseCanvasObj.SetActive(false);
        ShowUI(true);
        Time.TimeScale = 1f;
        GameEvents.onPauseExit.Fire();
        PlayInterfaceSound(ServiceLocator.gameplayCanvas?.pauseClose_sfx);
    }

    /// <summary>
    /// The pause screen's close button lifts the pause as the pause key does: with the player's pause latch left
    /// set, a later pause key behind the death screen would set time running under that screen.
    /// </summary>
    public void ClosePauseScreen()
    {
        if (fpsPlayer_ref.IsAlive()) fpsPlayer_ref.paused = false;
        if (dataComps_ref.IsAlive() && dataComps_ref.pauseMan_ref == this) dataComps_ref.PauseSwitch = false;
        else DeactivatePauseCanvas();
    }

    public void ActivateDeathCanvas()
    {
        if (deathCanvasObj.IsAlive()) deathCanvasObj.SetActive(true);
        Time.TimeScale = 0f;
        if (!dataComps_ref.IsAlive()) return;
        foreach (var item in dataComps_ref.uiImages)
            if (item.IsAlive() && item.ActiveSelf) item.SetActive(false);
    }

    public void DeactivateDeathCanvas()
    {
        Time.TimeScale = 1f;
        if (deathCanvasObj.IsAlive()) deathCanvasObj.SetActive(false);
        ShowUI(true);
    }

    public void ActivateNoInternetCanvas()
    {
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(false);
        if (noInternetCanvas.IsAlive()) noInternetCanvas.SetActive(true);
        Time.TimeScale = 0f;
        Log.Info("Activate PauseMenu", this);
        ShowUI(false);
    }

    public void DeactivateNoInternetCanvas()
    {
        if (noInternetCanvas.IsAlive()) noInternetCanvas.SetActive(false);
        Time.TimeScale = 1f;
        Log.Info("Deactivate PauseMenu", this);
        ShowUI(true);
    }

    /// <summary>Hides the heads-up controls (the objectives' results screens).</summary>
    public void DeactivateUI() => ShowUI(false);

    public void ActivateUI() => ShowUI(true);

    /// <summary>Restarts the level after the player's fade; the restarted level counts as newly entered.</summary>
    public void RestartButton()
    {
        Time.TimeScale = 1f;
        RaiseLoadingStarted();
        if (fpsPlayer_ref.IsAlive()) fpsPlayer_ref.RestartMap();
        Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, -1);
    }

    public void LevelSelectButton()
    {
        if (callNextLevelOnce || !CanLoad(levelSelectSceneName)) return;
        callNextLevelOnce = true;
        Time.TimeScale = 1f;
        RaiseLoadingStarted();
        StartRoutine(nameof(LoadScene), levelSelectSceneName);
    }

    /// <summary>Loads the next level once time runs; it leaves the time scale as it is.</summary>
    public void NextLEvelButton()
    {
        if (callNextLevelOnce || !CanLoad(nextSceneName)) return;
        callNextLevelOnce = true;
        RaiseLoadingStarted();
        StartRoutine(nameof(LoadScene), nextSceneName);
    }

    /// <summary>Tells the live scene's listeners that a level load starts; listeners of destroyed objects are skipped.</summary>
    public static void RaiseLoadingStarted()
    {
        if (toggleObjectsWhenLoadingStarted is null) return;
        foreach (var listener in toggleObjectsWhenLoadingStarted.GetInvocationList())
            if (listener.Target is not EngineObject owner || owner.IsAlive()) ((Action<bool>)listener)(false);
    }

    // A name that is empty or not in the build would lock both buttons for the rest of the scene and load nothing.
    private bool CanLoad(string sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName) && SceneManager.Exists(sceneName)) return true;
        Log.Error(Name + ": the scene '" + sceneName + "' is not in the build; nothing is loaded.", this);
        return false;
    }

    [Receiver]
    private IEnumerator LoadScene(string sceneName)
    {
        string sceneNumber = sceneName.Substring(sceneName.Length - 1);
        Log.Info("SceneNumber" + sceneNumber, this);
        yield return new WaitSeconds(1f);
        if (loadingPanel.IsAlive()) loadingPanel.SetActive(true);
        Platform.Analytics.CustomEvent("Level" + sceneNumber + "Started");
        var load = SceneManager.LoadSceneAsync(sceneName);
        if (load is null || !progressSlider.IsAlive()) yield break;
        while (!load.IsDone)
        {
            if (progressSlider.IsAlive()) progressSlider.Value = load.Progress;
            yield return null;
        }
    }

    private void ShowUI(bool on)
    {
        if (!dataComps_ref.IsAlive()) return;
        foreach (var item in dataComps_ref.uiImages)
            if (item.IsAlive()) item.SetActive(on);
    }

    private static void PlayInterfaceSound(Engine.Audio.AudioClip clip) => ServiceLocator.AudioManager_SL?.PlayUISFX(clip);

    private static void Wire(Button button, Action action)
    {
        if (button.IsAlive()) button.OnClick.AddListener(action);
    }
}
