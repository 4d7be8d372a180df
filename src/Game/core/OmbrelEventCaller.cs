using Engine;

namespace Game.Core;

/// <summary>Runs its scene-wired reaction when it starts.</summary>
public class OmbrelEventCaller : Behaviour
{
    public Action callOnStart;

    protected override void Start() => callOnStart?.Invoke();
}
