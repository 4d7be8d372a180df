using Engine;
using Engine.Animation;
using Game.Core;
using Game.World;

namespace Game.Npcs.Bosses;

/// <summary>One authored strike of the melee boss: its animation, the zone it switches on, and an optional shock wave.</summary>
public class MeleeBossAttack
{
    public string atkName;
    public float atkRange;
    public float atkDamage;
    public DamageZone damageZone;
    public AutoTurnOffTimer damageAutoTurnOff;
    public bool toggleOnlyduringAnim;
    public Animator atkAnim;
    public AnimationClip attackClip;
    public string animTrigger;
    public bool waveImpact;
    public float waveImpactDamage;
    public float waveImpactDistance;
    public float waveImpactDelay;
    public Transform waveEffectsSpawnPoint;
    public GameObject wave_p;
    public bool throwsPlayer;
    public float distanceRange;

    public float ClipLength => attackClip?.Length ?? 0f;
}
