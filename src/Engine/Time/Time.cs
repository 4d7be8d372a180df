using System.Diagnostics;

namespace Engine;

/// <summary>
/// Frame timing and the global time scale. The runtime advances it once per frame; physics steps are
/// consumed from scaled time, so a time scale of 0 freezes both game time and physics. Every clock counts in
/// double precision and callers read float views, so a week of play keeps the frame and physics clocks
/// together as closely as the first minute does.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    /// <summary>Beyond this the physics steps of one frame could not keep up anyway.</summary>
    public const float MaximumTimeScale = 100f;

    /// <summary>Hard ceiling on physics steps in one frame, whatever the step length.</summary>
    public const int MaximumStepsPerFrame = 100;

    private static readonly Stopwatch realClock = Stopwatch.StartNew();
    private static float timeScale = 1f;
    private static float fixedDeltaTime = DefaultFixedDeltaTime;
    private static float maximumDeltaTime = DefaultMaximumDeltaTime;
    private static double audioClockOrigin;

    private static double frameTime;
    private static double fixedTime;
    private static int stepsThisFrame;
    private static double unscaledTime;
    private static double levelTime;
    private static float frameDelta;

    /// <summary>Scaled seconds since start; inside a physics step, the time of that step.</summary>
    public static float TimeSinceStart => (float)TimeSinceStartPrecise;

    /// <summary>Scaled seconds since start at full precision, for clocks that compare against it.</summary>
    internal static double TimeSinceStartPrecise => InFixedStep ? fixedTime : frameTime;

    /// <summary>Scaled frame time; inside a physics step, the step length.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;
    public static float UnscaledTime => (float)unscaledTime;
    internal static double UnscaledTimePrecise => unscaledTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }
    public static float TimeSinceLevelLoad => (float)levelTime;
    internal static double TimeSinceLevelLoadPrecise => levelTime;
    public static int FrameCount { get; private set; }

    /// <summary>Scaled time at the start of the current physics step (or of the last one, outside physics).</summary>
    public static float FixedTime => (float)fixedTime;
    internal static double FixedTimePrecise => fixedTime;
    public static bool InFixedStep { get; private set; }

    /// <summary>When set, every frame lasts exactly this long whatever the wall clock says (tests, headless runs).</summary>
    public static float? FixedFrameTime { get; set; }

    /// <summary>Seconds of real time since start; follows the simulated clock when frames are fixed.</summary>
    public static float RealtimeSinceStartup => FixedFrameTime.HasValue ? UnscaledTime : (float)realClock.Elapsed.TotalSeconds;

    /// <summary>The audio clock: real seconds, whatever the time scale.</summary>
    public static double AudioTime => FixedFrameTime.HasValue ? unscaledTime : realClock.Elapsed.TotalSeconds - audioClockOrigin;

    /// <summary>How fast game time runs: 0 (frozen) to <see cref="MaximumTimeScale"/>; a value that is not a number is refused.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (Refused("TimeScale", value, timeScale)) return;
            if (value > MaximumTimeScale) Log.Warning("Time.TimeScale of " + Invariant.ToString(value) + " is above " + Invariant.ToString(MaximumTimeScale) + "; the scale is set to that.");
            timeScale = Math.Clamp(value, 0f, MaximumTimeScale);
        }
    }

    /// <summary>Length of one physics step in scaled seconds; slow motion shortens it.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!Refused("FixedDeltaTime", value, fixedDeltaTime)) fixedDeltaTime = MathF.Max(0.0001f, value);
        }
    }

    /// <summary>Cap on one frame's (unscaled) time, so a stall does not run a burst of physics steps.</summary>
    public static float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set
        {
            if (!Refused("MaximumDeltaTime", value, maximumDeltaTime)) maximumDeltaTime = MathF.Max(0.0001f, value);
        }
    }

    /// <summary>Physics steps one frame may run: a capped frame's worth, so a stall or a high time scale drops the backlog instead of freezing the game.</summary>
    internal static int StepBudget => Math.Clamp((int)MathF.Ceiling(maximumDeltaTime / fixedDeltaTime - 1e-4f), 1, MaximumStepsPerFrame);

    internal static void BeginFrame(float unscaledDelta)
    {
        // A broken clock reading (NaN) must not poison every timer and axis downstream.
        if (float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(MathF.Max(unscaledDelta, 0f), maximumDeltaTime);
        FrameCount++;
        stepsThisFrame = 0;
        UnscaledDeltaTime = unscaledDelta;
        unscaledTime += unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        frameTime += (double)unscaledDelta * timeScale;
        levelTime += (double)unscaledDelta * timeScale;
        SmoothDeltaTime = FrameCount == 1 ? frameDelta : SmoothDeltaTime + (frameDelta - SmoothDeltaTime) * 0.2f;
    }

    /// <summary>
    /// Whether a physics step is due: the physics clock follows the frame clock step by step and never runs
    /// ahead of it. Past the frame's budget the rest of the backlog is dropped.
    /// </summary>
    internal static bool FixedStepDue()
    {
        // The tolerance absorbs rounding where steps and frames line up exactly (a 0.02 s frame, a 0.02 s step).
        if (fixedTime + fixedDeltaTime > frameTime + 1e-9) return false;
        if (stepsThisFrame < StepBudget) return true;
        fixedTime = frameTime;
        return false;
    }

    internal static void BeginFixedStep(float step)
    {
        stepsThisFrame++;
        fixedTime += step;
        InFixedStep = true;
    }

    internal static void EndFixedStep() => InFixedStep = false;

    /// <summary>How far the frame clock is past the last physics step, in steps (0 to 1), for drawing between two steps.</summary>
    internal static float FixedStepFraction => (float)Math.Clamp((frameTime - fixedTime) / fixedDeltaTime, 0d, 1d);

    internal static void ResetLevelTime() => levelTime = 0d;

    /// <summary>A clock setting that is not a finite number would stop or poison every clock: it is refused.</summary>
    private static bool Refused(string name, float value, float current)
    {
        if (float.IsFinite(value)) return false;
        Log.Warning("Time." + name + " cannot be " + Invariant.ToString(value) + "; it stays " + Invariant.ToString(current) + ".");
        return true;
    }

    internal static void Reset()
    {
        frameTime = 0f;
        frameDelta = 0f;
        unscaledTime = 0d;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        levelTime = 0d;
        FrameCount = 0;
        fixedTime = 0d;
        stepsThisFrame = 0;
        InFixedStep = false;
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        audioClockOrigin = realClock.Elapsed.TotalSeconds;
    }
}
