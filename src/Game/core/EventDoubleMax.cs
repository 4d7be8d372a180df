namespace Game.Core;

/// <summary>Returns the largest of its default and its listeners' answers.</summary>
public sealed class EventDoubleMax(string name, double defaultValue) : EventExtremum<double>(name, defaultValue, true);
