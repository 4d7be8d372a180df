using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>The player's weapon inventory.</summary>
public partial class PlayerWeapons : Behaviour
{
    /// <summary>A switch between weapons is under way.</summary>
    public bool switching;

    /// <summary>Muzzle-flash colour under water, set by the water zone the camera is in.</summary>
    public Color waterMuzzleFlashColor = new(1f, 1f, 1f, 1f);

    protected override void Awake() => ServiceLocator.playerWeapons = this;
}
