using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>The player's body and state.</summary>
public partial class FPSPlayer : Behaviour
{
    /// <summary>Whether the device was online when the level started.</summary>
    public static bool isConnected;

    protected override void Awake() => ServiceLocator.fpsPlayer = this;
}
