/*
 * Fire passes FireAll a stateless struct that invokes the listeners, newest first; one that throws
 * is logged and the rest still run.
 */
namespace Game.Core;

/// <summary>An event without payload.</summary>
public sealed class EventVoid : GameEvent<EventVoid.OnEvent>
{
    public delegate void OnEvent();

    public EventVoid(string name) : base(name)
    {
    }

    public void Fire()
    {
        var call = new Invocation();
        FireAll(ref call);
    }

    private struct Invocation : ICall
    {
        public readonly void Call(OnEvent listener) => listener();
    }
}
