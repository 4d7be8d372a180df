/*
 * Runs one tick of a guarding or patrolling NPC and turns the outcome into agent orders and
 * animation. Both ticks first give way to a hunt, then share LookAround, which may start an
 * attack; only when no attack holds the tick does the movement half run and schedule the next one
 * through WaitTick. Movement picks speedAmt first, then TravelToPoint hands it to the agent with
 * the destination, and SetSpeed matches gait and step interval to it. startPosition serves as
 * guard post and as ordered destination, so an order works by changing it.
 */
using Engine;
using Engine.Physics;

namespace Game.Npcs;

// The watch and patrol ticks, and how the brain moves its agent and body.
public partial class AI
{
    /// <summary>Watch tick: stand guard, walk to an ordered point or follow the player.</summary>
    private void StandWatch()
    {
        // Hunting replaces the watch. The loop is cleared before SpawnNPC because that method can
        // return early off the navmesh, before it reaches its own clearing.
        if (huntPlayer)
        {
            loop = Loop.None;
            SpawnNPC();
            return;
        }
        if (LookAround()) return;
        WatchMovement();
    }

    /// <summary>
    /// The part both ticks share: the range in force, the one-time collision switch, perception and the hand-over
    /// to the attack. True when the tick now waits for the attack to end.
    /// </summary>
    private bool LookAround()
    {
        // For 6 s after attackedTime the range is six times as wide: with attackRange 30 and
        // attackedTime 100, it is 180 until the clock reaches 106, then 30 again.
        attackRangeAmt = Now - attackedTime < 6f ? attackRange * 6f : attackRange;
        // Waits for an active player with a capsule, so the pairs are set on the first tick that
        // allows it. OnEnable clears the flag, and they are set again after a re-enable.
        if (!collisionState && playerObj.IsAlive() && playerObj.ActiveInHierarchy && FPSWalker?.capsule is not null)
        {
            for (int i = 0; i < colliders.Length; i++)
                if (colliders[i].IsAlive()) Physics.IgnoreCollision(colliders[i], FPSWalker.capsule);
            collisionState = true;
        }
        CanSeeTarget();
        // A noise is enough without a visible target. If attackRunning is still false after
        // StartAttack, no attack took hold: the wait is dropped and this tick goes on to its
        // movement.
        if ((target is not null && targetVisible) || heardPlayer || heardTarget)
        {
            waitingForAttack = true;
            StartAttack();
            if (attackRunning) return true;
            waitingForAttack = false;
            return false;
        }
        NPCRegistryComponent?.FindClosestTarget(GameObject, this, myTransform.Position, attackRangeAmt, factionNum);
        return false;
    }

    /// <summary>
    /// Gives no movement order until the clock has passed attackTime, but still schedules the next
    /// tick.
    /// </summary>
    private void WatchMovement()
    {
        if (Now > attackTime)
        {
            var position = myTransform.Position;
            // An order outranks following until the NPC is within pickNextDestDist of
            // startPosition. Without an order it walks back to its post when it has strayed
            // further than that.
            if (!followPlayer || orderedMove)
            {
                if (Vector3.Distance(position, startPosition) > pickNextDestDist)
                {
                    speedAmt = orderedMove ? runSpeed : walkSpeed;
                    TravelToPoint(startPosition);
                }
                else if (!followPlayer) Stand();
                else FollowPlayer(position);
            }
            else FollowPlayer(position);
        }
        WaitTick();
    }

    /// <summary>Keeps up with the player: runs when far, walks once the run has had 2 s, stands close by.</summary>
    private void FollowPlayer(Vector3 position)
    {
        if (playerTransform is null)
        {
            Stand();
            return;
        }
        var player = playerTransform.Position;
        float distance = Vector3.Distance(position, player);
        if (distance <= pickNextDestDist)
        {
            Stand();
            return;
        }
        // With pickNextDestDist at 2.5 the NPC stands up to 2.5 units away and runs beyond 5. In
        // between it keeps its last speed until 2 s after the last far tick, so it does not
        // flicker between gaits at the border.
        if (distance > 2f * pickNextDestDist)
        {
            speedAmt = runSpeed;
            lastRunTime = Now;
        }
        else if (Now - lastRunTime > 2f) speedAmt = walkSpeed;
        TravelToPoint(player);
    }

    private void Stand()
    {
        speedAmt = 0f;
        if (agent is not null && agent.IsActiveAndEnabled) agent.Stop();
        SetSpeed(0f);
        if (useMecanim)
        {
            if (AnimatorComponent is null) return;
            // Overrides the Idle that SetSpeed has just written from attackFinished alone: until
            // attackTime has passed, Idle stays off.
            AnimatorComponent.SetBool(IdleBool, attackFinished && Now > attackTime);
            AnimatorComponent.SetBool(WalkBool, false);
            AnimatorComponent.SetBool(RunBool, false);
        }
        else AnimationComponent?.CrossFade(IdleClip, 0.3f);
    }

    /// <summary>Patrol tick: walk the route, turning round at its ends.</summary>
    private void Patrol()
    {
        if (huntPlayer)
        {
            loop = Loop.None;
            SpawnNPC();
            return;
        }
        // With a stopping distance above pickNextDestDist the agent would halt before the waypoint
        // counts as reached, and the route would stall.
        if (agent is not null && agent.StoppingDistance != 0f) agent.StoppingDistance = 0f;
        if (curWayPoint is null || waypointGroup is null)
        {
            StartLoop(Loop.Watch);
            return;
        }
        var points = waypointGroup.wayPoints;
        float d = Vector3.Distance(myTransform.Position, curWayPoint.Position);
        int n = points.IndexOf(curWayPoint);
        patrolHeading = curWayPoint.Position;
        if (d < pickNextDestDist)
        {
            // A patrolOnce route ends at its last waypoint, a one-point route at its only one.
            // That waypoint becomes the post the watch returns to.
            if ((patrolOnce && n == points.Count - 1) || points.Count == 1)
            {
                startPosition = curWayPoint.Position;
                speedAmt = 0f;
                StartLoop(Loop.Watch);
                return;
            }
            curWayPoint = PickNextWaypoint(curWayPoint, n);
            // A spawned NPC whose walkOnPatrol is off runs to its first waypoint and walks from
            // there on.
            if (spawned) walkOnPatrol = true;
        }
        if (LookAround()) return;
        PatrolMovement();
    }

    // The waypoint read at the start of the tick: a new one is headed for from the next tick.
    private Vector3 patrolHeading;

    /// <summary>
    /// An order alone leads to startPosition and then into the watch; following alone keeps up with
    /// the player. With neither flag or both, the route goes on.
    /// </summary>
    private void PatrolMovement()
    {
        if (Now > attackTime)
        {
            if (orderedMove && !followPlayer)
            {
                if (Vector3.Distance(myTransform.Position, startPosition) > pickNextDestDist)
                {
                    speedAmt = runSpeed;
                    TravelToPoint(startPosition);
                }
                else
                {
                    Stand();
                    StartLoop(Loop.Watch);
                    return;
                }
            }
            else if (followPlayer && !orderedMove) FollowPlayer(myTransform.Position);
            else
            {
                speedAmt = walkOnPatrol ? walkSpeed : runSpeed;
                TravelToPoint(patrolHeading);
            }
        }
        WaitTick();
    }

    /// <summary>The next waypoint of a ping-pong route; counting backwards turns round at the first.</summary>
    private Transform PickNextWaypoint(Transform currentWaypoint, int curWaypointNumber)
    {
        var points = waypointGroup.wayPoints;
        // A waypoint missing from the list comes in as -1, which leads forwards to index 0, the
        // start of the route.
        int next = NextWaypointIndex(curWaypointNumber, points.Count, ref countBackwards);
        return next >= 0 && next < points.Count ? points[next] : currentWaypoint;
    }

    /// <summary>The index after <paramref name="current"/> on a route of <paramref name="count"/> walked to and fro.</summary>
    public static int NextWaypointIndex(int current, int count, ref bool backwards)
    {
        // With three points the indices run 0, 1, 2, 1, 0, 1: the flag flips at an end, which is
        // not visited twice in a row. A count of 1 gives -1 or 1, which PickNextWaypoint answers
        // by keeping the current waypoint.
        int last = count - 1;
        if (!backwards)
        {
            if (current < last) return current + 1;
            backwards = true;
            return current - 1;
        }
        if (current > 0) return current - 1;
        backwards = false;
        return 1;
    }

    /// <summary>Paths asked of the navigation since the process started (benchmark figure).</summary>
    public static long PathQueries { get; private set; }

    private void TravelToPoint(Vector3 position)
    {
        // While a shot is under way, destination, speed and gait stay as they are.
        if (!attackFinished) return;
        if (agent is not null && agent.IsActiveAndEnabled)
        {
            PathQueries++;
            agent.SetDestination(position);
            agent.Resume();
            agent.Speed = speedAmt;
        }
        SetSpeed(speedAmt);
    }

    /// <summary>
    /// Picks the gait from speed and path together: without a path even runSpeed shows idle. With a
    /// path, anything above walkSpeed is a run and anything else above zero a walk.
    /// </summary>
    private void SetSpeed(float speed)
    {
        bool hasPath = agent is not null && agent.HasPath;
        if (speed > walkSpeed && hasPath)
        {
            if (useMecanim) Bools(run: true);
            else AnimationComponent?.CrossFade(RunClip, 0.3f);
            stepInterval = runStepTime;
        }
        else if (speed > 0f && hasPath)
        {
            if (useMecanim) Bools(walk: true);
            else AnimationComponent?.CrossFade(WalkClip, 0.3f);
            stepInterval = walkStepTime;
        }
        else
        {
            if (useMecanim && AnimatorComponent is not null)
            {
                AnimatorComponent.SetBool(IdleBool, attackFinished);
                // Left on during a shot, so standing still does not cut the attack animation
                // short.
                if (attackFinished) AnimatorComponent.SetBool(AttackingParameter, false);
                AnimatorComponent.SetBool(WalkBool, false);
                AnimatorComponent.SetBool(RunBool, false);
            }
            else if (!useMecanim) AnimationComponent?.CrossFade(IdleClip, 0.3f);
            stepInterval = -1f;
        }
    }

    private void Bools(bool walk = false, bool run = false)
    {
        if (AnimatorComponent is null) return;
        AnimatorComponent.SetBool(RunBool, run);
        AnimatorComponent.SetBool(WalkBool, walk);
        AnimatorComponent.SetBool(IdleBool, false);
        AnimatorComponent.SetBool(AttackingParameter, false);
    }
}
