using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The target of a cut-scene's start and end signals: tells the game a cut-scene is playing.</summary>
public class PlayerTimelineState : Behaviour
{
    public void TimeLineStarted() => GameEvents.OnTimeLineStateChanged.Fire(true);

    public void TimeLineEnded() => GameEvents.OnTimeLineStateChanged.Fire(false);
}
