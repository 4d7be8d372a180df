/*
 * Runs the boss from first sight to death through the BossState setter. Update compares the
 * player's distance with the detection sphere and sets the starting state once; Attacking then
 * starts two loops side by side. AttackingCo counts atkSpeed_cache up to atkSpeed, while
 * WalkTowardsPlayer steers the agent and strikes when that count is full, canAttack is true and
 * the player is in reach. AttackCooldownCo sets canAttack again after the attack's clip. Damage
 * comes in through TakeDamage, which sets Death at zero, and Die stops the routines.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Npcs.Bosses;

/// <summary>
/// A large melee enemy: wakes when the player comes near, walks after him, and at each open attack window in range
/// strikes with one of its attacks. It keeps its own hit points, hurt only through its <see cref="MeleeBossDamagePart"/> zones.
/// </summary>
public class MeleeBoss : Behaviour
{
    public const string CharacterIconResource = "characterIcon";

    private MeleeBossState bossState;
    public MeleeBossState testState = MeleeBossState.None;
    public bool testStateOnce;
    public bool killingBossEndsLevel;
    public float hp;
    public float startingHp;
    public Image bossHpSlider;
    public float atkSpeed;
    /// <summary>
    /// Seconds counted toward the next window: AttackingCo raises it, WalkTowardsPlayer reads it,
    /// and AttackPlayer sets it back to zero.
    /// </summary>
    public float atkSpeed_cache;
    public float walkSpeed;
    public float walkSpeedMultiplier = 1f;
    public bool canAttack;
    public float atkRange;
    public bool stunned;
    public Animator bossAnim;
    public string iddleTrigger, walkTrigger;
    public AudioClip[] damage_sfx = Array.Empty<AudioClip>();
    public AudioClip defeated_sfx;
    public AudioSource boss_AudioS;
    public AudioClip greeting_sfx, death_sfx;
    public NavMeshAgent navi;
    public MeleeBossAttack[] meleeBossAttacks = Array.Empty<MeleeBossAttack>();
    public bool detectOnce;
    public SphereCollider detectionTrigger;
    public MeleeBossState stateToStartWith = MeleeBossState.Attacking;
    public GameObject[] objsToDisable = Array.Empty<GameObject>();
    public GameObject[] objsToEnable = Array.Empty<GameObject>();
    public Transform player_T;
    public FPSPlayer fPSPlayer;

    // The objective hears of this boss's death once, however often Death is set.
    private bool deathCounted;

    /// <summary>
    /// Each assignment of Attacking starts another pair of loops, so set it once per fight. Death
    /// acts only the first time, and the other states are just stored.
    /// </summary>
    public MeleeBossState BossState
    {
        get => bossState;
        set
        {
            bossState = value;
            switch (value)
            {
                case MeleeBossState.Death:
                    if (deathCounted) return;
                    deathCounted = true;
                    var mission = ServiceLocator.killAllEnemies;
                    if (mission is not null)
                    {
                        // Ending the level replaces the count: the mission is told one or the
                        // other, not both.
                        if (killingBossEndsLevel) mission.EndLevel();
                        else mission.EnemyCounter -= 1;
                    }
                    Die();
                    break;
                case MeleeBossState.Attacking:
                    canAttack = true;
                    StartRoutine(WalkTowardsPlayer());
                    StartRoutine(AttackingCo());
                    break;
            }
        }
    }

    protected override void Start()
    {
        startingHp = hp;
        fPSPlayer = ServiceLocator.fpsPlayer;
        player_T = fPSPlayer?.Transform;
        if (navi is not null) navi.Speed = walkSpeed;
        LoadCharacterIcon();
        var mission = ServiceLocator.killAllEnemies;
        // Paired with the decrement in BossState's Death case; without it that decrement would
        // take off an enemy that was not counted.
        if (mission is not null) mission.EnemyCounter += 1;
    }

    /// <summary>
    /// The icon is optional, so a missing resource ends this quietly. It is placed 10 world units
    /// above the boss and laid flat by the 90 degree turn about X.
    /// </summary>
    public void LoadCharacterIcon()
    {
        if (!Resources.Exists(CharacterIconResource)) return;
        var icon = Instantiate(Resources.Load(CharacterIconResource), Transform);
        icon.Transform.Position = Transform.Position + new Vector3(0f, 10f, 0f);
        icon.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        icon.GetComponentInChildren<CharacterIcon>()?.SetMaterial(CharacterIconType.Ally);
    }

    protected override void Update()
    {
        // Lets a state be forced by hand: the flag is cleared after one assignment, so the
        // setter's work isn't repeated each frame.
        if (testStateOnce)
        {
            BossState = testState;
            testStateOnce = false;
        }
        if (detectOnce || player_T is null || detectionTrigger is null) return;
        // A distance check, not a trigger callback, wakes the boss; a player exactly at the radius
        // counts as inside.
        if (Vector3.Distance(player_T.Position, detectionTrigger.Transform.Position) > detectionTrigger.Radius) return;
        detectOnce = true;
        BossState = stateToStartWith;
        detectionTrigger.Enabled = false;
        if (greeting_sfx is not null) ServiceLocator.AudioManager_SL?.PlayVoice(greeting_sfx);
    }

    /// <summary>
    /// With no player the distance is the largest float, so ordinary reach tests fail instead of
    /// reading a null.
    /// </summary>
    private float PlayerDistance => player_T is null ? float.MaxValue : Vector3.Distance(player_T.Position, Transform.Position);

    /// <summary>Follows the player each frame, standing while stunned, and strikes when a window is open and he is in reach.</summary>
    public IEnumerator WalkTowardsPlayer()
    {
        while (true)
        {
            if (navi is not null && player_T is not null) navi.SetDestination(player_T.Position);
            if (stunned)
            {
                if (navi is not null) navi.IsStopped = true;
                while (stunned) yield return null;
                if (navi is not null) navi.IsStopped = false;
            }
            if (canAttack && atkSpeed_cache >= atkSpeed && PlayerDistance <= atkRange)
            {
                // Cleared before the strike so the next frame can't strike again; AttackCooldownCo
                // sets it back.
                canAttack = false;
                AttackPlayer();
            }
            yield return null;
        }
    }

    /// <summary>Counts up to the next attack window, then holds it open until the boss may strike again.</summary>
    public IEnumerator AttackingCo()
    {
        while (true)
        {
            atkSpeed_cache = 0f;
            while (atkSpeed_cache < atkSpeed)
            {
                atkSpeed_cache += Time.DeltaTime;
                yield return null;
            }
            // If canAttack is still true this waits one frame and the count starts over, so a
            // window passes when the player is out of reach. If a strike has just cleared
            // canAttack, the loop waits here for the cooldown.
            do yield return null;
            while (!canAttack);
            if (bossState != MeleeBossState.Attacking) yield break;
        }
    }

    public void AttackPlayer()
    {
        atkSpeed_cache = 0f;
        if (navi is not null) navi.IsStopped = true;
        if (meleeBossAttacks.Length == 0)
        {
            Log.Error("MeleeBoss has no attacks.", GameObject);
            // A zero cooldown sets canAttack again and frees the agent stopped above; otherwise
            // the boss would stay where it stands.
            StartRoutine(AttackCooldownCo(0f));
            return;
        }
        var attack = meleeBossAttacks.Length == 1 ? meleeBossAttacks[0] : meleeBossAttacks[Random.Range(0, meleeBossAttacks.Length)];
        if (attack.atkAnim is not null && !string.IsNullOrEmpty(attack.animTrigger)) attack.atkAnim.SetTrigger(attack.animTrigger);
        Strike(attack);
        if (attack.waveImpact)
        {
            // Reach is judged as the strike starts: with a waveImpactDistance of 8, a player 9
            // units from the boss gets a damage of 0, though the effect still shows after the
            // delay.
            float damage = PlayerDistance <= attack.waveImpactDistance ? attack.waveImpactDamage : 0f;
            var effect = attack.wave_p is not null && attack.waveEffectsSpawnPoint is not null ? attack.wave_p : null;
            var point = attack.waveEffectsSpawnPoint?.Position ?? Transform.Position;
            StartRoutine(AttackWithDelay(damage, attack.waveImpactDistance, attack.waveImpactDelay, point, effect));
        }
        StartRoutine(AttackCooldownCo(attack.ClipLength));
    }

    /// <summary>Arms the attack's zone for the strike; its timer switches it off when the clip ends.</summary>
    private static void Strike(MeleeBossAttack attack)
    {
        var zone = attack.damageZone;
        if (zone is null) return;
        zone.damage = attack.atkDamage;
        var timer = attack.damageAutoTurnOff;
        if (timer is not null) timer.timer = attack.ClipLength;
        // Read before the zone is switched on, because afterwards a zone that was already on
        // couldn't be told apart.
        bool wasOn = zone.GameObject.ActiveInHierarchy;
        if (attack.toggleOnlyduringAnim) zone.GameObject.SetActive(true);
        if (timer is null || (!wasOn && timer.GameObject.ActiveInHierarchy)) return;
        // Switching the object on started the timer; otherwise it starts again from now.
        timer.StopAllRoutines();
        timer.Enabled = false;
        timer.Enabled = true;
    }

    /// <summary>The shock wave: the damage, and again by how far from the wave point the player stands.</summary>
    public IEnumerator AttackWithDelay(float damage, float range, float delay, Vector3 damagePoint, GameObject effectToEnable)
    {
        yield return new WaitSeconds(delay);
        if (fPSPlayer is not null)
        {
            fPSPlayer.ApplyDamage(damage);
            if (range == 0f) fPSPlayer.ApplyDamage(damage);
            else
            {
                float distance = Vector3.Distance(fPSPlayer.Transform.Position, damagePoint);
                if (distance < range) fPSPlayer.ApplyDamage(distance / range * damage);
            }
        }
        effectToEnable?.SetActive(true);
    }

    public IEnumerator AttackCooldownCo(float animTime)
    {
        yield return new WaitSeconds(animTime);
        canAttack = true;
        if (navi is not null) navi.IsStopped = false;
    }

    public void TakeDamage(float damage)
    {
        // Dormant, Death and Outro ignore hits; Intro, Attacking and None take them. With
        // startingHp 200 and hp 50, a hit of 20 leaves 30 and a bar at 0.15.
        if (bossState is MeleeBossState.Dormant or MeleeBossState.Death or MeleeBossState.Outro) return;
        hp -= damage;
        if (hp > 0f)
        {
            if (bossHpSlider is not null) bossHpSlider.FillAmount = hp / startingHp;
            return;
        }
        if (bossHpSlider is not null) bossHpSlider.FillAmount = 0f;
        BossState = MeleeBossState.Death;
    }

    public void Die()
    {
        foreach (var go in objsToDisable) go?.SetActive(false);
        foreach (var go in objsToEnable) go?.SetActive(true);
        if (death_sfx is not null) ServiceLocator.AudioManager_SL?.PlayVoice(death_sfx);
        // Ends both loops, a pending shock wave and the cooldown, whose last step would set the
        // agent walking again.
        StopAllRoutines();
        // A dead boss walks no further toward its last destination.
        if (navi is not null) navi.IsStopped = true;
    }
}
