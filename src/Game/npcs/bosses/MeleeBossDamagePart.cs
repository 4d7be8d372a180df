using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Bosses;

/// <summary>A hit zone on the melee boss: hurts the boss by its multiplier, flashes, and may break off with the zones below it.</summary>
public class MeleeBossDamagePart : CustomEnemyDamage
{
    public MeleeBoss boss_ref;
    public bool hasAnim;
    public Animator anim;
    public string takeDamageAnimTrigger;
    public Collider colliderToHide;

    public override void CalculateDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion)
    {
        if (PartDestroyed) return;
        if (boss_ref is null) Log.Error("MeleeBossDamagePart has no boss to hurt.", GameObject);
        else boss_ref.TakeDamage(damageAug * damage);
        StopAllRoutines();
        ColorFlash();
        PlayDamageAnim();
        if (!isDestructible) return;
        float left = destructiblePartHp - damage;
        if (left <= 0f) SpawnEffects();
        DestructiblePartHp = left;
    }

    public void PlayDamageAnim()
    {
        if (hasAnim && anim is not null && !string.IsNullOrEmpty(takeDamageAnimTrigger)) anim.SetTrigger(takeDamageAnimTrigger);
    }

    /// <summary>Shows this zone's breaking and that of every intact zone below it, each once however deep it sits.</summary>
    public void SpawnEffects()
    {
        if (effectsSpawned) return;
        effectsSpawned = true;
        if (colliderToHide is not null) colliderToHide.Enabled = false;
        destroyParticles?.SetActive(true);
        if (destroySfx is not null) ServiceLocator.AudioManager_SL?.PlayUISFX(destroySfx);
        if (Transform.ChildCount == 0) return;
        foreach (var part in GetComponentsInChildren<MeleeBossDamagePart>())
            if (part != this && part.IsActiveAndEnabled && part.destructiblePartHp > 0f) part.SpawnEffects();
    }
}
