using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>Something hidden while a cut-scene plays: it hears the cut-scene state from its start until it is destroyed.</summary>
public abstract class TimelineStateToggler : Behaviour
{
    [Transient] private EventData<bool>.OnEvent listener;

    protected override void Start()
    {
        listener = RunToggle;
        GameEvents.OnTimeLineStateChanged.Add(listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) GameEvents.OnTimeLineStateChanged.Remove(listener);
    }

    public virtual void RunToggle(bool state)
    {
    }
}
