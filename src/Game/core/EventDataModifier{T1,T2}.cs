namespace Game.Core;

/// <summary>
/// An event whose listeners each modify the first value in turn, newest first; the result is the final value.
/// The first listener, added by the constructor and so called last, returns the value unchanged.
/// </summary>
public sealed class EventDataModifier<T1, T2> : GameEvent<EventDataModifier<T1, T2>.OnEvent>
{
    public delegate T1 OnEvent(T1 d1, T2 d2);

    public EventDataModifier(string name) : base(name) => Add(Unchanged);

    public T1 Fire(T1 d1, T2 d2)
    {
        var call = new Invocation { d1 = d1, d2 = d2 };
        FireAll(ref call);
        return call.d1;
    }

    private T1 Unchanged(T1 d1, T2 d2) => d1;

    private struct Invocation : ICall
    {
        public T1 d1;
        public T2 d2;

        public void Call(OnEvent listener) => d1 = listener(d1, d2);
    }
}
