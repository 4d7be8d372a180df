/*
 * Runs an NPC's fight as a chain of timed passes. StartAttack opens it, Update calls
 * AttackIteration when attackWake is due, and a pass chooses how to move, asks CanSeeTarget for
 * fresh sight, then shoots, chases or gives up through AttackEnded, which resumes watching or
 * patrolling. A shot holds the chain: StartShoot starts the animation, and ShootStep fires, then
 * later lets the passes go on. Turning runs beside this on its own clock, with
 * lastVisibleTargetPosition as the point that aiming and turning share.
 */
using Engine;

namespace Game.Npcs;

// The fight: the attack loop the ticks hand over to, the chase, the shot that opens a burst, and the turn
// toward the target.
public partial class AI
{
    /// <summary>
    /// State of the one turn under way; a new RotateTowards call overwrites it, so turns never
    /// queue.
    /// </summary>
    private bool rotateRunning;
    private float rotateStart;
    private Vector3 rotatePoint;
    private float rotateSpeed;
    private float rotateTimer;
    private bool rotateAttacking;

    /// <summary>
    /// Clears attackWaitingForShot first, since a flag left from an earlier fight would keep Update
    /// from running any pass.
    /// </summary>
    private void StartAttack()
    {
        attackRunning = true;
        attackWaitingForShot = false;
        if (agent is not null && agent.StoppingDistance != agentStartStoppingDistance) agent.StoppingDistance = agentStartStoppingDistance;
        // In the level's first second the opening pass is put off by a second; later it runs
        // within this call, so the fight may already be over on return.
        if (Time.TimeSinceLevelLoad < 1f)
        {
            attackWake = Now + 1f;
            return;
        }
        AttackIteration();
    }

    /// <summary>One pass of the attack loop; it ends the fight, waits for a shot, or waits 0.3 s.</summary>
    private void AttackIteration()
    {
        float now = Now;
        // An NPC target whose brain is off ends the fight as death does, but a hunter skips that
        // test and stops here only for a missing or dead target.
        if (target is null || !target.IsAlive()
            || (!huntPlayer && !IsPlayerTarget && TargetAIComponent is not null && !TargetBrainEnabled))
        {
            timeout = 0f;
            TargetAIComponent = null;
            heardPlayer = false;
            heardTarget = false;
            damaged = false;
            AttackEnded();
            return;
        }
        Taunt(now);

        float d = Vector3.Distance(myTransform.Position, target.Position);
        // The order matters: hunting and hearing come before the range test, so neither a hunted
        // player nor a heard target is dropped for being beyond attackRangeAmt.
        if (huntPlayer)
        {
            target = playerTransform ?? target;
            speedAmt = runSpeed;
            TravelToPoint(target.Position);
        }
        else if (heardPlayer && IsPlayerTarget || heardTarget)
        {
            speedAmt = runSpeed;
            SearchTarget(lastVisibleTargetPosition);
        }
        else if (d > attackRangeAmt)
        {
            target = null;
            speedAmt = walkSpeed;
            AttackEnded();
            return;
        }

        // While the player leans, the aim point follows the lean object, because RotateStep does
        // not update it in that case.
        if (pursueTarget && FPSWalker?.leanObj is not null)
            lastVisibleTargetPosition = FPSWalker.leanObj.Transform.Position + target.Up * targetEyeHeight;
        // This can clear target as well as targetVisible, hence the null test that follows.
        CanSeeTarget();

        if (targetVisible && target is not null)
        {
            // Each sighting renews six seconds of memory: a target last seen at 10 s is chased
            // until 16 s before the NPC gives up.
            timeout = now + 6f;
            if (d > shootRange)
            {
                if (!huntPlayer) SearchTarget(lastVisibleTargetPosition);
            }
            else
            {
                // A turn under way already tracks the target; restarting it every pass would keep
                // resetting its two-second limit.
                if (!turning)
                {
                    StopRotate();
                    RotateTowards(lastVisibleTargetPosition, 20f, 2f, true);
                }
                speedAmt = 0f;
                SetSpeed(0f);
                if (agent is not null) agent.Speed = 0f;
            }
            speedAmt = runSpeed;
            if (d < shootRange && AimAngle() < shootAngle)
            {
                if (attackFinished && isStunned <= 0f && NPCAttackComponent is not null && NPCAttackComponent.canAttack)
                {
                    // No wake time is set on this path: the flag holds the passes back until
                    // ShootStep clears it and sets attackWake.
                    attackWaitingForShot = true;
                    StartShoot();
                    return;
                }
                // Aimed but unable to fire, for example stunned or with the last shot unfinished,
                // the NPC stands its ground.
                speedAmt = 0f;
                SetSpeed(0f);
                StopAgent();
            }
        }
        else if (!huntPlayer && attackFinished)
        {
            if (timeout > now)
            {
                speedAmt = runSpeed;
                SetSpeed(runSpeed);
                SearchTarget(lastVisibleTargetPosition);
            }
            else
            {
                // Clearing alertTaunt lets the next fight open with the alert line again.
                heardPlayer = false;
                heardTarget = false;
                alertTaunt = false;
                speedAmt = 0f;
                SetSpeed(0f);
                StopAgent();
                target = null;
                AttackEnded();
                return;
            }
        }
        attackWake = now + 0.3f;
    }

    /// <summary>A taunt now and then once the alert was spoken; the alert once per fight.</summary>
    private void Taunt(float now)
    {
        // The chance is rolled on each pass once tauntDelay has gone by, so the delay is a minimum
        // gap, not a period. An NPC without alert sounds may taunt from the start.
        if (now - lastTauntTime > tauntDelay && Random.Value < tauntChance && (alertTaunt || alertSnds.Length == 0) && tauntSnds.Length > 0)
        {
            Speak(tauntSnds[Random.Range(0, tauntSnds.Length)], tauntVol);
            lastTauntTime = now;
        }
        if (!alertTaunt && alertSnds.Length > 0)
        {
            Speak(alertSnds[Random.Range(0, alertSnds.Length)], alertVol);
            alertTaunt = true;
            // Counting the alert as a taunt keeps the first real taunt at least tauntDelay behind
            // it.
            lastTauntTime = now;
        }
    }

    /// <summary>Degrees between the NPC's forward and the level direction from its eye to where it aims.</summary>
    private float AimAngle()
    {
        var eye = myTransform.Position + upVec * eyeHeight;
        var toAim = lastVisibleTargetPosition - eye;
        toAim.Y = 0f;
        var forward = myTransform.Forward;
        // With no level direction to compare, as when the aim point is straight overhead, the
        // angle counts as 0, meaning already facing it.
        if (toAim.LengthSquared() < 1e-10f || forward.LengthSquared() < 1e-10f) return 0f;
        return VectorMath.Angle(forward, toAim);
    }

    /// <summary>Runs to the target's current position (the argument does not steer), unless a shot is under way.</summary>
    private void SearchTarget(Vector3 position)
    {
        if (!attackFinished) return;
        if (!IsPlayerTarget && !TargetBrainEnabled)
        {
            // Zeroing timeout drops the memory of the target, so a later pass without sight gives
            // up instead of chasing.
            damaged = false;
            timeout = 0f;
            return;
        }
        // AttackIteration has already sent a hunter on its way.
        if (huntPlayer || target is null) return;
        speedAmt = runSpeed;
        TravelToPoint(target.Position);
    }

    /// <summary>
    /// Begins a shot and returns at once; attackFinished stays false until ShootStep's second
    /// stage, which blocks further shots and SearchTarget meanwhile.
    /// </summary>
    private void StartShoot()
    {
        attackFinished = false;
        bool melee = NPCAttackComponent is not null && NPCAttackComponent.isMeleeAttack;
        if (useMecanim)
        {
            if (AnimatorComponent is not null)
            {
                AnimatorComponent.SetBool(IdleBool, false);
                AnimatorComponent.SetBool(WalkBool, false);
                AnimatorComponent.SetBool(RunBool, false);
                // A melee swing is a one-off trigger, while the shooting pose is a bool that stays
                // on until ShootStep clears it.
                if (melee) AnimatorComponent.SetTrigger(AttackingParameter);
                else AnimatorComponent.SetBool(AttackingParameter, true);
            }
        }
        else AnimationComponent?.CrossFade(ShootClip, 0.3f);
        speedAmt = 0f;
        SetSpeed(0f);
        StopAgent();
        shotStage = ShotStage.Aiming;
        shotWake = Now + delayShootTime;
    }

    /// <summary>
    /// Called twice per shot: the Aiming stage fires and sets the recovery time, the Firing stage
    /// ends the shot.
    /// </summary>
    private void ShootStep()
    {
        if (shotStage == ShotStage.Aiming)
        {
            NPCAttackComponent?.Fire();
            if (cancelAttackTaunt) vocalFx?.Stop();
            // For two seconds, NPCs that target this one and are within their listenRange can hear
            // it through walls; CanSeeTarget reads this time.
            attackTime = Now + 2f;
            float shootClip = AnimationComponent?[ShootClip]?.Length ?? 0f;
            // With useMecanim, a delayShootTime of 0.2 and a shotDuration of 0.5 give a wait of
            // 0.7 to 1.45 s. Otherwise the clip's length is added, or 0 if there is none.
            float wait = useMecanim
                ? delayShootTime + Random.Range(shotDuration, shotDuration + 0.75f)
                : shootClip + delayShootTime + Random.Range(shotDuration, shotDuration + randShotDelay);
            shotStage = ShotStage.Firing;
            shotWake = Now + wait;
            return;
        }
        shotStage = ShotStage.None;
        attackFinished = true;
        if (useMecanim && AnimatorComponent is not null)
        {
            if (NPCAttackComponent is not null && NPCAttackComponent.isMeleeAttack) AnimatorComponent.SetTrigger(AttackingParameter);
            else AnimatorComponent.SetBool(AttackingParameter, false);
        }
        // A fight restarted during the shot has cleared the flag and keeps its own wake time.
        if (!attackWaitingForShot) return;
        attackWaitingForShot = false;
        attackWake = Now + 0.3f;
    }

    /// <summary>Turns toward a point for up to <paramref name="turnTimer"/> seconds, following the target while attacking.</summary>
    public void RotateTowards(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        rotatePoint = position;
        rotateSpeed = rotationSpeed;
        rotateTimer = turnTimer;
        rotateAttacking = attacking;
        rotateStart = Now;
        rotateRunning = true;
        SetSpeed(0f);
        StopAgent();
        RotateStep();
    }

    /// <summary>
    /// Only halts the stepping; unlike EndRotate it leaves turning and cancelRotate as they are.
    /// </summary>
    private void StopRotate() => rotateRunning = false;

    private void RotateStep()
    {
        if (Now - rotateStart >= rotateTimer || cancelRotate)
        {
            EndRotate();
            return;
        }
        turning = true;
        // The yaw below is worked out from lastVisibleTargetPosition, so a plain turn copies its
        // fixed point there, while an attacking turn refreshes it from the moving target.
        if (pursueTarget && FPSWalker?.leanObj is not null) rotatePoint = FPSWalker.leanObj.Transform.Position;
        else if (rotateAttacking && target is not null && (IsPlayerTarget || TargetBrainEnabled))
            lastVisibleTargetPosition = target.Position + target.Up * targetEyeHeight;
        else lastVisibleTargetPosition = rotatePoint;

        var position = myTransform.Position;
        float dx = lastVisibleTargetPosition.X - position.X, dz = lastVisibleTargetPosition.Z - position.Z;
        // Straight along an axis one offset is 0: the turn goes on unless both are.
        if (dx == 0f && dz == 0f)
        {
            EndRotate();
            return;
        }
        var goal = Rotation.LookRotation(new Vector3(dx, 0f, dz));
        // Covers a share of the remaining angle: speed 20 at 0.02 s a frame closes 40 percent of
        // it, so the turn slows as it nears the goal.
        var turned = Rotation.Slerp(myTransform.Rotation, goal, rotateSpeed * Time.DeltaTime);
        // Keeping only the yaw holds the NPC upright.
        myTransform.Rotation = Rotation.Euler(0f, Rotation.ToEuler(turned).Y, 0f);
    }

    private void EndRotate()
    {
        rotateRunning = false;
        cancelRotate = false;
        turning = false;
    }

    /// <summary>
    /// The guards let callers stop an NPC that has no agent, or one that is off the navigation
    /// mesh.
    /// </summary>
    private void StopAgent()
    {
        if (agent is not null && agent.IsActiveAndEnabled && agent.IsOnNavMesh) agent.Stop();
    }
}
