/*
 * Heals the player who picks it up, then removes itself if removeOnUse is set. PickUpItem looks
 * for an FPSPlayer on the user and passes it to Heal, which HeartAutoPickup also calls from its
 * trigger.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Player;

namespace Game.Weapons;

/// <summary>Health collected by the use message: heals a hurt player, or only sounds full at full health.</summary>
public class HealthPickup : Behaviour
{
    public Transform myTransform;
    public FPSPlayer FPSPlayerComponent;
    public float healthToAdd = 25f;
    public bool removeOnUse = true;
    public AudioClip pickupSound;
    public AudioClip fullSound;
    public Texture healthPickupReticle;

    protected override void Start() => myTransform = Transform;

    [Receiver]
    public void PickUpItem(GameObject user)
    {
        if (user.IsAlive()) Heal(user.GetComponent<FPSPlayer>());
    }

    protected void Heal(FPSPlayer player)
    {
        FPSPlayerComponent = player;
        // A user without an FPSPlayer ends here, with no sound and the pickup left in place.
        if (player is null) return;
        var at = (myTransform ?? Transform).Position;
        // Returning here leaves the pickup in the world for later.
        if (player.hitPoints >= player.maximumHitPoints)
        {
            PickupHelpers.PlaySound(fullSound, at);
            return;
        }
        player.HealPlayer(healthToAdd, false);
        PickupHelpers.PlaySound(pickupSound, at);
        if (!removeOnUse) return;
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    public void FreePooledObjects() => PickupHelpers.FreePooledObjects(GameObject);
}
