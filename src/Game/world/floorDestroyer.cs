using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>
/// The far end of the menu street: street pieces (their markers tagged "ground") are switched off for the spawner
/// to reuse, and whatever an object spawner made is removed, so the backdrop stays the same size.
/// </summary>
public class floorDestroyer : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.MenuGround))
        {
            var piece = other.Transform.Parent;
            if (piece.IsAlive()) piece.GameObject.SetActive(false);
            return;
        }
        var spawned = other.GameObject.GetComponentInParent<MenuSpawnedObject>();
        if (spawned.IsAlive()) spawned.Remove();
    }
}
