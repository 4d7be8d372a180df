using System.Collections;
using Engine;
using Engine.Audio;

namespace Game.Player;

/// <summary>The player's pause key and slow motion (bullet time), with the physics step scaled alike.</summary>
public partial class FPSPlayer
{
    private const float SlowMotionEaseRate = 3f;
    public bool allowBulletTime = true;
    public float bulletTimeSpeed = 0.35f;
    public float sloMoMoveSpeed = 2f;
    public bool bulletTimeActive;
    public float initialFixedTime;
    public AudioClip enterBulletTimeFx;
    public AudioClip exitBulletTimeFx;
    public bool bullettimefxstate;
    public float pauseTime;
    public bool paused;

    // The physics step length this player last set, so it can hand back the unscaled one when it goes.
    [Transient] private bool physicsStepScaled;

    public bool Paused { get => paused; set => paused = value; }

    /// <summary>
    /// Pauses while time runs; unpauses only a pause of its own, so the death and no-connection screens keep
    /// the time scale they set.
    /// </summary>
    private void PauseKey()
    {
        if (Time.TimeScale > 0f)
        {
            paused = true;
            if (dataComps.IsAlive()) dataComps.PauseSwitch = true;
            pauseTime = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (paused)
        {
            paused = false;
            if (dataComps.IsAlive()) dataComps.PauseSwitch = false;
            Time.TimeScale = pauseTime;
        }
    }

    /// <summary>
    /// While requested the time scale eases toward the slow-motion speed, the physics step scaled alike; otherwise
    /// any scale between 0 and 0.95 snaps back to 1. A time scale of 0 (a screen over the game) is left alone.
    /// </summary>
    private void SlowMotion(InputControl input, FPSRigidBodyWalker walker)
    {
        if (input is not null && input.bulletTimePress)
        {
            bulletTimeActive = !bulletTimeActive;
            if (walker is not null) walker.moveSpeedMult = bulletTimeActive ? MathF.Max(sloMoMoveSpeed, 1f) : 1f;
        }
        if (otherfx is not null) otherfx.Pitch = Time.TimeScale;
        if (hitmarkfx is not null) hitmarkfx.Pitch = Time.TimeScale;
        if (Time.TimeScale <= 0f || restarting) return;

        Time.FixedDeltaTime = initialFixedTime * Time.TimeScale;
        physicsStepScaled = true;
        bool soundsBlocked = walker is not null && walker.blockPlaySlowMoSound;
        if (bulletTimeActive && !soundsBlocked)
        {
            if (!bullettimefxstate)
            {
                Play(otherfx, enterBulletTimeFx);
                bullettimefxstate = true;
            }
            Time.TimeScale = Mathf.MoveTowards(Time.TimeScale, bulletTimeSpeed, SlowMotionEaseRate * Time.DeltaTime);
            return;
        }
        if (bullettimefxstate && !soundsBlocked)
        {
            Play(otherfx, exitBulletTimeFx);
            if (walker is not null) walker.moveSpeedMult = 1f;
            bullettimefxstate = false;
        }
        if (1f - MathF.Abs(Time.TimeScale) > 0.05f) Time.TimeScale = 1f;
    }

    /// <summary>Slow motion for up to 1 second of game time; nothing while slow motion is already on.</summary>
    public IEnumerator ActivateBulletTime(float duration)
    {
        duration = MathF.Min(duration, 1f);
        if (bulletTimeActive) yield break;
        bulletTimeActive = true;
        float start = Time.TimeSinceStart;
        var check = new WaitSeconds(0.1f);
        while (bulletTimeActive && Time.TimeSinceStart - start <= duration) yield return check;
        bulletTimeActive = false;
    }
}
