using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's weapon inventory.</summary>
public partial class PlayerWeapons : Behaviour
{
    /// <summary>A switch between weapons is under way.</summary>
    public bool switching;

    protected override void Awake() => ServiceLocator.playerWeapons = this;
}
