using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The kill-all objective.</summary>
public partial class KillAllEnemiesMission : Behaviour
{
    /// <summary>Enemies still standing between the player and the level's end.</summary>
    public int EnemyCounter;

    protected override void Awake() => ServiceLocator.killAllEnemies = this;
}
