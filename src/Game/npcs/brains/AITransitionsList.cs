namespace Game.Npcs.Brains;

/// <summary>The transitions of a state, judged in list order.</summary>
[Serializable]
public sealed class AITransitionsList : OrderedList<AITransition>
{
}
