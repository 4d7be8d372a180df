using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Runs the attack pattern of the character's first weapon: each step winds up, strikes (offering its damage and
/// the attacking callback to listeners; the strike itself hurts nobody) and cools down, then the next step or the
/// end of the run. A pattern with no step to run (none, empty, or no weapon) does nothing.
/// </summary>
public class EnemyAttack : AIAction
{
    public AIWeapon weapon;
    public List<AttackType> attackType = new();
    public int combo;
    public int currentAttack;
    public float attackCooldownCache;
    public bool animIsAttacking;

    /// <summary>The damage of the last strike.</summary>
    public float damageCalc;
    public bool isWaiting;
    public bool isAttacking;

    // The short wait after a run, kept as a clock rather than a routine started on every run.
    [Transient] private AttackType waitingStep;
    [Transient] private float waitLeft;
    [Transient] private bool waitStarted;

    public void UpdateWeapon()
    {
        weapon = _character.IsAlive() ? _character.characterEquipment?.equippedWeapon_A : null;
        if (weapon is null)
        {
            actionFinished?.Invoke();
            return;
        }
        var skill = weapon.AIAttackSkill;
        attackType.Clear();
        attackType.AddRange(skill.attackType);
        switch (skill.enemyAttackPattern)
        {
            case EnemyAttackPattern.NONE:
                currentAttack = -1;
                break;
            case EnemyAttackPattern.SINGLE or EnemyAttackPattern.ORDERED:
                currentAttack = 0;
                break;
            case EnemyAttackPattern.RANDOM:
                currentAttack = Random.Range(0, attackType.Count);
                break;
        }
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        UpdateWeapon();
        if (!_character.IsAlive() || !_character.isGrounded) return;
        combo = 0;
        currentAttack = 0;
        isWaiting = false;
        isAttacking = false;
    }

    public override void PerformAction()
    {
        Attacking();
        Aiming();
        if (attackCooldownCache <= 0f && animIsAttacking) animIsAttacking = false;
    }

    public override void OnExitState()
    {
        base.OnExitState();
        attackType.Clear();
        if (_brain.IsAlive() && _brain.aimingTarget.IsAlive()) _brain.aimingTarget.DefaultAimTarget();
    }

    protected override void Update()
    {
        if (!waitStarted) return;
        // The wait object is never made, so the wait is one frame unless a scene gives it a length.
        if (waitLeft > 0f)
        {
            waitLeft -= Time.DeltaTime;
            return;
        }
        waitStarted = false;
        if (waitingStep is not null) waitingStep.canAttack = true;
    }

    public void Attacking()
    {
        if (currentAttack < 0 || currentAttack >= attackType.Count || attackType[currentAttack] is null) return;
        var step = attackType[currentAttack];
        var kind = step.characterAttack?.atkType ?? AtkType.regular;
        if (kind != AtkType.Simple && weapon is null)
        {
            actionFinished?.Invoke();
            return;
        }
        if (isWaiting)
        {
            if (!CountDown()) return;
            Strike(step, kind);
            attackCooldownCache = step.attackCooldown;
            isWaiting = false;
            isAttacking = true;
            return;
        }
        if (!isAttacking)
        {
            isWaiting = true;
            attackCooldownCache = step.anticipationTime;
            _character.characterEquipment?.lastAttackingWeapon?.Clear();
            return;
        }
        if (!CountDown()) return;
        if (!step.canAttack)
        {
            attackCooldownCache -= Time.DeltaTime;
            return;
        }
        isAttacking = false;
        if (weapon?.AIAttackSkill.enemyAttackPattern == EnemyAttackPattern.ORDERED && currentAttack + 1 < attackType.Count)
        {
            currentAttack++;
            return;
        }
        AttackWait(currentAttack);
        actionFinished?.Invoke();
        _character.charAttacking?.Invoke(false, weapon?.AIAttackSkill.atkType ?? 0);
        currentAttack = 0;
    }

    public void Aiming()
    {
        if (_brain.IsAlive() && _brain.aimingTarget.IsAlive()) _brain.aimingTarget.AimTarget(true);
    }

    /// <summary>Blocks the step for its wait (one frame when the wait was never given a length).</summary>
    public void AttackWait(int index)
    {
        if (index < 0 || index >= attackType.Count || attackType[index] is null) return;
        waitingStep = attackType[index];
        waitingStep.canAttack = false;
        waitLeft = waitingStep.attackWait?.Seconds ?? 0f;
        waitStarted = true;
    }

    public void StopAnimationCalls()
    {
    }

    /// <summary>Counts the phase down; true once it has run out.</summary>
    private bool CountDown()
    {
        if (attackCooldownCache <= 0f) return true;
        attackCooldownCache -= Time.DeltaTime;
        return attackCooldownCache <= 0f;
    }

    private void Strike(AttackType step, AtkType kind)
    {
        _character.isAtkCancelled = false;
        if (kind == AtkType.Simple)
        {
            if (_character.charAnimator3D.IsAlive()) _character.charAnimator3D.Attack(kind);
            return;
        }
        var skill = weapon.AIAttackSkill;
        combo++;
        _character.characterEquipment?.lastAttackingWeapon?.Enqueue(weapon);
        damageCalc = skill.baseDamage + _character.physicalDamage * step.attackDamageMultiplier;
        animIsAttacking = true;
        _character.charAttacking?.Invoke(true, skill.atkType);
        if (combo == 1) _character.charAttacking?.Invoke(true, skill.atkType);
    }
}
