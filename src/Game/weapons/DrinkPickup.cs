/*
 * Plugs thirst into NeedPickup through three overrides: the amount, the player's present thirst,
 * and a lowering that passes UpdateThirst the negated amount.
 */
using Game.Player;

namespace Game.Weapons;

/// <summary>Drink: takes thirst away.</summary>
public class DrinkPickup : NeedPickup
{
    public int thirstToRemove = 15;

    protected override int AmountToRemove => thirstToRemove;

    protected override float Need(FPSPlayer player) => player.thirstPoints;

    protected override void Lower(FPSPlayer player, float amount) => player.UpdateThirst(-amount);
}
