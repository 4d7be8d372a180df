using Engine;
using Engine.Audio;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// Food or drink, collected by the use message: lowers the player's need (hunger or thirst) by its amount, or by
/// all that is left, and heals a little (never past the maximum). Nothing but the full sound when there is no need.
/// </summary>
public abstract class NeedPickup : Behaviour
{
    public GameObject playerObj;
    public Transform myTransform;
    public bool removeOnUse = true;
    public AudioClip pickupSound;
    public AudioClip fullSound;
    public int healthToRestore = 5;
    public FPSPlayer FPSPlayerComponent;

    /// <summary>How much of the need one use takes away.</summary>
    protected abstract int AmountToRemove { get; }

    protected abstract float Need(FPSPlayer player);

    protected abstract void Lower(FPSPlayer player, float amount);

    protected override void Start() => myTransform = Transform;

    [Receiver]
    public void PickUpItem(GameObject user)
    {
        playerObj = user;
        FPSPlayerComponent = user.IsAlive() ? user.GetComponent<FPSPlayer>() : null;
        var player = FPSPlayerComponent;
        if (player is null) return;
        var at = (myTransform ?? Transform).Position;
        float need = Need(player);
        if (need <= 0f || !player.usePlayerHunger)
        {
            PickupHelpers.PlaySound(fullSound, at);
            return;
        }
        Lower(player, need <= AmountToRemove ? need : AmountToRemove);
        player.HealPlayer(healthToRestore, false);
        PickupHelpers.PlaySound(pickupSound, at);
        if (!removeOnUse) return;
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    public void FreePooledObjects() => PickupHelpers.FreePooledObjects(GameObject);
}
