using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The reward grants; the start pose it keeps is where a revive after an instant death puts the player.</summary>
public partial class AdManager : Behaviour
{
    public bool resetPositionInDeath;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;

    protected override void Awake() => ServiceLocator.adManager = this;

    protected override void Start()
    {
        var player = ServiceLocator.fpsPlayer;
        if (player is null) return;
        originalPosition = player.Transform.Position;
        originalRotation = player.Transform.Rotation;
    }
}
