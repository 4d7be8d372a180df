namespace Game.Core;

/// <summary>
/// Collects a value: starting from the default, each listener's answer is folded in by the operation
/// (answer, current). Failures are not caught: they end the update and reach the caller.
/// </summary>
public class EventValueOperation<T> : GameEvent<EventValueOperation<T>.OnEvent>
{
    public delegate T OnEvent();

    private readonly T defaultValue;
    private readonly Func<T, T, T> operation;

    public EventValueOperation(string name, T defaultValue, Func<T, T, T> operation) : base(name)
    {
        this.defaultValue = defaultValue;
        this.operation = operation;
    }

    public T value { get; private set; }

    public void Update()
    {
        var call = new Invocation { current = defaultValue, operation = operation };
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
        public Func<T, T, T> operation;

        public void Call(OnEvent listener) => current = operation(listener(), current);
    }
}
