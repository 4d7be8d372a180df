using System.Diagnostics;

namespace Engine;

/// <summary>
/// Frame timing and the global time scale. The runtime advances it once per frame; physics steps are
/// consumed from scaled time, so a time scale of 0 freezes both game time and physics.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static readonly Stopwatch realClock = Stopwatch.StartNew();
    private static float timeScale = 1f;
    private static float fixedDeltaTime = DefaultFixedDeltaTime;
    private static double audioClockOrigin;

    private static double frameTime;
    private static double unscaledTime;
    private static double levelTime;
    private static float frameDelta;

    /// <summary>Scaled seconds since start; inside a physics step, the time of that step.</summary>
    public static float TimeSinceStart => InFixedStep ? FixedTime : (float)frameTime;

    /// <summary>Scaled seconds since start at full precision, for clocks that compare against it.</summary>
    internal static double TimeSinceStartPrecise => InFixedStep ? FixedTime : frameTime;

    /// <summary>Scaled frame time; inside a physics step, the step length.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;
    public static float UnscaledTime => (float)unscaledTime;
    internal static double UnscaledTimePrecise => unscaledTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }
    public static float TimeSinceLevelLoad => (float)levelTime;
    public static int FrameCount { get; private set; }

    /// <summary>Scaled time at the start of the current physics step (or of the last one, outside physics).</summary>
    public static float FixedTime { get; internal set; }
    public static bool InFixedStep { get; internal set; }

    /// <summary>When set, every frame lasts exactly this long whatever the wall clock says (tests, headless runs).</summary>
    public static float? FixedFrameTime { get; set; }

    /// <summary>Seconds of real time since start; follows the simulated clock when frames are fixed.</summary>
    public static float RealtimeSinceStartup => FixedFrameTime.HasValue ? UnscaledTime : (float)realClock.Elapsed.TotalSeconds;

    /// <summary>The audio clock: real seconds, whatever the time scale.</summary>
    public static double AudioTime => FixedFrameTime.HasValue ? unscaledTime : realClock.Elapsed.TotalSeconds - audioClockOrigin;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Length of one physics step in scaled seconds; slow motion shortens it.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = MathF.Max(0.0001f, value);
    }

    /// <summary>Cap on one frame's (unscaled) time, so a stall does not run a burst of physics steps.</summary>
    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    internal static void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = MathF.Min(MathF.Max(unscaledDelta, 0f), MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        unscaledTime += unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        frameTime += (double)unscaledDelta * timeScale;
        levelTime += (double)unscaledDelta * timeScale;
        SmoothDeltaTime = FrameCount == 1 ? frameDelta : SmoothDeltaTime + (frameDelta - SmoothDeltaTime) * 0.2f;
    }

    internal static void ResetLevelTime() => levelTime = 0d;

    internal static void Reset()
    {
        frameTime = 0f;
        frameDelta = 0f;
        unscaledTime = 0d;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        levelTime = 0d;
        FrameCount = 0;
        FixedTime = 0f;
        InFixedStep = false;
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        audioClockOrigin = realClock.Elapsed.TotalSeconds;
    }
}
