namespace Engine.Animation;

/// <summary>A call by method name, with one argument, at a time of a clip; only receiver methods are reached.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object Argument = null);
