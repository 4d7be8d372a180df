using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.World;

/// <summary>
/// A reward dropped between waves: walked over, it gives the player health, a magazine's worth of ammunition for
/// the weapon in hand, or both, and goes. Stands in for the health and ammunition pickups.
/// </summary>
public class SurvivalReward : Behaviour
{
    /// <summary>How close the player's feet must come, on the ground plane.</summary>
    public float reach = 1.2f;
    public float healthToAdd;
    public int magazinesToAdd;
    public AudioClip pickupSound;

    public bool Taken { get; private set; }

    protected override void Update()
    {
        var player = ServiceLocator.fpsPlayer;
        if (Taken || player is null || player.hitPoints <= 0f) return;
        var offset = player.Transform.Position - Transform.Position;
        if (offset.X * offset.X + offset.Z * offset.Z > reach * reach || MathF.Abs(offset.Y) > 2.5f) return;
        Taken = true;
        if (healthToAdd > 0f) player.HealPlayer(healthToAdd);
        var weapon = ServiceLocator.playerWeapons?.CurrentWeaponBehaviorComponent;
        if (magazinesToAdd > 0 && weapon is not null) weapon.ammo = Math.Min(weapon.maxAmmo, weapon.ammo + magazinesToAdd * weapon.bulletsPerClip);
        if (pickupSound is not null) PlayAudioAtPos.PlayClipAt(pickupSound, Transform.Position, 0.75f);
        Destroy(GameObject);
    }
}
