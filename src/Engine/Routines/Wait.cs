namespace Engine;

/// <summary>Shared wait objects that carry no settings.</summary>
public static class Wait
{
    /// <summary>Resumes after the frame was drawn.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object FixedStep = new FixedStepMarker();

    private sealed class EndOfFrameMarker;
    private sealed class FixedStepMarker;

    internal static bool IsEndOfFrame(object o) => o is EndOfFrameMarker;
    internal static bool IsFixedStep(object o) => o is FixedStepMarker;
}
