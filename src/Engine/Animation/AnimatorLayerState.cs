/*
 * Holds the playback position that Animator advances and samples: Enter settles in one state,
 * while Begin keeps Current as the outgoing side and blends toward Next.
 */
namespace Engine.Animation;

/// <summary>Where one layer of a running state machine is: its state and time, and the transition under way.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayer Layer;
    public float Weight;
    public AnimatorState Current;
    public float Time;
    public AnimatorState Next;
    public float NextTime;
    public float Elapsed;
    public float Duration;

    public bool InTransition => Next is not null;
    /// <summary>
    /// With Elapsed 0.05 and Duration 0.2 the incoming state weighs 0.25.
    /// </summary>
    public float Blend => Next is null ? 0f : Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);

    public void Enter(AnimatorState state, float time)
    {
        Current = state;
        Time = time;
        Next = null;
        Elapsed = 0f;
        Duration = 0f;
    }

    /// <summary>
    /// Called during a blend, it replaces Next and restarts the count, so the earlier incoming
    /// state is dropped.
    /// </summary>
    public void Begin(AnimatorState destination, float destinationTime, float duration)
    {
        if (duration <= 0f)
        {
            Enter(destination, destinationTime);
            return;
        }
        Next = destination;
        NextTime = destinationTime;
        Elapsed = 0f;
        Duration = duration;
    }
}
