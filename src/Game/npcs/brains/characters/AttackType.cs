using Engine;

namespace Game.Npcs.Brains;

/// <summary>One step of a weapon's attack pattern: wind-up, damage factor, cooldown and the animation to play.</summary>
[Serializable]
public class AttackType
{
    /// <summary>Seconds of wind-up before the strike.</summary>
    public float anticipationTime;
    public float attackDamageMultiplier;
    public float attackCooldown;
    public WaitSeconds attackWait;
    public bool canAttack;
    public LayerMask attackingMask;
    public CharacterAttacks characterAttack = new();
}
