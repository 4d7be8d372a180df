namespace Game.Core;

/// <summary>The damage a projectile's explosion deals, set by whoever fires it.</summary>
public interface IDamageDealer
{
    float damageToDeal { get; set; }

    void UpdateDamage(float damageToDeal);
}
