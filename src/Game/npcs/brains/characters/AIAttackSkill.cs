/*
 * Holds one weapon's attack settings as plain data; EnemyAttack copies the step list and reads the
 * pattern, base damage and attack kind from here while it runs.
 */
using Engine;

namespace Game.Npcs.Brains;

/// <summary>The attack of a weapon: damage, cooldowns, combo limits, pattern and projectile speed.</summary>
[Serializable]
public class AIAttackSkill
{
    public AtkType atkType;
    public float cooldown;
    public WaitSeconds cooldownWait;
    public float movementInterruptionTime;
    public int level;
    public float baseMagicDamage;
    public float magicDmgPerLevel;
    public ElementalType elementalType = ElementalType.None;
    public float critMultiplier = 1f;
    /// <summary>
    /// EnemyAttack adds physicalDamage times the step's multiplier to this: 10 with 4 and 1.5 gives
    /// 16.
    /// </summary>
    public float baseDamage;
    public float dmgPerLevel;
    public bool canMoveWhileAttacking;
    public bool canJumpWhileAttacking;
    public bool canAttackWhileEdgeGrabbed;
    public float comboChainTime;
    public int maxCombo;
    public EnemyAttackPattern enemyAttackPattern;
    /// <summary>
    /// EnemyAttack copies the list but not the steps, so a canAttack it sets on a step changes here
    /// too.
    /// </summary>
    public List<AttackType> attackType = new();
    public int missileFiredCombo;

    /// <summary>Speed handed to a launched projectile.</summary>
    public float missileLinearSpeed;
    public float missileMoveBezierSpeed;
    public AnimationAttackSkill animAttackType;
    public HurtType currentHurtType;
    public GameObject AI_Impact_Vfx;
    public GameObject floor_Impact_Vfx;
}
