namespace Game.Core;

/// <summary>Returns the smallest of its default and its listeners' answers.</summary>
public sealed class EventFloatMin(string name, float defaultValue) : EventExtremum<float>(name, defaultValue, false);
