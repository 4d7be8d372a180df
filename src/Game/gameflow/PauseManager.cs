using Engine;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>
/// The screens over the game: pause, death and no-connection. Each hides the heads-up controls listed in the
/// scene hub while it shows and sets the time scale for its screen.
/// </summary>
public partial class PauseManager : Behaviour
{
    public GameObject pauseCanvasObj;
    public GameObject deathCanvasObj;
    public GameObject noInternetCanvas;
    public FPSPlayer fpsPlayer_ref;
    public DataComps dataComps_ref;

    /// <summary>Raised with false before every level load these screens start.</summary>
    public static event Action<bool> toggleObjectsWhenLoadingStarted;

    protected override void Start()
    {
        if (!dataComps_ref.IsAlive()) dataComps_ref = ServiceLocator.dataComps ?? GetComponent<DataComps>();
        if (!fpsPlayer_ref.IsAlive()) fpsPlayer_ref = ServiceLocator.fpsPlayer;
        if (pauseCanvasObj.IsAlive() && pauseCanvasObj.ActiveSelf) pauseCanvasObj.SetActive(false);
    }

    public void ActivatePauseCanvas()
    {
        if (pauseCanvasObj.IsAlive()) pauseCanvasObj.SetActive(true);
        ShowUI(false);
        GameEvents.onPause.Fire();
    }

    public void DeactivatePauseCanvas()
    {
        if (pauseCanvasObj.IsAlive()) pauseCanvasObj.SetActive(false);
        ShowUI(true);
        Time.TimeScale = 1f;
        GameEvents.onPauseExit.Fire();
    }

    public void ActivateDeathCanvas()
    {
        if (deathCanvasObj.IsAlive()) deathCanvasObj.SetActive(true);
        Time.TimeScale = 0f;
        ShowUI(false);
    }

    public void DeactivateDeathCanvas()
    {
        Time.TimeScale = 1f;
        if (deathCanvasObj.IsAlive()) deathCanvasObj.SetActive(false);
        ShowUI(true);
    }

    public void ActivateNoInternetCanvas()
    {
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

    /// <summary>Restarts the level after the player's fade; the restarted level counts as newly entered.</summary>
    public void RestartButton()
    {
        Time.TimeScale = 1f;
        RaiseLoadingStarted();
        if (fpsPlayer_ref.IsAlive()) fpsPlayer_ref.RestartMap();
        Prefs.SetInt(FPSPlayer.LastLoadedSceneKey, -1);
    }

    /// <summary>Tells the live scene's listeners that a level load starts; listeners of destroyed objects are skipped.</summary>
    public static void RaiseLoadingStarted()
    {
        if (toggleObjectsWhenLoadingStarted is null) return;
        foreach (var listener in toggleObjectsWhenLoadingStarted.GetInvocationList())
            if (listener.Target is not EngineObject owner || owner.IsAlive()) ((Action<bool>)listener)(false);
    }

    private void ShowUI(bool on)
    {
        if (!dataComps_ref.IsAlive()) return;
        foreach (var item in dataComps_ref.uiImages)
            if (item.IsAlive()) item.SetActive(on);
    }
}
