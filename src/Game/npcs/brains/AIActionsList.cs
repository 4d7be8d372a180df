namespace Game.Npcs.Brains;

/// <summary>The actions of a state, run in list order.</summary>
[Serializable]
public sealed class AIActionsList : OrderedList<AIAction>
{
}
