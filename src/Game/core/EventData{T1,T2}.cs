/*
 * Sends two typed arguments to listeners by wrapping them in a call struct for the inherited
 * FireAll.
 */
namespace Game.Core;

/// <summary>An event with two arguments.</summary>
public sealed class EventData<T1, T2> : GameEvent<EventData<T1, T2>.OnEvent>
{
    public delegate void OnEvent(T1 arg1, T2 arg2);

    public EventData(string name) : base(name)
    {
    }

    public void Fire(T1 arg1, T2 arg2)
    {
        var call = new Invocation(arg1, arg2);
        // FireAll takes the call by ref; nothing is read back, since listeners return void.
        FireAll(ref call);
    }

    private readonly struct Invocation(T1 arg1, T2 arg2) : ICall
    {
        public void Call(OnEvent listener) => listener(arg1, arg2);
    }
}
