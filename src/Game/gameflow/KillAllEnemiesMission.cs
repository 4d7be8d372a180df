using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The kill-all objective.</summary>
public partial class KillAllEnemiesMission : Behaviour
{
    protected override void Awake() => ServiceLocator.killAllEnemies = this;
}
