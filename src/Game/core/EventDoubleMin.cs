namespace Game.Core;

/// <summary>Returns the smallest of its default and its listeners' answers.</summary>
public sealed class EventDoubleMin(string name, double defaultValue) : EventExtremum<double>(name, defaultValue, false);
