/*
 * Checks the brain actions that move, turn, hover or animate a creature on a real navigation mesh.
 * Creature loads a scene with floor, agent, animator and brain, and puts the actions under test
 * into the state "Move"; "Rest" has none, so a transition to it shows what leaving does. The tests
 * share the brain, creature and animator fields, which hold nothing until Creature has run. Some
 * step 0.02 s frames and let the brain drive the actions, while others call PerformAction directly
 * to leave out the agent's own motion.
 */
using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;
using Game.Npcs.Brains;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

public class MovementActionTests : CoreTest
{
    private AIBrain brain;
    private Enemy creature;
    private Animator animator;

    /// <summary>A creature on a 30 m floor with an agent, an animator with "Speed" and "WalkDir", and one state "Move" running the actions made.</summary>
    private void Creature(Func<GameObject, AIAction[]> actions, Vector3 at = default)
    {
        Load(() =>
        {
            var floor = new GameObject("Floor");
            // Half the 1 m thickness below zero, so that the walkable top lies at y = 0, where the
            // creature and targets stand.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);
            floor.AddComponent<BoxCollider>();
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = new NavMeshBuildSettings { AgentRadius = 0.4f };

            var go = new GameObject("Creature");
            go.Transform.Position = at;
            animator = go.AddComponent<Animator>();
            var controller = new AnimatorController("Creature");
            controller.AddParameter("Speed", AnimatorParameterType.Float).AddParameter("WalkDir", AnimatorParameterType.Float);
            controller.BaseLayer.AddState("Idle");
            animator.Controller = controller;
            brain = go.AddComponent<AIBrain>();
            creature = go.AddComponent<Enemy>();
            creature.charAnimator3D = go.AddComponent<CharAnimator3D>();
            creature.agent = go.AddComponent<NavMeshAgent>();
            creature.agent.Radius = 0.4f;
            // Brain and creature refer to each other, and the actions reach the agent, animator
            // and rendering through these links, so they are all set before the delegate runs.
            creature._AIBrain = brain;
            brain._character = creature;
            // The visible body is a child of its own: the flying actions change its local height
            // while the agent keeps the root on the floor.
            var body = new GameObject("Body", go.Transform);
            creature.charRendering = body.AddComponent<CharacterRendering>();
            var state = new AIState("Move");
            // The delegate runs last in the wiring, on a complete creature, and the order it
            // returns is the order of the actions in the state.
            foreach (var action in actions(go)) state.Actions.Add(action);
            brain.States.Add(state);
            brain.States.Add(new AIState("Rest"));
        });
    }

    private static T Add<T>(GameObject go, Action<T> setUp = null) where T : AIAction, new()
    {
        var action = go.AddComponent<T>();
        setUp?.Invoke(action);
        return action;
    }

    /// <summary>
    /// Needs Creature to have run, since it writes to the brain. It replaces the brain's earlier
    /// target, so a test can choose the moment when the actions first have one.
    /// </summary>
    private Transform Target(Vector3 at)
    {
        var target = new GameObject("Target");
        target.Transform.Position = at;
        brain.Target = target.Transform;
        return target.Transform;
    }

    /// <summary>
    /// The limit itself counts as outside: at exactly 1.6 m the creature still walks, at 1.5 m it
    /// stops and drops its path.
    /// </summary>
    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(1.5f, true)]
    public void A_follower_walks_until_strictly_inside_its_stop_distance(float distance, bool stops)
    {
        AIFollowTargetNavMesh follow = null;
        Creature(go => new AIAction[] { follow = Add<AIFollowTargetNavMesh>(go, a => a.stopDistance = 1.6f) });
        Step();
        // Measured from where the first frame left the creature, so that the distance is exactly
        // the one given.
        Target(creature.Transform.Position + new Vector3(0f, 0f, distance));
        // Called with no frame between, so the agent cannot move and change the distance under
        // test.
        follow.PerformAction();
        follow.PerformAction();
        Assert.Equal(stops, creature.agent.IsStopped);
        Assert.Equal(!stops, creature.agent.HasPath);
        // The agent gets the stop distance in both cases, whether it walks or stands.
        Assert.Equal(1.6f, creature.agent.StoppingDistance);
    }

    [Fact]
    public void A_follower_stops_at_its_distance_and_leaves_the_agent_stopped_without_a_path()
    {
        Creature(go => new AIAction[] { Add<AIFollowTargetNavMesh>(go, a => a.stopDistance = 1.6f) });
        Step();
        var target = Target(new Vector3(0f, 0f, 8f));
        // 200 frames give the agent 4 s for the 6.4 m to its stopping point; the range allows for
        // braking a little early or late.
        Step(200);
        float distance = Vector3.Distance(creature.Transform.Position, target.Position);
        Assert.InRange(distance, 1.4f, 1.7f);
        brain.TransitionToState("Rest");
        Assert.True(creature.agent.IsStopped);
        Assert.False(creature.agent.HasPath);
    }

    [Fact]
    public void The_agent_speed_reported_to_the_animation_is_capped_at_the_top_speed()
    {
        AIAnimateNavAgent animate = null;
        Creature(go => new AIAction[] { animate = Add<AIAnimateNavAgent>(go, a => a.movementParameter = "Speed") });
        // The x part is the top speed that the cap uses.
        creature.maxMovementSpeed = new Vector2(4f, 0f);
        Step();
        creature.agent.Velocity = new Vector3(-6f, 0f, 0f);
        // The value is the length of the velocity, without its direction: -6 along x counts as 6
        // and is cut to 4, while 2.5 along z is below the cap and passes unchanged.
        animate.PerformAction();
        Assert.Equal(4f, animator.GetFloat("Speed"));
        creature.agent.Velocity = new Vector3(0f, 0f, 2.5f);
        animate.PerformAction();
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
    }

    /// <summary>
    /// The look limit of 0.95 is a dot product, not degrees, and matches about 18.2 degrees: cos
    /// 17° is 0.956 and needs no turn, cos 25° is 0.906 and does. The sign of the angle makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(17f, false)]
    [InlineData(-17f, false)]
    [InlineData(25f, true)]
    [InlineData(170f, true)]
    public void A_creature_facing_its_target_closely_enough_does_not_turn(float degreesOff, bool turns)
    {
        AILookAtTarget look = null;
        Creature(go => new AIAction[] { look = Add<AILookAtTarget>(go, a =>
        {
            a.idealLookAngle = 0.95f;
            a.rotationSpeed = 5f;
        }) });
        Step();
        // With the agent off and no frames run from here on, the action is the one thing that can
        // turn the creature.
        creature.agent.Enabled = false;
        creature.Transform.Rotation = Rotation.Euler(0f, degreesOff, 0f);
        Target(new Vector3(0f, 0f, 10f));
        var before = creature.Transform.Rotation;
        look.PerformAction();
        Assert.Equal(turns, Rotation.Angle(before, creature.Transform.Rotation) > 0.01f);
        for (int i = 0; i < 100; i++) look.PerformAction();
        // The dot product is checked for the turning cases; the others pass here and are covered
        // by the assertion on the first call.
        Assert.True(look.targetDotProduct >= 0.95f || !turns);
    }

    [Fact]
    public void Looking_at_the_target_places_the_aim_point_on_it()
    {
        AILookAtTarget look = null;
        BrainAimTarget aim = null;
        Creature(go =>
        {
            aim = new GameObject("Aim", go.Transform).AddComponent<BrainAimTarget>();
            aim.lookAtAimOffset = new Vector3(0f, 1f, 0f);
            aim.defaultAimPos = new Vector3(0f, 0.5f, 1f);
            aim.hasDefaultView = true;
            return new AIAction[] { look = Add<AILookAtTarget>(go, a => a.idealLookAngle = 0.95f) };
        });
        aim._brain = brain;
        brain.aimingTarget = aim;
        Step();
        // With no target the aim point rests at twice defaultAimPos, (0, 0.5, 1) giving (0, 1, 2),
        // and lookAtAimOffset plays no part.
        Assert.Equal(new Vector3(0f, 1f, 2f), aim.Transform.LocalPosition);
        Target(new Vector3(3f, 0f, 4f));
        look.PerformAction();
        // Now the offset counts and the position is in world space: (3, 0, 4) plus (0, 1, 0).
        // Losing hasDefaultView records that the aim point has left its resting place.
        Assert.Equal(new Vector3(3f, 1f, 4f), aim.Transform.Position);
        Assert.False(aim.hasDefaultView);
    }

    [Fact]
    public void A_hover_sinks_to_its_lower_bound_first_then_swings_between_the_bounds()
    {
        Creature(go => new AIAction[] { Add<AIFlying>(go, a =>
        {
            a.levitatingHeight = 2f;
            a.levitatingAmplitude = 0.5f;
            a.levitationSpeed = 1f;
        }) });
        var body = creature.charRendering.Transform;
        // Starts at the middle height but 0.3 off to the side; the last assertion expects the
        // hover to have brought x back to 0.
        body.LocalPosition = new Vector3(0.3f, 2f, 0f);
        var turns = new List<float>();
        float last = 2f;
        int direction = 0;
        for (int f = 0; f < 200; f++)
        {
            Step();
            float y = body.LocalPosition.Y;
            int now = MathF.Sign(y - last);
            // A turn is the height before the direction changed. Frames without movement are left
            // out, as a sign of 0 would otherwise look like a change.
            if (now != 0 && direction != 0 && now != direction) turns.Add(last);
            if (now != 0) direction = now;
            if (f == 0) Assert.True(y < 2f, "the first move is down");
            last = y;
        }
        // At 0.02 m a frame the bounds 1.5 and 2.5 are reached after about 25, 75, 125 and 175
        // frames, so 200 frames hold the three turns needed.
        Assert.True(turns.Count >= 3, string.Join(", ", turns));
        // The turn comes on the first step at or past a bound, so it may overshoot by up to one step (0.02 m).
        var expected = new[] { 1.5f, 2.5f, 1.5f };
        for (int i = 0; i < 3; i++) Assert.InRange(MathF.Abs(turns[i] - expected[i]), 0f, 0.021f);
        Assert.Equal(0f, body.LocalPosition.X, 3);
    }

    /// <summary>
    /// From 0.995 the body is within the last centimetre and lands on 1 in one frame; from 0.5 one
    /// frame at 1 m/s adds 0.02 and gives 0.52.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 1, 1f)]
    [InlineData(0.5f, 1, 0.52f)]
    public void Flying_to_a_height_moves_at_its_speed_and_snaps_the_last_centimetre(float below, int frames, float expected)
    {
        Creature(go => new AIAction[] { Add<AIFlyToHeight>(go, a =>
        {
            a.targetHeight = 1f;
            a.levitationSpeed = 1f;
        }) });
        creature.charRendering.Transform.LocalPosition = new Vector3(0f, 1f - below, 0f);
        Step(frames);
        Assert.Equal(expected, creature.charRendering.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Rig_weights_follow_the_entries_of_the_state_entered_and_left()
    {
        Rig aimRig = null, tailRig = null;
        Creature(go =>
        {
            aimRig = new GameObject("Aim rig", go.Transform).AddComponent<Rig>();
            tailRig = new GameObject("Tail rig", go.Transform).AddComponent<Rig>();
            // In targetValues x is the weight on entry and y the weight on exit. The brain has no
            // state called "Exposed", so that entry must leave the tail rig alone.
            return new AIAction[] { Add<AIRigWeights>(go, a => a.rigWeights = new[]
            {
                new RigWeight { brainState_Name = "Move", rigWeightStates = new[] { new RigWeightState { rig = aimRig, targetValues = new Vector2(1f, 0f) } } },
                new RigWeight { brainState_Name = "Exposed", rigWeightStates = new[] { new RigWeightState { rig = tailRig, targetValues = new Vector2(0.2f, 0.7f) } } },
            }) };
        });
        // A starting weight that none of the targets uses, so that any write to a rig shows.
        aimRig.Weight = 0.5f;
        tailRig.Weight = 0.5f;
        Step();
        Assert.Equal((1f, 0.5f), (aimRig.Weight, tailRig.Weight));
        brain.TransitionToState("Rest");
        Assert.Equal((0f, 0.5f), (aimRig.Weight, tailRig.Weight));
    }

    /// <summary>
    /// Each type is read back through the one float parameter: a trigger or true gives 1, false
    /// gives 0, and an integer keeps its sign, as -2 shows.
    /// </summary>
    [Theory]
    [InlineData(AIAnimType.TRIGGER, true, 1f)]
    [InlineData(AIAnimType.BOOLEAN, true, 1f)]
    [InlineData(AIAnimType.BOOLEAN, false, 0f)]
    [InlineData(AIAnimType.INTEGER, true, 3f)]
    [InlineData(AIAnimType.INTEGER, false, -2f)]
    [InlineData(AIAnimType.FLOAT, true, 1.5f)]
    [InlineData(AIAnimType.FLOAT, false, 0.25f)]
    public void Setting_an_animation_parameter_on_entry_and_exit(AIAnimType type, bool onEntry, float expected)
    {
        Creature(go => new AIAction[] { Add<AISetAnimation>(go, a =>
        {
            a.animParameter = "Speed";
            a.aIAnimType = type;
            a.callOnEnterState = onEntry;
            a.callOnExitState = !onEntry;
            a.onEnterBoolValue = true;
            a.onEnterValue = 3;
            a.onExitValue = -2;
            // Here x belongs to entry and y to exit. The -1.5 is expected back as 1.5, so the
            // entry value loses its sign.
            a.floatValues = new Vector2(-1.5f, 0.25f);
        }) });
        Step();
        if (!onEntry) brain.TransitionToState("Rest");
        Assert.Equal(expected, animator.GetFloat("Speed"));
    }

    [Fact]
    public void The_walk_direction_tells_the_side_of_the_destination_and_is_zeroed_on_leaving()
    {
        Creature(go => new AIAction[] { Add<AISetWalkDirection>(go, a => a.animParameter = "WalkDir") });
        Step();
        creature.agent.SetDestination(new Vector3(5f, 0f, 0.5f));
        // Keeps the path but holds the creature still, so that it does not turn towards the
        // destination and lose the sideways angle being measured.
        creature.agent.IsStopped = true;
        Step(2);
        // Forward is +z: a destination to the +x side gives a negative cross product's y.
        Assert.True(animator.GetFloat("WalkDir") < -0.5f, "walk direction " + animator.GetFloat("WalkDir"));
        brain.TransitionToState("Rest");
        Assert.Equal(0f, animator.GetFloat("WalkDir"));
    }

    [Fact]
    public void Combat_movement_wanders_round_its_spot_on_one_reused_path_without_allocating()
    {
        AICombatMovement wander = null;
        Creature(go => new AIAction[] { wander = Add<AICombatMovement>(go, a =>
        {
            a.timeForNewPosition = new FloatRange(0.3f, 0.6f);
            a.nextDestinationRange = new FloatRange(-4f, 4f);
            a.stopDistance = 0.2f;
        }) });
        Step(2);
        var path = wander.navMeshPath;
        Assert.NotNull(path);
        // Lets first-time costs pass before memory is measured.
        Step(120);
        var destinations = new HashSet<Vector3>();
        // The quietest of three windows of 300 frames: a one-off is not the wander's steady cost.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long windowBytes = 0;
            for (int f = 0; f < 300; f++)
            {
                // Read directly around Step, so that what the set of destinations allocates is not
                // charged to the wander.
                long before = GC.GetAllocatedBytesForCurrentThread();
                Step();
                windowBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (window == 0) destinations.Add(wander.currentDestination);
            }
            allocated = Math.Min(allocated, windowBytes);
        }
        Assert.Same(path, wander.navMeshPath);
        // The first window lasts 6 s and a new spot is due every 0.6 s at the latest, which makes
        // about 10; asking for 8 leaves some room.
        Assert.True(destinations.Count >= 8, destinations.Count + " destinations");
        // Less than two bytes a frame, so even one small object made in each frame would go over
        // the limit.
        Assert.True(allocated < 512, allocated + " bytes over 300 frames");
        Assert.InRange(MathF.Abs(wander.xDistance), 0f, 4f);
    }

    [Fact]
    public void Combat_movement_moves_again_after_its_state_was_left_and_entered()
    {
        Creature(go => new AIAction[] { Add<AICombatMovement>(go, a =>
        {
            a.timeForNewPosition = new FloatRange(0.2f, 0.2f);
            // A range without zero keeps the chosen spots away from the creature, so that 1.2 s of
            // walking shows as more than 1 m.
            a.nextDestinationRange = new FloatRange(2f, 3f);
        }) });
        Step();
        brain.TransitionToState("Rest");
        brain.TransitionToState("Move");
        var start = creature.Transform.Position;
        Step(60);
        Assert.True(Vector3.Distance(start, creature.Transform.Position) > 1f);
    }

    [Fact]
    public void Without_an_agent_the_movement_actions_skip_their_work()
    {
        Creature(go => new AIAction[]
        {
            Add<AIFollowTargetNavMesh>(go), Add<AICombatMovement>(go), Add<AIAnimateNavAgent>(go, a => a.movementParameter = "Speed"),
        });
        // The component is destroyed and the reference cleared before the first frame, so entry,
        // update and exit all run without an agent. The target gives the follower a reason to act,
        // and an error in the log is what would fail the test.
        EngineObject.Destroy(creature.agent);
        creature.agent = null;
        Target(new Vector3(0f, 0f, 5f));
        Step(30);
        brain.TransitionToState("Rest");
        Assert.Equal(0, Log.ErrorCount);
    }
}
