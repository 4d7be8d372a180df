using System.Collections;
using System.Globalization;
using Engine;
using Engine.Services;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The kill-all objective: counts the living enemies and, when none are left, completes the level once: the
/// completion key, the analytics event, and two seconds later the results screen with one to three stars by time.
/// With a wave survival in the scene an empty count asks for the next wave instead.
/// </summary>
public partial class KillAllEnemiesMission : Behaviour
{
    public const float ResultsDelay = 2f;
    public const float StarInterval = 0.5f;

    public GameObject resultsCanvas;
    /// <summary>Best first: entry 0 shows for every rating, entry 1 from two stars, entry 2 for three.</summary>
    public GameObject[] levelStars;
    public float timeForTwoStar;
    public float timeForThreeStar;
    public float timer;
    public GameObject[] resultsCanvasObj;
    public bool countTime;
    public int levelNum;
    public DataComps dataComps;
    public WaveSurvival waveSurvival;
    public int enemiesLeft;
    public Text enemiesLeftText;
    private int enemyCounter;

    // A boss that ends the level while its last escort dies must not complete it twice.
    [Transient] private bool completed;

    public bool Completed => completed;

    /// <summary>The living enemies. Enemies write the current value plus or minus one; 0 or less ends the level once.</summary>
    public int EnemyCounter
    {
        get => enemyCounter;
        set
        {
            enemiesLeft = value;
            enemyCounter = value;
            ShowCount();
            if (value > 0) return;
            if (waveSurvival.IsAlive()) SurvivalCheck();
            else Complete();
        }
    }

    protected override void Awake() => ServiceLocator.killAllEnemies = this;

    protected override void Start()
    {
        var display = ServiceLocator.gameplayCanvas;
        if (display is not null && display.resultsPanel.IsAlive())
        {
            resultsCanvas = display.resultsPanel;
            if (levelStars is null || (levelStars.Length == 0 && display.levelStars is not null)) levelStars = display.levelStars;
            if (!enemiesLeftText.IsAlive() && display.enemiesLeftNumbers.IsAlive())
            {
                enemiesLeftText = display.enemiesLeftNumbers;
                ShowCount();
            }
        }
        if (resultsCanvas.IsAlive() && resultsCanvas.ActiveSelf) resultsCanvas.SetActive(false);
        countTime = true;
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
        if (ServiceLocator.waveSurvival is { } survival) waveSurvival = survival;
    }

    protected override void Update()
    {
        if (countTime) timer += Time.DeltaTime;
    }

    /// <summary>Completes the level at once, whatever the count (once per scene, as a count of zero does).</summary>
    public void EndLevel() => Complete();

    public void SurvivalComplete()
    {
    }

    public void LevelCompletedAnalitics() =>
        Platform.Analytics.CustomEvent("Level" + levelNum.ToString(CultureInfo.InvariantCulture) + "Completed");

    /// <summary>Stars for a completion time: the three-star limit is tested first.</summary>
    public static int RateStars(float time, float threeStarLimit, float twoStarLimit) =>
        time <= threeStarLimit ? 3 : time <= twoStarLimit ? 2 : 1;

    /// <summary>The completion key of a level number, or null for a number without one.</summary>
    public static string CompletionKey(int levelNum) => levelNum switch
    {
        0 => "LevelTut",
        1 => "Level01",
        2 => "Level02",
        3 => "Level03",
        4 => "Level04",
        5 => "Level05",
        _ => null,
    };

    private void SurvivalCheck()
    {
        if (waveSurvival.isEndless)
        {
            if (!waveSurvival.HasEnemiesToSpawn) waveSurvival.CallNextWave();
        }
        else if (waveSurvival.wavesToSurvive.Count == 0) Complete();
    }

    private void ShowCount()
    {
        if (enemiesLeftText.IsAlive()) enemiesLeftText.Value = enemiesLeft.ToString(CultureInfo.InvariantCulture);
    }

    private void Complete()
    {
        if (completed) return;
        completed = true;
        if (CompletionKey(levelNum) is { } key) Prefs.SetInt(key, 1);
        LevelCompletedAnalitics();
        countTime = false;
        StartRoutine(ShowResults());
    }

    private IEnumerator ShowResults()
    {
        yield return new WaitSeconds(ResultsDelay);
        if (resultsCanvas.IsAlive()) resultsCanvas.SetActive(true);
        if (dataComps.IsAlive() && dataComps.pauseMan_ref.IsAlive()) dataComps.pauseMan_ref.DeactivateUI();
        if (levelStars is null || levelStars.Length == 0) yield break;
        int stars = RateStars(timer, timeForThreeStar, timeForTwoStar);
        Log.Info("enabling " + stars.ToString(CultureInfo.InvariantCulture) + " stars", this);
        yield return ShowStars(levelStars, stars);
    }

    /// <summary>Switches on the first <paramref name="stars"/> star objects, half a second apart (also the triggered objectives' rating).</summary>
    public static IEnumerator ShowStars(GameObject[] levelStars, int stars)
    {
        if (levelStars is null) yield break;
        var wait = new WaitSeconds(StarInterval);
        for (int i = 0; i < stars && i < levelStars.Length; i++)
        {
            if (i > 0) yield return wait;
            if (levelStars[i].IsAlive()) levelStars[i].SetActive(true);
        }
    }
}
