namespace Game.Core;

/// <summary>
/// Collects a value: starting from the default, each listener's answer replaces the value when the comparer
/// (answer, current) says so. Failures are not caught: they end the update and reach the caller.
/// </summary>
public sealed class EventValueComparison<T> : EventValueOperation<T>
{
    public EventValueComparison(string name, T defaultValue, Func<T, T, bool> comparer)
        : base(name, defaultValue, (answer, current) => comparer(answer, current) ? answer : current)
    {
    }
}
