using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>The player's camera rig on the main camera's object.</summary>
public partial class CameraControl : Behaviour
{
    public FPSRigidBodyWalker FPSWalkerComponent;

    protected override void Awake() => ServiceLocator.cameraControl = this;
}
