namespace Game.Core;

/// <summary>Returns the largest of its default and its listeners' answers.</summary>
public sealed class EventFloatMax(string name, float defaultValue) : EventExtremum<float>(name, defaultValue, true);
