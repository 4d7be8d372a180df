using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>A heart collected by walking into it (the player's magnet) or by the use message.</summary>
public class HeartAutoPickup : HealthPickup
{
    protected override void Start()
    {
        base.Start();
        if (GetComponent<Collider>() is { } own && ServiceLocator.fpsRigidBodyWalker?.capsule is { } capsule) Physics.IgnoreCollision(own, capsule);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.BlockMagnet)) return;
        Heal(other.Transform.Parent?.GetComponent<FPSPlayer>());
    }
}
