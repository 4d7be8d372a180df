using Engine;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// A state-machine character: hit points and immunity, factions, the parts its actions drive (animation,
/// rendering, equipment, body, navigation agent) and a ground test. Dying is not its business: the brain's states
/// test the hit points and run the dying actions.
/// </summary>
public abstract partial class Character : Behaviour
{
    public CharacterSO characterSO;
    public Rigidbody _rigid;
    public Collider _collider;
    public CharAnimator3D charAnimator3D;
    public CharacterEquipment characterEquipment = new();
    public CharacterRendering charRendering;
    public NavMeshAgent agent;
    public bool isMoving;
    public bool canMove = true;
    public Vector2 rigidVelocitySetter;
    public float gravity;
    public Vector2 movementAxis;
    public Vector2 currentSpeed;

    /// <summary>Facing in the flat sense (x above 0 faces right); nothing in the game writes it.</summary>
    public Vector2 currentFacingDirection;
    public Vector3 currentDestinationDirection;
    public Vector3 directionCrossProduct;

    /// <summary>Signed: which side of the character's forward the navigation destination lies on.</summary>
    public float currentWalkDirection;
    public Vector2 maxMovementSpeed;
    public Vector2 runExtraSpeed;

    public Vector3 physiscalDamageNumbersOffset;
    public Vector3 magicDamageNumbersOffset;
    public Vector3 physiscalDamageNumbersPos;
    public Vector3 magicDamageNumbersPos;
    public bool canAttack;
    public Action<bool, AtkType> charAttacking;

    public int current_level;
    public float current_hp;
    public float hpPerLevel;
    public bool isImmune;
    public int hurtInterruptionResistance;
    public bool ishurtInterruptible;

    /// <summary>The brain state entered when the character is hurt; empty means a hit changes no state.</summary>
    public string hurtState = string.Empty;
    public List<HurtType> cancelledAtkByHurt = new();
    public bool isAtkCancelled;
    public Action attackCanceled;
    public Vector2 lastAttackOrigin;
    public Action charHurt;
    public float immunityDuration;
    public float immunityDurationCache;
    public float physicalDamage;
    public float magicalMagical;
    public float currentMana, manaRegen, max_mana, manaPerLevel, atkSpeedMultiplier, physicalArmor, magicalArmor, transformHeight, transformWidth;
    public Faction faction;
    public Faction receiveDamageFromFaction;
    public HurtType currentHurtType;
    public Action char_Respawned;
    public Action char_Died;
    public Vector3 killedPosition;

    public float Current_HP => current_hp;

    public bool IsImmune
    {
        get => isImmune;
        set => isImmune = value;
    }

    public bool IsAtkCancelled
    {
        get => isAtkCancelled;
        set
        {
            isAtkCancelled = value;
            if (value) attackCanceled?.Invoke();
        }
    }

    protected override void Awake()
    {
        characterEquipment ??= new CharacterEquipment();
        characterEquipment.EnsureLists();
        if (charAnimator3D.IsAlive()) charAnimator3D._character = this;
        GroundContactNormal = new List<Vector2> { Vector2.Zero, Vector2.Zero, Vector2.Zero };
        GroundContactPoint = new List<Vector2> { Vector2.Zero, Vector2.Zero, Vector2.Zero };
        if (characterSO is not null) current_hp = characterSO.startingHP;
    }

    protected override void Update()
    {
        ImmunityCountdown();
        IsGrounded();
    }

    /// <summary>A countdown of 0 means immunity that lasts until something clears it.</summary>
    protected void ImmunityCountdown()
    {
        if (!isImmune || immunityDurationCache <= 0f) return;
        immunityDurationCache -= Time.DeltaTime;
        if (immunityDurationCache <= 0f) isImmune = false;
    }

    public virtual void StartImmunityCooldown() => immunityDurationCache = immunityDuration;

    /// <summary>Lowers the hit points unless the character is already down or immune; false when the hit was ignored.</summary>
    protected bool LowerHitPoints(float damage)
    {
        if (current_hp <= 0f || isImmune) return false;
        current_hp -= damage;
        return true;
    }

    /// <summary>
    /// Sends the brain to the hurt state unless it is there already. With no hurt state named, or a brain that has
    /// stopped, the hit changes no state.
    /// </summary>
    protected void SendToHurtState(AIBrain brain)
    {
        if (string.IsNullOrEmpty(hurtState) || !brain.IsAlive() || brain.CurrentState is null) return;
        if (!string.Equals(brain.CurrentState.StateName, hurtState, StringComparison.Ordinal)) brain.TransitionToState(hurtState);
    }

    /// <summary>
    /// Damage by faction: an immune character is hurt only by the factions it takes damage from. A hit that would
    /// end it sets the points to 0 and cancels its attack.
    /// </summary>
    public virtual void ReceiveDamage(float damage, Faction fromFaction)
    {
        if (isImmune && (faction & receiveDamageFromFaction) != faction) return;
        if (current_hp - damage > 0f)
        {
            current_hp -= damage;
            if (!isAtkCancelled) IsAtkCancelled = cancelledAtkByHurt.Contains(currentHurtType);
            return;
        }
        current_hp = 0f;
        IsAtkCancelled = true;
    }

    /// <summary>100 while the window after leaving stealth lasts, else 0.</summary>
    public virtual float GetCriticalChance() =>
        Time.TimeSinceLevelLoad - stealthedCriticalCache > stealthedCriticalTime ? 0f : 100f;

    public Vector3 GetDamagePosition(bool isPhysical)
    {
        var at = Transform.Position.AddOffsetWithXDirection(isPhysical ? physiscalDamageNumbersOffset : magicDamageNumbersOffset, currentFacingDirection.X);
        if (isPhysical) physiscalDamageNumbersPos = at;
        else magicDamageNumbersPos = at;
        return at;
    }
}
