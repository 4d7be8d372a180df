/*
 * Decides whether an NPC sees or hears its target, leaving the answer in shared fields such as
 * targetVisible, heardPlayer, heardTarget and timeout, which the attack passes read after calling
 * CanSeeTarget. The checks run from cheap to costly: drop a lost target, listen for the player's
 * shots, settle whether to aim at the player or the lean object, test the range, and only then
 * cast. SightCast fills the hits buffer and SightBlockedBy reads it straight after, so nothing may
 * cast into that buffer in between.
 */
using Engine;
using Engine.Physics;
using Game.Weapons;

namespace Game.Npcs;

// Seeing and hearing: the player's shots, the lean around a corner, the blind spot behind the back, and the
// sight cast that walls and other bodies block.
public partial class AI
{
    /// <summary>Casts for sight since the process started (benchmark figure).</summary>
    public static long SightCasts { get; private set; }

    /// <summary>Updates what the NPC sees and hears of its target.</summary>
    public void CanSeeTarget()
    {
        float now = Now;
        // For the first second after spawning, the sight and hearing fields keep the values they
        // had.
        if (now - spawnTime < 1f) return;
        if (target is not null && TargetGone())
        {
            heardTarget = false;
            targetVisible = false;
            TargetAIComponent = null;
            target = null;
            return;
        }

        var eye = myTransform.Position + upVec * eyeHeight;
        var capsule = FPSWalker?.capsule;
        // Faction 1 takes no notice of the player here until playerAttacked is set.
        if ((factionNum != 1 || playerAttacked) && capsule is not null && playerTransform is not null)
        {
            // A quarter of the capsule's height above the player's position: 0.5 for a capsule 2
            // high.
            float playerEye = 0.25f * capsule.Height;
            float w = Vector3.Distance(eye, playerTransform.Position + playerTransform.Up * playerEye);
            // A newly heard shot ends the call before any sight test, so targetVisible keeps its
            // old value until the next call.
            if (!heardPlayer && !huntPlayer && HearsShot(now, w))
            {
                if (IsLeanTarget)
                {
                    targetEyeHeight = 0f;
                    pursueTarget = true;
                }
                else TakePlayer(playerEye);
                heardPlayer = true;
                timeout = now + 6f;
                return;
            }
            // Hunting takes the player back on each call, before the lean test may swap to the
            // lean object.
            if (huntPlayer) TakePlayer(playerEye);
            if (w < attackRangeAmt && FPSWalker.leanObj is not null)
            {
                float lean = MathF.Abs(FPSWalker.leanAmt);
                // Aiming at the lean object needs distance, a clear lean and a recent attack or
                // heard shot; coming close or straightening up returns the aim to the player.
                if (w > 2f && lean > 0.1f && target == playerTransform && (now - attackedTime < 6f || heardPlayer))
                {
                    target = FPSWalker.leanObj.Transform;
                    targetEyeHeight = 0f;
                }
                if ((w < 2f || lean < 0.1f) && IsLeanTarget) TakePlayer(playerEye);
            }
        }

        if (target is null || !(IsPlayerTarget || TargetBrainEnabled))
        {
            targetVisible = false;
            return;
        }
        targetPos = target.Position + target.Up * targetEyeHeight;
        targetDistance = Vector3.Distance(targetPos, eye);
        targetDirection = NPCRegistry.Direction(eye, targetPos);
        // Out of range counts as blocked, and the cast is spared.
        if (targetDistance > attackRangeAmt)
        {
            targetVisible = false;
            sightBlocked = true;
            return;
        }

        int count = SightCast(eye);
        sightBlocked = false;
        // The player goes unnoticed behind the NPC only if memory has run out, no attack came for
        // six seconds, no shot was heard and the player is not sprinting. For unit vectors, a dot
        // below -0.45 means more than about 117 degrees off forward.
        if (!huntPlayer && now > timeout && now - attackedTime > 6f && target == playerTransform && !heardPlayer
            && !(FPSWalker?.sprintActive ?? false) && Vector3.Dot(targetDirection, myTransform.Forward) < -0.45f)
        {
            sightBlocked = true;
            playerIsBehind = true;
            targetVisible = false;
            return;
        }
        playerIsBehind = false;

        if (!SightBlockedBy(count))
        {
            targetVisible = true;
            pursueTarget = IsLeanTarget;
            return;
        }
        sightBlocked = true;
        // A hidden NPC target still gives itself away by firing: ShootStep sets its attackTime two
        // seconds ahead, and hearing it renews the memory.
        if (TargetAIComponent is not null && !IsPlayerTarget && !huntPlayer && TargetAIComponent.attackTime > now
            && Vector3.Distance(myTransform.Position, TargetAIComponent.Transform.Position) < listenRange)
        {
            heardTarget = true;
            timeout = now + 6f;
        }
        targetVisible = false;
    }

    /// <summary>
    /// Needs a non-null target; the caller tests that first.
    /// </summary>
    private bool TargetGone() =>
        !target.IsAlive() || !target.GameObject.ActiveInHierarchy || (!IsPlayerTarget && TargetAIComponent is not null && !TargetBrainEnabled);

    /// <summary>
    /// Clearing TargetAIComponent matters, as a leftover one would still be consulted as if an NPC
    /// were the target.
    /// </summary>
    private void TakePlayer(float playerEye)
    {
        target = playerTransform;
        TargetAIComponent = null;
        targetEyeHeight = playerEye;
    }

    /// <summary>An unsilenced shot of the player's weapon in the last 2 s, within earshot, not just after letting go of a carried body.</summary>
    private bool HearsShot(float now, float distance)
    {
        // An NPC busy with another NPC does not listen for the player. FPSWalker is used unchecked
        // because the caller has already found its capsule.
        if (now - FPSWalker.dropTime < 2.5f || distance >= listenRange || !(target is null || IsPlayerTarget)) return false;
        var weapon = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent ?? Core.ServiceLocator.fpsPlayer?.WeaponBehaviorComponent;
        if (weapon is null || now - weapon.shootStartTime >= 2f || weapon.silentShots) return false;
        WeaponBehaviorComponent = weapon;
        return true;
    }

    /// <summary>Toward the player a thin sphere (thinner toward the lean), toward an NPC a ray; every hit, nearest first.</summary>
    private int SightCast(Vector3 eye)
    {
        SightCasts++;
        // Without an agent the radius is 0.5, giving a sphere of 0.175 toward the player and 0.05
        // toward the lean object.
        float radius = agent?.Radius ?? 0.5f;
        if (target == playerTransform)
            return Physics.SphereCastNonAlloc(eye, 0.35f * radius, targetDirection, hits, targetDistance, QueryTriggers.Ignore, searchMask.Value);
        if (IsLeanTarget)
            return Physics.SphereCastNonAlloc(eye, 0.1f * radius, targetDirection, hits, targetDistance, QueryTriggers.Ignore, searchMask.Value);
        return Physics.RaycastNonAlloc(eye, targetDirection, hits, targetDistance, QueryTriggers.Ignore, searchMask.Value);
    }

    /// <summary>The first hit that is neither the target nor this NPC blocks; a hit on the target first leaves the sight open.</summary>
    private bool SightBlockedBy(int count)
    {
        bool allyAtPeace = factionNum == 1 && !playerAttacked;
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            var collider = hit.Collider;
            if (collider is null) continue;
            // Tested before the target check, so a peaceful ally holds fire when the player's body
            // is in the line.
            if (allyAtPeace && FPSWalker is not null && (collider == FPSWalker.capsule || collider == FPSWalker.leanCol)) return true;
            var t = collider.Transform;
            if (t.IsChildOf(target))
            {
                attackHit = hit;
                return false;
            }
            // The NPC's own colliders are passed over, since the cast starts at its eye.
            if (t.IsChildOf(myTransform)) continue;
            return true;
        }
        // Nothing in the way, or no hits at all, counts as clear sight, though attackHit is then
        // left unchanged.
        return false;
    }
}
