using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>A ladder's trigger volume: while the player's body is inside, the walker climbs.</summary>
public class Ladder : Behaviour
{
    public GameObject playerObj;

    /// <summary>When false the ladder silences the walker's climbing sounds.</summary>
    public bool playClimbingAudio;
    public InputControl InputComponent;
    public FPSRigidBodyWalker FPSWalkerComponent;

    protected override void Start()
    {
        playerObj = ServiceLocator.cameraControl?.playerObj;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        InputComponent = playerObj?.GetComponent<InputControl>();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (!other.CompareTag(GameTags.Player) || walker is null) return;
        walker.climbing = true;
        if (!playClimbingAudio) walker.noClimbingSfx = true;
        // Holding crouch without moving does not leave the player crouched on the ladder.
        if (MathF.Abs(walker.inputY) < 0.1f && InputComponent is not null && InputComponent.crouchHold) walker.crouchState = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (!other.CompareTag(GameTags.Player) || walker is null) return;
        walker.climbing = false;
        walker.landStartTime = Time.TimeSinceStart + 0.25f;
        walker.jumpBtn = false;
        walker.noClimbingSfx = false;
    }
}
