/*
 * Plugs hunger into NeedPickup: its overrides supply the amount and the player's present hunger,
 * and pass UpdateHunger the negated amount.
 */
using Game.Player;

namespace Game.Weapons;

/// <summary>Food: takes hunger away.</summary>
public class FoodPickup : NeedPickup
{
    public int hungerToRemove = 15;

    protected override int AmountToRemove => hungerToRemove;

    protected override float Need(FPSPlayer player) => player.hungerPoints;

    protected override void Lower(FPSPlayer player, float amount) => player.UpdateHunger(-amount);
}
