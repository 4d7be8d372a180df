using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>The player's rigid-body movement.</summary>
public partial class FPSRigidBodyWalker : Behaviour
{
    protected override void Awake() => ServiceLocator.fpsRigidBodyWalker = this;
}
