/*
 * Checks how a soldier brain moves: walking a route, following the player, and holding still while
 * stunned or frozen. Each scene test builds its soldier inside the LoadYard callback, steps the
 * simulation and reads public state such as SpeedAmt, StepInterval and CurrentWaypoint. Several
 * tests sample just before and just after a time limit, so changing one wait shifts every check
 * that follows it.
 */
using Engine;
using Engine.Audio;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class BrainTests : NpcTest
{
    [Fact]
    public void ARouteIsWalkedToAndFro()
    {
        bool backwards = false;
        int at = 0;
        var walked = new List<int> { at };
        // The direction is kept in the ref flag between calls. It turns at each end without
        // repeating the end point, so 2 is followed by 1 and 0 by 1.
        for (int i = 0; i < 7; i++) walked.Add(at = AI.NextWaypointIndex(at, 3, ref backwards));
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1 }, walked);
    }

    /// <summary>
    /// The soldier starts at X 4, six units short of the first waypoint, so the route begins with a
    /// walk to waypoint 1.
    /// </summary>
    private static (AI Npc, WaypointGroup Route) Patroller(bool once = false)
    {
        var route = WaypointGroup.Create("Route", new(10f, 0f, 10f), new(16f, 0f, 10f), new(22f, 0f, 10f));
        var npc = NpcTemplates.Soldier(new Vector3(4f, 0f, 10f), 2, route: route);
        npc.patrolOnce = once;
        npc.attackRange = 1f;
        return (npc, route);
    }

    /// <summary>The waypoints headed for, in order, while stepping <paramref name="seconds"/>.</summary>
    private static List<int> Headings(AI npc, WaypointGroup route, float seconds)
    {
        // Numbers are one-based, and IndexOf gives -1 for a waypoint outside the route, so 0 means
        // the soldier is heading for none of them. Only changes are recorded.
        var seen = new List<int> { route.wayPoints.IndexOf(npc.CurrentWaypoint) + 1 };
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            Step();
            int n = route.wayPoints.IndexOf(npc.CurrentWaypoint) + 1;
            if (n != seen[^1]) seen.Add(n);
        }
        return seen;
    }

    [Fact]
    public void APatrollerPlacedInALoadedSceneWalksItsRouteBackAndForth()
    {
        AI npc = null;
        WaypointGroup route = null;
        LoadYard(() => (npc, route) = Patroller());

        var seen = Headings(npc, route, 30f);

        Assert.Equal(0, Count("can't find Navmesh"));
        // Only the first six headings are compared, since the soldier keeps walking and may add
        // more within the 30 seconds.
        Assert.Equal(new[] { 1, 2, 3, 2, 1, 2 }, seen.Take(6));
    }

    [Fact]
    public void APatrolOnceStandsGuardAtTheLastWaypoint()
    {
        AI npc = null;
        WaypointGroup route = null;
        LoadYard(() => (npc, route) = Patroller(once: true));

        var seen = Headings(npc, route, 20f);

        Assert.Equal(new[] { 1, 2, 3 }, seen);
        // The last waypoint becomes the soldier's start position, which is the place it now
        // guards. A StepInterval of -1 goes with standing still.
        Assert.Equal(route.wayPoints[2].Position, npc.StartPosition);
        Assert.True(Flat(npc.Transform.Position, route.wayPoints[2].Position) < 2.5f);
        Assert.Equal(-1f, npc.StepInterval);
    }

    [Fact]
    public void AFollowerRunsWhenFarRunsOnForTwoSecondsAndStandsClose()
    {
        AI ally = null;
        LoadYard(() => ally = NpcTemplates.Soldier(new Vector3(0f, 0f, -6f), 1));
        // The body is held where the test puts it; the brain still decides as it would.
        ally.agent.UpdatePosition = false;
        RunSeconds(0.5f);
        Assert.Equal(ally.runSpeed, ally.SpeedAmt);

        ally.Transform.Position = new Vector3(0f, 0f, -4f);
        // The checks at 1.5 and 2.4 seconds after the move bracket the two seconds of running on:
        // still running at the first, walking at the second.
        RunSeconds(1.5f);
        Assert.Equal(ally.runSpeed, ally.SpeedAmt);
        RunSeconds(0.9f);
        Assert.Equal(ally.walkSpeed, ally.SpeedAmt);

        ally.Transform.Position = new Vector3(0f, 0f, -2f);
        RunSeconds(0.4f);
        Assert.Equal(0f, ally.SpeedAmt);
        Assert.Equal(-1f, ally.StepInterval);
    }

    [Fact]
    public void StunnedOrFrozenNpcsKeepTheirRouteButDoNotMoveAndAShortStunDoesNotCutALongOne()
    {
        AI npc = null;
        WaypointGroup route = null;
        LoadYard(() => (npc, route) = Patroller());
        RunSeconds(1f);
        float walk = npc.walkSpeed;
        npc.Stun(2f);
        // The shorter stun must not replace the longer one, so the remaining time stays at 2
        // rather than dropping to 0.66.
        npc.Stun(0.66f);
        Assert.Equal(2f, npc.isStunned);

        RunSeconds(0.5f);
        var held = npc.Transform.Position;
        var heading = npc.CurrentWaypoint;
        RunSeconds(1f);
        Assert.True(Flat(held, npc.Transform.Position) < 0.05f, "stunned: no step");
        Assert.Same(heading, npc.CurrentWaypoint);
        Assert.Equal(0f, npc.walkSpeed);

        // This brings the total to 2.5 seconds, past the 2 second stun, so the walking speed that
        // was held at 0 must be back.
        RunSeconds(1f);
        Assert.Equal(walk, npc.walkSpeed);
        var free = npc.Transform.Position;
        RunSeconds(1f);
        Assert.True(Flat(free, npc.Transform.Position) > 0.5f, "moving again");

        // The freeze lasts 1.5 seconds. The position is compared between 0.7 and 1.2 seconds,
        // inside it, and the animation must be running again at 1.8.
        npc.isFrozen = 1.5f;
        RunSeconds(0.7f);
        var frozenAt = npc.Transform.Position;
        RunSeconds(0.5f);
        Assert.True(Flat(frozenAt, npc.Transform.Position) < 0.05f, "frozen: no step");
        Assert.False(npc.AnimationComponent.Enabled);
        RunSeconds(0.6f);
        Assert.True(npc.AnimationComponent.Enabled);
    }

    [Fact]
    public void SwitchingTheHuntOnKeepsOneFootstepAndOneStatusTickPerInterval()
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 30f), 2, watch: true));
        var step = Clip("long step");
        npc.footSteps = new[] { step };
        npc.runStepTime = 0.5f;
        RunSeconds(1f);
        npc.huntPlayer = true;
        RunSeconds(0.5f);
        Assert.True(npc.Attacking);

        npc.isSpecialAttacking = 0f;
        int before = PlayedOn(npc.GameObject, step.Name);
        RunSeconds(3f);
        // Three seconds at a step every 0.5 gives about 6 sounds. A second footstep loop started
        // by the switch would give about 12.
        Assert.InRange(PlayedOn(npc.GameObject, step.Name) - before, 5, 7);
        // The value drops by 0.3 a tick, and about ten ticks fit in three seconds, so it should be
        // near -3. Two loops would take it to about -6.
        Assert.InRange(npc.isSpecialAttacking, -0.3f * 11f, -0.3f * 9f);
    }

    [Fact]
    public void ReEnablingDuringAStunKeepsItsTwoVoicesAndItsSpeeds()
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 30f), 2, watch: true));
        int sources = npc.GetComponents<AudioSource>().Length;
        // The speeds are read before the stun because walkSpeed is 0 during it. If re-enabling
        // took the stunned value as the normal one, the soldier would never walk again.
        float walk = npc.walkSpeed, run = npc.runSpeed;
        npc.Stun(1f);
        RunSeconds(0.4f);
        for (int i = 0; i < 3; i++)
        {
            npc.Enabled = false;
            Step();
            npc.Enabled = true;
            Step();
        }
        Assert.Equal(3, sources);
        Assert.Equal(sources, npc.GetComponents<AudioSource>().Length);
        RunSeconds(1.5f);
        Assert.Equal(walk, npc.walkSpeed);
        Assert.Equal(run, npc.runSpeed);
    }
}
