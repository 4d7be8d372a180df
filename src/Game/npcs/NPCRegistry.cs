using Engine;
using Game.Core;

namespace Game.Npcs;

/// <summary>The registry of the tick-driven NPCs.</summary>
public partial class NPCRegistry : Behaviour
{
    protected override void Awake() => ServiceLocator.npcRegistry = this;
}
