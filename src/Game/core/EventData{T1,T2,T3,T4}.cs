/*
 * Carries four typed arguments to listeners: Fire packs them into a struct, and the inherited
 * FireAll applies its Call to the listeners.
 */
namespace Game.Core;

/// <summary>An event with four arguments.</summary>
public sealed class EventData<T1, T2, T3, T4> : GameEvent<EventData<T1, T2, T3, T4>.OnEvent>
{
    public delegate void OnEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

    public EventData(string name) : base(name)
    {
    }

    public void Fire(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        var call = new Invocation(arg1, arg2, arg3, arg4);
        FireAll(ref call);
    }

    /// <summary>
    /// Readonly, so one listener cannot replace an argument for the next.
    /// </summary>
    private readonly struct Invocation(T1 arg1, T2 arg2, T3 arg3, T4 arg4) : ICall
    {
        public void Call(OnEvent listener) => listener(arg1, arg2, arg3, arg4);
    }
}
