namespace Game.Core;

/// <summary>Returns the smallest of its default and its listeners' answers.</summary>
public sealed class EventIntMin(string name, int defaultValue) : EventExtremum<int>(name, defaultValue, false);
