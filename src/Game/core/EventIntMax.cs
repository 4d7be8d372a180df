namespace Game.Core;

/// <summary>Returns the largest of its default and its listeners' answers.</summary>
public sealed class EventIntMax(string name, int defaultValue) : EventExtremum<int>(name, defaultValue, true);
