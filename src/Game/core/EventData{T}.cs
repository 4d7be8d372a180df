/*
 * Sends one typed argument to listeners through the inherited FireAll, which works on a call
 * struct.
 */
namespace Game.Core;

/// <summary>An event with one argument.</summary>
public sealed class EventData<T> : GameEvent<EventData<T>.OnEvent>
{
    public delegate void OnEvent(T arg);

    public EventData(string name) : base(name)
    {
    }

    public void Fire(T arg)
    {
        var call = new Invocation(arg);
        FireAll(ref call);
    }

    /// <summary>
    /// Holds the argument as a field, so Fire needs no capturing lambda.
    /// </summary>
    private readonly struct Invocation(T arg) : ICall
    {
        public void Call(OnEvent listener) => listener(arg);
    }
}
