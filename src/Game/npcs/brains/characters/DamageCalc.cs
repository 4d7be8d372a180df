namespace Game.Npcs.Brains;

/// <summary>The damage roll of a character's attack skill.</summary>
public static class DamageCalc
{
    /// <summary>x the physical damage, y the magical, z the critical factor (the skill's when the crit roll succeeds, else 1).</summary>
    public static Vector3 RawDamage(Character character, AIAttackSkill skill)
    {
        float physical = character.physicalDamage - Random.Range(0.85f * character.physicalDamage, character.physicalDamage) + 0.5f * skill.baseDamage;
        float magical = character.magicalMagical - Random.Range(0.85f * character.magicalMagical, character.magicalMagical) + skill.baseMagicDamage;
        float critical = Random.Range(0f, 100f) <= character.GetCriticalChance() ? skill.critMultiplier : 1f;
        return new Vector3(physical, magical, critical);
    }
}
