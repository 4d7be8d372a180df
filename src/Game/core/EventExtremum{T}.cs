namespace Game.Core;

/// <summary>
/// An event that asks each listener for a number and returns the largest (or smallest) of them and the default.
/// A failing listener contributes no answer.
/// </summary>
public abstract class EventExtremum<T> : GameEvent<EventExtremum<T>.OnEvent> where T : INumber<T>
{
    public delegate T OnEvent();

    public readonly T defaultValue;
    private readonly bool largest;

    protected EventExtremum(string name, T defaultValue, bool largest) : base(name)
    {
        this.defaultValue = defaultValue;
        this.largest = largest;
    }

    public T Fire()
    {
        var call = new Invocation { result = defaultValue, largest = largest };
        FireAll(ref call);
        return call.result;
    }

    private struct Invocation : ICall
    {
        public T result;
        public bool largest;

        public void Call(OnEvent listener)
        {
            T answer = listener();
            if (largest ? answer > result : answer < result) result = answer;
        }
    }
}
