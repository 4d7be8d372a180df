using Engine;
using Engine.Animation;
using Engine.Audio;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A power on the player: its level follows its saved experience, a cast starts at <see cref="ExecutePower"/> and
/// ends with <see cref="PowerFinished"/>. The level saved under the power's name wins until the next cast checks it.
/// </summary>
public class Power : Behaviour
{
    public SO_Power so_Power;
    public string powerName;
    public PowerInput powerInput;
    /// <summary>The casting hand's weapon slot.</summary>
    public WeaponBehavior _weaponBehavior;
    protected int currentLevel;
    /// <summary>Raised when a cast ends.</summary>
    public Callback PowerFinished;
    public float[] xpRequiredPerLevel;

    public int CurrentLevel => currentLevel;

    /// <summary>Copies the asset's name, thresholds and input; a fresh game saves level 1 but keeps reading 0 until its first cast.</summary>
    public virtual void Initialize()
    {
        if (so_Power is not null)
        {
            powerName = so_Power.powerName;
            xpRequiredPerLevel = so_Power.experiencePerLevel;
            powerInput = so_Power.powerInput;
        }
        currentLevel = Prefs.GetInt(powerName + "lv");
        if (currentLevel <= 0) Prefs.SetInt(powerName + "lv", 1);
    }

    public virtual void UpdateCurrentLevel() => currentLevel = LevelFetch.GetCurrentPowerLevel(so_Power, out _);

    public virtual void ExecutePower() => CheckForLevelingNotification();

    /// <summary>Experience gained since the last cast shows here, as a level-up announced and saved.</summary>
    public virtual void CheckForLevelingNotification()
    {
        int before = currentLevel;
        UpdateCurrentLevel();
        if (currentLevel <= before) return;
        if (so_Power is not null && !string.IsNullOrEmpty(so_Power.displayName)) AnnounceLevel(so_Power.displayName + " Lv " + currentLevel);
        Prefs.SetInt(powerName + "lv", currentLevel);
    }

    public virtual void ExecutePowerEffects()
    {
    }

    public virtual void PowerFinishedCasting() => PowerFinished?.Invoke();

    /// <summary>Clip <paramref name="index"/> of <paramref name="clips"/> on the audio service's positional sources.</summary>
    public void PlaySfx(AudioClip[] clips, int index, Vector3 position)
    {
        if (clips is null || index < 0 || index >= clips.Length) return;
        ServiceLocator.AudioManager_SL?.PlayClipAt(clips[index], position);
    }

    /// <summary>The level-up toast on the heads-up display; logged where the scene has no display or the asset no toast.</summary>
    private void AnnounceLevel(string text)
    {
        var toasts = ServiceLocator.gameplayCanvas?._UI_NotificationSystem;
        var toast = so_Power?.levelUp_Notification;
        if (!toasts.IsAlive() || toast is null)
        {
            Log.Info(text, this);
            return;
        }
        toast.notificationText = text;
        toasts.PushNotification(toast);
    }

    /// <summary>Points the casting hand's event relay at this power and sets the hand's parameter that plays its cast.</summary>
    protected void PlayCastAnimation()
    {
        if (_weaponBehavior is null || so_Power is null) return;
        var hand = _weaponBehavior.WeaponAnimatorComponent ?? _weaponBehavior.weaponMesh?.GetComponent<Animator>();
        if (hand is null)
        {
            Log.Warning(Name + ": the casting hand has no state machine to play the cast", this);
            return;
        }
        if (hand.GetComponent<PowerAnimCasting>() is { } relay) relay.power = this;
        if (!string.IsNullOrEmpty(so_Power.animTriggerName)) hand.SetInteger(so_Power.animTriggerName, so_Power.animTrigger);
    }
}
