using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Npcs;

/// <summary>
/// An NPC's hit points: takes the hits its body parts pass on, turns a wounded NPC on its attacker, deals the
/// backstab, and at zero dies by a dead replacement (<see cref="Die"/>) or by its own ragdoll in place
/// (<see cref="RagDollDie"/>). It keeps the kill-all objective's count of it, once, whichever way it goes.
/// </summary>
public partial class CharacterDamage : Behaviour, IDamageable
{
    public const float BackstabMultiplier = 32f;

    private AI AIComponent;
    public SpawnWeaponsManager spawnManager;
    private RemoveBody RemoveBodyComponent;
    public float hitPoints = 100f;
    private float initialHitPoints;
    public float attackForce = 2.75f;
    public GameObject gunItem;
    public Transform gunObj;
    private GameObject gunInst;
    public GameObject hPCanvas;
    public Image HpBar;
    public Image hpBarDiminishing;
    public bool hideHPBarWhenUndamaged;
    public float hpBarDiminishingDuration;
    public float timeBeforeHPDiminishes;
    private float diminishCounter;
    private bool isHpBar_Diminishing;
    public List<DamageUIText> damageTexts = new();
    private int damageTextIndex;
    [Transient] private Rigidbody[] bodies = Array.Empty<Rigidbody>();
    public bool ragdollActive;
    private bool ragdollState;
    public GameObject deadReplacement;
    public bool particlesInsteadOfRagdoll;
    private Transform dead;
    public AudioClip[] painSounds = Array.Empty<AudioClip>();
    public AudioSource audioS;
    public AudioClip dieSound;
    public bool notParent;
    public bool removeBody = true;
    public float bodyStayTime = 15f;
    public float gunStayTime = -1f;
    public float sloMoDeathChance;
    public float sloMoDeathTime = 0.9f;
    public bool sloMoBackstab = true;
    public float sloMoBackstabTime = 0.9f;
    private DataComps datacomps;
    private int randomNumber;
    public KillAllEnemiesMission killEnemiesRef;
    public DamagedBodyPart lastDamagedPart = DamagedBodyPart.None;
    public Transform tacklePoint;
    public bool canBeTackled;
    private Vector3 attackerPos2, attackDir2;
    private bool explosionCheck;
    private Transform myTransform;
    private LayerMask raymask = new(1 << GameLayers.NpcBody);
    private bool subscribedToKillAllenemies;

    // Once per NPC, whichever way it leaves: a death or the random removal at start.
    private bool countedDown;
    private bool died;
    private float forceDue = -1f;
    private float hurtDue = -1f;
    private NPCAnim npcAnim_ref;
    private Rigidbody forceBody;

    public const string MissingReplacement = "We always need a dead replacement, either particles or Ragdoll!";

    /// <summary>The dead body <see cref="Die"/> left, if any.</summary>
    public Transform DeadBody => dead;
    public GameObject DroppedGun => gunInst;
    public bool Died => died;
    public float InitialHitPoints => initialHitPoints;

    protected override void OnEnable()
    {
        myTransform = Transform;
        RemoveBodyComponent = GetComponent<RemoveBody>();
        if (RemoveBodyComponent is not null) RemoveBodyComponent.Enabled = false;
        AIComponent ??= GetComponent<AI>();
        initialHitPoints = hitPoints;
        bodies = GetComponentsInChildren<Rigidbody>();
        audioS ??= GetComponent<AudioSource>();
        datacomps = GameObject.FindWithTag(GameTags.DataBase)?.GetComponent<DataComps>();
        SubscribeToObjectives();
    }

    protected override void Start()
    {
        canBeTackled = tacklePoint is not null;
        npcAnim_ref = GetComponent<NPCAnim>();
        if (hPCanvas is not null && hideHPBarWhenUndamaged) hPCanvas.SetActive(false);
        SubscribeToObjectives();
    }

    public void ApplyDamage(float damage)
    {
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce)
    {
        if (hitPoints <= 0f) return;
        var player = ServiceLocator.fpsPlayer;
        if (attacker is not null && player is not null && (attacker.CompareTag(PlayerTag(player)) || attacker.CompareTag(player.gunTag)))
            GameEvents.onEnemyHit.Fire();
        hurtDue = Time.TimeSinceStart + 0.01f;
        Retarget(attacker, isPlayer, isExplosion);

        if (hitPoints - damage > 0f)
        {
            if (IsBackstab(isPlayer, isExplosion))
            {
                hitPoints -= BackstabMultiplier * damage;
                if (sloMoBackstab) SlowMotion(sloMoBackstabTime);
            }
            else
            {
                hitPoints -= damage;
                PlayPainSound();
            }
        }
        else hitPoints = 0f;

        explosionCheck = isExplosion;
        attackerPos2 = attackerPos;
        attackDir2 = attackDir;
        if (AIComponent is not null) AIComponent.attackedTime = Time.TimeSinceStart;

        if (hitPoints <= 0f)
        {
            AIComponent?.vocalFx?.Stop();
            if (isPlayer && sloMoDeathChance >= Random.Value) SlowMotion(sloMoDeathTime);
            if (bodies.Length <= 1) Die();
            else if (!ragdollActive) RagDollDie(hitBody, bodyForce);
        }
        if (HpBar is not null) UpdateHPBar();
        ShowDamage(damage);
    }

    private static string PlayerTag(Player.FPSPlayer player) => string.IsNullOrEmpty(player.playerTag) ? GameTags.Player : player.playerTag;

    /// <summary>Once per NPC, a wound below 65 % turns it on who dealt it: the player, or an NPC of another faction.</summary>
    private void Retarget(Transform attacker, bool isPlayer, bool isExplosion)
    {
        var brain = AIComponent;
        if (brain is null || brain.damaged || brain.huntPlayer || hitPoints >= 0.65f * initialHitPoints || attacker is null || isExplosion) return;
        if (isPlayer)
        {
            if (brain.ignoreFriendlyFire) return;
            var player = ServiceLocator.fpsPlayer;
            var walker = ServiceLocator.fpsRigidBodyWalker;
            if (player is null) return;
            brain.target = player.Transform;
            brain.targetEyeHeight = walker?.capsule is null ? 0f : 0.25f * walker.capsule.Height;
            brain.playerAttacked = true;
            brain.TargetAIComponent = null;
            brain.damaged = true;
            return;
        }
        var other = attacker.GetComponentInParent<AI>();
        if (other is null || other.factionNum == brain.factionNum) return;
        brain.target = other.Transform;
        brain.TargetAIComponent = other;
        brain.targetEyeHeight = other.eyeHeight;
        brain.damaged = true;
    }

    /// <summary>The player's own blade, behind an NPC that has not noticed him.</summary>
    private bool IsBackstab(bool isPlayer, bool isExplosion)
    {
        if (!isPlayer || isExplosion || AIComponent is null || !AIComponent.playerIsBehind) return false;
        var weapon = ServiceLocator.playerWeapons?.CurrentWeaponBehaviorComponent ?? ServiceLocator.fpsPlayer?.WeaponBehaviorComponent;
        return weapon is not null && (weapon.meleeSwingDelay > 0f || weapon.meleeActive);
    }

    /// <summary>The player's slow motion, when there is a player.</summary>
    public static void SlowMotion(float duration)
    {
        var player = ServiceLocator.fpsPlayer;
        player?.StartRoutine(player.ActivateBulletTime(duration));
    }

    private void PlayPainSound()
    {
        if (painSounds.Length == 0 || painSounds[0] is null || audioS is null) return;
        // Without a hub (a bare test scene) the cry plays at full volume.
        float volume = datacomps is null ? 1f : datacomps.sfxVolume;
        audioS.PlayOneShot(painSounds[0], volume);
        if (painSounds.Length < 2) return;
        randomNumber = Random.Range(0, painSounds.Length);
        if (painSounds[randomNumber] is not null) audioS.PlayOneShot(painSounds[randomNumber], volume);
    }

    /// <summary>Adds a faction-3 NPC to the kill-all count, once.</summary>
    private void SubscribeToObjectives()
    {
        killEnemiesRef = ServiceLocator.killAllEnemies ?? killEnemiesRef;
        if (subscribedToKillAllenemies || AIComponent is null || AIComponent.factionNum != 3 || killEnemiesRef is null) return;
        killEnemiesRef.EnemyCounter++;
        subscribedToKillAllenemies = true;
    }

    /// <summary>A death lowers the count for a faction-3 NPC, or for any NPC in a wave level; once.</summary>
    private void CountDeath()
    {
        bool counts = AIComponent is not null && (AIComponent.factionNum == 3 || ServiceLocator.waveSurvival is not null);
        if (countedDown || !counts || killEnemiesRef is null) return;
        killEnemiesRef.EnemyCounter--;
        countedDown = true;
    }

    /// <summary>The random removal at start takes back what the enabling counted.</summary>
    public void RemovedBeforeStart()
    {
        if (countedDown || !subscribedToKillAllenemies || killEnemiesRef is null) return;
        killEnemiesRef.EnemyCounter--;
        countedDown = true;
    }

    /// <summary>Dies at once, whatever the hit points (instant-death volumes); nothing on the dead.</summary>
    public void KillCharacter()
    {
        if (died) return;
        hitPoints = 0f;
        Die();
    }
}
