/*
 * Queues pushed notifications and shows them through a single routine, ShowNotifications, which
 * PushNotification starts only when none is running. The flag currentlyNotifying ties the parts
 * together: the routine holds it while it works through the queue, OnDisable clears it, and
 * UnHideNotification reads it to decide whether a resume brings the panel back.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The heads-up toasts: notifications wait in a queue and show one after another on the one panel, each for
/// <see cref="notificationTime"/> seconds of game time. The pause screen hides the panel; resuming shows it again
/// only while a toast runs.
/// </summary>
public class UI_NotificationSystem : Behaviour
{
    public Queue<Notification> notifications;
    public float notificationTime = 2.5f;
    /// <summary>Not read.</summary>
    public float pendingNotificationsWaitTime;
    public Text notificationText;
    public Text newText;
    public GameObject notificationPanel;
    public ParticleSystem[] fadeInParticles;
    public ParticleSystem[] fadeOutParticles;
    /// <summary>
    /// Made once from notificationTime and reused for every toast, so changing notificationTime
    /// afterwards has no effect on it.
    /// </summary>
    [Transient] public WaitSeconds notificationtime;
    /// <summary>Not read.</summary>
    public float timerCache;
    public bool currentlyNotifying;

    [Transient] private EventVoid.OnEvent pauseListener;
    [Transient] private EventVoid.OnEvent resumeListener;

    protected override void Start()
    {
        notificationtime = new WaitSeconds(notificationTime);
        pauseListener = HideNotification;
        resumeListener = UnHideNotification;
        GameEvents.onPause.Add(pauseListener);
        GameEvents.onPauseExit.Add(resumeListener);
    }

    protected override void OnDestroy()
    {
        if (pauseListener is not null) GameEvents.onPause.Remove(pauseListener);
        if (resumeListener is not null) GameEvents.onPauseExit.Remove(resumeListener);
    }

    // Switching the display off ends the show routine; the queue then starts afresh at the next push.
    protected override void OnDisable() => currentlyNotifying = false;

    public void PushNotification(Notification notification)
    {
        if (notification is null) return;
        notifications ??= new Queue<Notification>();
        notifications.Enqueue(notification);
        // The running routine reads the queue's count again after each toast, so it will reach
        // this one without a second routine.
        if (currentlyNotifying) return;
        // The notification stays queued here; a later push on an active object shows it first, in
        // order.
        if (!GameObject.ActiveInHierarchy)
        {
            Log.Warning("Notification not shown: " + Name + " is inactive.", this);
            return;
        }
        StartRoutine(ShowNotifications());
    }

    public void PlayParticles(ParticleSystem[] particles)
    {
        if (particles is null) return;
        foreach (var particle in particles)
            if (particle.IsAlive()) particle.Play();
    }

    public void HideNotification()
    {
        // Only the panel is switched off; the routine, the queue and the texts are left alone, so
        // a resume can show the same toast.
        if (notificationPanel.IsAlive()) notificationPanel.SetActive(false);
    }

    public void UnHideNotification()
    {
        if (currentlyNotifying && notificationPanel.IsAlive()) notificationPanel.SetActive(true);
    }

    private IEnumerator ShowNotifications()
    {
        currentlyNotifying = true;
        // A push can come before Start has made the wait.
        notificationtime ??= new WaitSeconds(notificationTime);
        // Three queued toasts at 2.5 seconds each keep this loop busy for about 7.5 seconds.
        while (notifications.Count > 0)
        {
            var next = notifications.Dequeue();
            PlayParticles(fadeInParticles);
            if (notificationPanel.IsAlive()) notificationPanel.SetActive(true);
            if (newText.IsAlive()) newText.GameObject.SetActive(next.isNew);
            if (notificationText.IsAlive()) notificationText.Value = next.notificationText;
            if (next.audioClip is not null) ServiceLocator.AudioManager_SL?.PlayUISFX(next.audioClip);
            yield return notificationtime;
            PlayParticles(fadeOutParticles);
            // The panel stays up one more frame after the fade-out particles start. If another
            // toast waits, the panel goes off and on again without a frame between.
            yield return null;
            if (notificationPanel.IsAlive()) notificationPanel.SetActive(false);
        }
        currentlyNotifying = false;
    }
}
