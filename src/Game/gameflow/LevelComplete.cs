using System.Collections;
using System.Globalization;
using Engine;
using Engine.Services;
using Game.Core;
using Game.World;

namespace Game.Gameflow;

/// <summary>
/// A triggered objective: counts the collected and broken interactives' messages named <see cref="trigger"/> and
/// completes the level once enough have come: the timer stops, the analytics event and the completion key go out
/// at once, and after a wait the results screen shows with the time's stars.
/// </summary>
public class LevelComplete : Behaviour
{
    public int levelNumber;
    /// <summary>Above 0: the completion time is rated with stars.</summary>
    public int levelStars;
    public float timeForTwoStar;
    public float timeForThreeStar;
    public string trigger;
    public float waitTimeUntilLevelResultsPanel;
    /// <summary>Above 0: the summed value of the matching messages that completes the level. 0 or less: values never act.</summary>
    public float valuetoTrigger;
    /// <summary>Matching messages that complete the level; 0 switches the count test off.</summary>
    public float countersToTrigger;
    public float value;
    public int counter;
    public bool hasExecutedAction;
    public bool countTime;
    public float timer;
    [Transient] private Action<string, int> listener;

    protected override void Start() => Initialize();

    protected override void OnDestroy() => Destroyed();

    protected override void Update()
    {
        if (countTime) timer += Time.DeltaTime;
    }

    public virtual void Initialize()
    {
        countTime = true;
        listener ??= TriggeredAction;
        InteractiveBreakable.breakableTrigger.Subscribe(this, listener);
        InteractiveCollectable.collectableTrigger.Subscribe(this, listener);
    }

    public virtual void Destroyed()
    {
        if (listener is null) return;
        InteractiveBreakable.breakableTrigger.Unsubscribe(this, listener);
        InteractiveCollectable.collectableTrigger.Unsubscribe(this, listener);
    }

    public virtual void TriggeredAction(string trigger, int value)
    {
        if (trigger is not null && trigger == this.trigger)
        {
            counter++;
            this.value += value;
            ValueIncreased(value * 2);
            CounterDetected();
        }
        if (countersToTrigger != 0f && counter >= countersToTrigger) Action();
        if (valuetoTrigger > 0f && this.value >= valuetoTrigger) Action();
    }

    public virtual void CounterDetected()
    {
    }

    public virtual void ValueIncreased(int amount)
    {
    }

    /// <summary>Completes the level; only the first call counts.</summary>
    public virtual void Action()
    {
        if (hasExecutedAction) return;
        hasExecutedAction = true;
        countTime = false;
        StartRoutine(Complete());
        Platform.Analytics.CustomEvent(CompletedEvent(levelNumber, timer));
        SaveLevelCompleted();
    }

    /// <summary>"Level2Completed at 1.5 Minutes": the minutes in the invariant culture, whatever the machine's.</summary>
    public static string CompletedEvent(int levelNumber, float seconds) =>
        "Level" + levelNumber.ToString(CultureInfo.InvariantCulture) + "Completed at " + (seconds / 60f).ToString(CultureInfo.InvariantCulture) + " Minutes";

    public virtual void LevelCompleted()
    {
        var display = ServiceLocator.gameplayCanvas;
        if (display is not null && display.resultsPanel.IsAlive()) display.resultsPanel.SetActive(true);
        var hub = ServiceLocator.dataComps;
        if (hub is not null && hub.pauseMan_ref.IsAlive()) hub.pauseMan_ref.DeactivateUI();
        if (levelStars <= 0) return;
        int stars = KillAllEnemiesMission.RateStars(timer, timeForThreeStar, timeForTwoStar);
        Log.Info("enabling " + stars.ToString(CultureInfo.InvariantCulture) + " stars", this);
        if (display is not null) StartRoutine(KillAllEnemiesMission.ShowStars(display.levelStars, stars));
    }

    /// <summary>The completion key of <see cref="levelNumber"/>, as the kill-all objective saves it.</summary>
    public virtual void SaveLevelCompleted()
    {
        if (KillAllEnemiesMission.CompletionKey(levelNumber) is { } key) Prefs.SetInt(key, 1);
    }

    private IEnumerator Complete()
    {
        yield return new WaitSeconds(waitTimeUntilLevelResultsPanel);
        LevelCompleted();
    }
}
