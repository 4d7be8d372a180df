using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>
/// A ledge the player pulls himself over: inside the trigger the body is lifted and climbs as if forward were
/// held. Leaving switches the trigger off until an activator switches it back on.
/// </summary>
public class EdgeClimbTrigger : Behaviour
{
    public float upwardPullForce = 0.3f;
    public GameObject playerObj;
    public FPSRigidBodyWalker FPSWalkerComponent;

    protected override void Start()
    {
        playerObj = ServiceLocator.cameraControl?.playerObj;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (!other.CompareTag(GameTags.Player) || walker is null) return;
        walker.RigidbodyComponent?.AddForce(new Vector3(0f, upwardPullForce, 0f), ForceMode.VelocityChange);
        walker.climbing = true;
        walker.noClimbingSfx = true;
        walker.inputY = 1f;
        walker.grounded = true;
        walker.jumpBtn = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (!other.CompareTag(GameTags.Player) || walker is null) return;
        walker.climbing = false;
        walker.noClimbingSfx = false;
        if (GetComponent<Collider>() is { } trigger) trigger.Enabled = false;
    }
}
