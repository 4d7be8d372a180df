using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

/// <summary>An ammunition pack collected by walking into it, or by the use message.</summary>
public class AmmoPickupPack : AmmoPickup
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.BlockMagnet)) PickUpItem();
    }
}
