namespace Game.Core;

/// <summary>
/// Collects a value: starting from the default, each listener's answer replaces the value when the comparer
/// (answer, current) says so. Failures are not caught: they end the update and reach the caller.
/// </summary>
public sealed class EventValueComparison<T> : GameEvent<EventValueComparison<T>.OnEvent>
{
    public delegate T OnEvent();

    private readonly T defaultValue;
    private readonly Func<T, T, bool> comparer;

    public EventValueComparison(string name, T defaultValue, Func<T, T, bool> comparer) : base(name)
    {
        this.defaultValue = defaultValue;
        this.comparer = comparer;
    }

    public T value { get; private set; }

    public void Update()
    {
        var call = new Invocation { current = defaultValue, comparer = comparer };
        value = defaultValue;
        try
        {
            UpdateAll(ref call);
        }
        finally
        {
            value = call.current;
        }
    }

    private struct Invocation : ICall
    {
        public T current;
        public Func<T, T, bool> comparer;

        public void Call(OnEvent listener)
        {
            T answer = listener();
            if (comparer(answer, current)) current = answer;
        }
    }
}
