using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Templates;

namespace Game.Gameflow;

/// <summary>
/// The heads-up display: the panels, buttons and widgets that the hub, the screens, the objectives, the player and
/// the reward grants find through the registry. Itself it fetches the audio service and the hit marker when the
/// scene lacks them, clicks the revive and restart buttons, keeps the vibration switch, shows the extra lives,
/// hides the pause hint when the game pauses and steps aside while a cut-scene plays.
/// </summary>
public partial class GameplayCanvas : Behaviour
{
    public const string HitMarkerResource = "UI_HitMarker";

    public Image hpBar;
    public Image hpBarDiminishing;
    public Text enemiesLeftString;
    public Text enemiesLeftNumbers;
    public SpriteBounce spriteBounceHP;
    public GameObject lifeIconTemplate;
    [Transient] public List<GameObject> lifeIcons;
    public Transform lifeIconsParent;
    public AudioClip pauseOpen_sfx;
    public AudioClip pauseClose_sfx;
    public GameObject weaponSlots;
    public GameObject resultsPanel;
    public GameObject deathPanel;
    public GameObject pausePanel;
    public GameObject noInternetPanel;
    public GameObject collectablesPanel;
    public GameObject survivalPanel;
    public Button reviveButton;
    public Button death_restartBtn;
    public AudioClip revived_sfx;
    public AudioClip restartKilled_sfx;
    public Button pause_closeBtn;
    public Button pause_levelSelectBtn;
    public Button pause_restartBtn;
    public Button[] weaponSlotButton;
    public Image[] weaponSlotImage;
    public Text[] weaponSlotAmmoText;
    public Button weaponRewardSlotFour;
    public Button weaponRewardSlotFive;
    public Button levelSelectButton;
    public Button nextLevelButton;
    public GameObject[] levelStars;
    public Toggle toggleVibrations;
    public GameObject pauseArrow;
    public Canvas canvas;

    [Transient] private EventVoid.OnEvent pauseListener;
    [Transient] private EventData<bool>.OnEvent timelineListener;
    [Transient] private Action<bool> vibrationListener;

    protected override void Awake()
    {
        ServiceLocator.gameplayCanvas = this;
        canvas = GetComponent<Canvas>();
    }

    protected override void Start()
    {
        pauseListener = DisablePauseArrow;
        timelineListener = TimelineStateChanged;
        GameEvents.onPause.Add(pauseListener);
        GameEvents.OnTimeLineStateChanged.Add(timelineListener);

        if (ServiceLocator.AudioManager_SL is null && Resources.Exists(CoreTemplates.AudioManagerResource))
            Instantiate(Resources.Load(CoreTemplates.AudioManagerResource));
        if (ServiceLocator.AudioManager_SL is not null)
        {
            if (reviveButton.IsAlive()) reviveButton.OnClick.AddListener(() => ServiceLocator.AudioManager_SL?.PlayUISFX(revived_sfx));
            if (death_restartBtn.IsAlive()) death_restartBtn.OnClick.AddListener(() => ServiceLocator.AudioManager_SL?.PlayUISFX(restartKilled_sfx));
        }
        if (Resources.Exists(HitMarkerResource)) Instantiate(Resources.Load(HitMarkerResource), Transform);

        // Set before listening, so the saved value is not written back at start.
        if (toggleVibrations.IsAlive())
        {
            toggleVibrations.SetIsOnWithoutNotify(SaveSystem.CanVibrate());
            vibrationListener = SetVibration;
            toggleVibrations.OnValueChanged.AddListener(vibrationListener);
        }
        DisablePauseArrow();
    }

    protected override void OnDestroy()
    {
        if (toggleVibrations.IsAlive() && vibrationListener is not null) toggleVibrations.OnValueChanged.RemoveListener(vibrationListener);
        if (pauseListener is not null) GameEvents.onPause.Remove(pauseListener);
        if (timelineListener is not null) GameEvents.OnTimeLineStateChanged.Remove(timelineListener);
    }

    public void ShowResultsPanel(bool enabled)
    {
        if (resultsPanel.IsAlive()) resultsPanel.SetActive(enabled);
    }

    public bool GetWeaponSlots() => weaponSlots.IsAlive();
    public bool GetResultsPanel() => resultsPanel.IsAlive();
    public bool GetDeathPanel() => deathPanel.IsAlive();
    public bool GetPausePanel() => pausePanel.IsAlive();
    public bool GetNoInternetPanel() => noInternetPanel.IsAlive();

    public void EnablePauseArrow()
    {
        if (pauseArrow.IsAlive()) pauseArrow.SetActive(true);
    }

    public void DisablePauseArrow()
    {
        if (pauseArrow.IsAlive()) pauseArrow.SetActive(false);
    }

    public void SetVibration(bool on) => SaveSystem.SetVibration(on ? 1 : 0);

    /// <summary>The display is off while a cut-scene plays.</summary>
    public void TimelineStateChanged(bool playing)
    {
        if (!canvas.IsAlive()) canvas = GetComponent<Canvas>();
        if (canvas.IsAlive()) canvas.Enabled = !playing;
    }

    /// <summary>Makes one life icon per extra life under the icons' parent.</summary>
    public void InitializeExtraLives(int extraLives)
    {
        if (!lifeIconTemplate.IsAlive() || !lifeIconsParent.IsAlive()) return;
        lifeIcons = new List<GameObject>(extraLives);
        for (int i = 0; i < extraLives; i++) lifeIcons.Add(Instantiate(lifeIconTemplate, lifeIconsParent));
    }

    /// <summary>Shows the first <paramref name="livesLeft"/> icons and hides the rest.</summary>
    public void UpdateDisplayedLives(int livesLeft)
    {
        if (lifeIcons is null) return;
        for (int i = 0; i < lifeIcons.Count; i++)
            if (lifeIcons[i].IsAlive()) lifeIcons[i].SetActive(i < livesLeft);
    }
}
