using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's weapon inventory.</summary>
public partial class PlayerWeapons : Behaviour
{
    protected override void Awake() => ServiceLocator.playerWeapons = this;
}
