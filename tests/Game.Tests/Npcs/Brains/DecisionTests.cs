/*
 * Checks the decisions a brain's transitions ask, mostly by calling Decide directly instead of
 * playing transitions. Brain builds a watcher with two states and lets the caller add the decision
 * under test inside Load. StatCompare and Sighting build on it and play one frame, so that the
 * start values are in place before a test writes its own. The last tests need no scene: they check
 * the distance and direction helpers with plain vectors.
 */
using Engine;
using Engine.Physics;
using Game.Npcs;
using Game.Npcs.Brains;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

public class DecisionTests : CoreTest
{
    private AIBrain brain;
    private Enemy character;

    /// <summary>A brain at the origin over an enemy of 200 starting hit points, with states "A" and "B".</summary>
    private AIState[] Brain(Action<GameObject> more = null)
    {
        // A is added first and is where the brain starts; the returned array keeps that order, so
        // index 0 is A. No frame has been played when it returns.
        AIState a = new("A"), b = new("B");
        Load(() =>
        {
            var go = new GameObject("Watcher");
            brain = go.AddComponent<AIBrain>();
            character = go.AddComponent<Enemy>();
            character.characterSO = new CharacterSO { startingHP = 200f };
            character._AIBrain = brain;
            brain._character = character;
            brain.States.Add(a);
            brain.States.Add(b);
            more?.Invoke(go);
        });
        return new[] { a, b };
    }

    [Fact]
    public void A_wait_judged_by_two_transitions_counts_down_twice_a_frame()
    {
        AIDecisionWait wait = null;
        var states = Brain(go =>
        {
            wait = go.AddComponent<AIDecisionWait>();
            wait.waitTime = 2f;
        });
        // One wait component hangs on both transitions and each judging takes off a frame's time,
        // so the 2 s are used up in about 1 s.
        states[0].Transitions.Add(new AITransition(wait, ""));
        states[0].Transitions.Add(new AITransition(wait, "B"));
        int frames = 0;
        // The limit of 200 frames turns a wait that never ends into a failed range check, not an
        // endless loop.
        while (brain.CurrentState?.StateName != "B" && frames < 200)
        {
            Step();
            frames++;
        }
        Assert.InRange(frames * Frame, 0.98f, 1.02f);
    }

    [Fact]
    public void A_random_wait_draws_its_length_on_entry()
    {
        AIDecisionWaitRandom wait = null;
        Brain(go =>
        {
            wait = go.AddComponent<AIDecisionWaitRandom>();
            wait.minMaxWaitSeconds = new Vector2(1f, 3f);
        });
        for (int i = 0; i < 20; i++)
        {
            wait.OnEnterState();
            Assert.InRange(wait.waitTimeCache, 1f, 3f);
        }
    }

    /// <summary>
    /// Judging stops at the first false for AND and the first true for OR, which leaves the third
    /// member unasked in both rows of three. An empty list is false even for AND, and a value that
    /// is neither AND nor OR is false without asking its member.
    /// </summary>
    [Theory]
    [InlineData(AICheck.AND, new bool[0], false, 0)]
    [InlineData(AICheck.OR, new bool[0], false, 0)]
    [InlineData(AICheck.AND, new[] { true, true }, true, 2)]
    [InlineData(AICheck.AND, new[] { true, false, true }, false, 2)]
    [InlineData(AICheck.OR, new[] { false, true, false }, true, 2)]
    [InlineData(AICheck.OR, new[] { false, false }, false, 2)]
    [InlineData((AICheck)0, new[] { true }, false, 0)]
    public void A_combination_judges_its_members_in_order_and_stops_when_the_answer_is_known(AICheck check, bool[] answers, bool expected, int judged)
    {
        AIDecisionMultipleDecisions combination = null;
        FixedDecision[] members = null;
        Brain(go =>
        {
            members = answers.Select(a =>
            {
                var m = go.AddComponent<FixedDecision>();
                m.answer = a;
                return m;
            }).ToArray();
            combination = go.AddComponent<AIDecisionMultipleDecisions>();
            combination.check = check;
            combination.decisions = members;
        });
        Assert.Equal(expected, combination.Decide());
        Assert.Equal(judged, members.Sum(m => m.calls));
    }

    [Fact]
    public void A_missing_member_of_a_combination_counts_as_false_with_one_warning()
    {
        AIDecisionMultipleDecisions combination = null;
        Brain(go =>
        {
            var yes = go.AddComponent<FixedDecision>();
            yes.answer = true;
            combination = go.AddComponent<AIDecisionMultipleDecisions>();
            combination.check = AICheck.AND;
            // The first member is true, so under AND it is the missing one that decides the
            // answer. The warning is given once, not per judgement.
            combination.decisions = new AIDecision[] { yes, null };
        });
        combination.OnEnterState();
        Assert.False(combination.Decide());
        Assert.False(combination.Decide());
        Assert.Equal(1, Log.WarningCount);
    }

    /// <summary>
    /// The hit points stand on the left of the comparison. LowerThan and GreatherThan let equality
    /// pass, the strict ones do not, and an undefined mode such as 7 is false.
    /// </summary>
    [Theory]
    [InlineData(ComparisonModes.StrictlyLowerThan, 10f, false)]
    [InlineData(ComparisonModes.LowerThan, 10f, true)]
    [InlineData(ComparisonModes.Equals, 10f, true)]
    [InlineData(ComparisonModes.GreatherThan, 10f, true)]
    [InlineData(ComparisonModes.StrictlyGreaterThan, 10f, false)]
    [InlineData(ComparisonModes.StrictlyGreaterThan, 10.5f, true)]
    [InlineData(ComparisonModes.StrictlyLowerThan, 9.5f, true)]
    [InlineData((ComparisonModes)7, 10f, false)]
    public void The_hit_point_comparison_against_ten(ComparisonModes mode, float hitPoints, bool expected)
    {
        var compare = StatCompare(CharacterStat.HP, mode, 10f);
        // Written after StatCompare has played its frame, as the start fills in the 200 starting
        // hit points.
        character.current_hp = hitPoints;
        Assert.Equal(expected, compare.Decide());
        Assert.Equal(expected, compare.passed);
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.5f, false)]
    public void A_share_of_the_starting_hit_points_is_the_reference(float hitPoints, bool expected)
    {
        // As a percentage the value is a share of the starting hit points: 0.25 * 200 = 50, so 50
        // equals it and 50.5 does not.
        var compare = StatCompare(CharacterStat.HP, ComparisonModes.Equals, 0.25f);
        compare.isPercentage = true;
        character.current_hp = hitPoints;
        Assert.Equal(expected, compare.Decide());
    }

    [Fact]
    public void The_height_comparison_reads_the_drawn_part_and_fails_without_one()
    {
        var compare = StatCompare(CharacterStat.HEIGHT, ComparisonModes.LowerThan, 1.2f);
        // With no rendering object there is nothing to measure: the answer is false both times,
        // but the report comes once.
        Assert.False(compare.Decide());
        Assert.False(compare.Decide());
        Assert.Equal(1, Count("the character has no rendering object to measure."));
        var body = new GameObject("Body", character.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        character.charRendering = body.AddComponent<CharacterRendering>();
        Assert.True(compare.Decide());
        compare.OnExitState();
        Assert.False(compare.passed);
    }

    private AIDecisionStatCompare StatCompare(CharacterStat stat, ComparisonModes mode, float value)
    {
        AIDecisionStatCompare compare = null;
        Brain(go =>
        {
            compare = go.AddComponent<AIDecisionStatCompare>();
            compare.characterStat = stat;
            compare.comparison = mode;
            compare.compareValue = value;
        });
        Step();
        return compare;
    }

    /// <summary>
    /// With multiple unset the single name counts and the list, here X, is ignored; with it set, C
    /// may stand anywhere in the list. The inversion is applied to the result of either.
    /// </summary>
    [Theory]
    [InlineData(false, "C", new[] { "X" }, false, true)]
    [InlineData(false, "C", new[] { "X" }, true, false)]
    [InlineData(true, "", new[] { "A", "B", "C", "D" }, false, true)]
    [InlineData(true, "", new[] { "A", "B" }, false, false)]
    [InlineData(true, "", new[] { "A", "B" }, true, true)]
    public void The_last_state_test(bool multiple, string single, string[] names, bool invert, bool expected)
    {
        AIDecisionLastState decision = null;
        Brain(go =>
        {
            decision = go.AddComponent<AIDecisionLastState>();
            decision.multiple = multiple;
            decision.lastState = single;
            decision.lastStates = names;
            decision.invertPass = invert;
        });
        Step();
        brain.lastState = "C";
        Assert.Equal(expected, decision.Decide());
    }

    [Fact]
    public void Two_missing_names_are_equal_and_a_missing_and_an_empty_one_are_not()
    {
        AIDecisionLastState decision = null;
        Brain(go => decision = go.AddComponent<AIDecisionLastState>());
        Step();
        // The brain has left no state yet, so its lastState is null too, and null equals null.
        decision.lastState = null;
        Assert.True(decision.Decide());
        decision.lastState = "";
        Assert.False(decision.Decide());
    }

    private AIDecisionTargetSighted Sighting(Vector3 playerAt, string tag = "Player")
    {
        AIDecisionTargetSighted sighted = null;
        Brain(go =>
        {
            sighted = go.AddComponent<AIDecisionTargetSighted>();
            sighted.targetTag = "Player";
            sighted.areaRadius = 14f;
            sighted.framesToCheckRate = 4;
            var player = new GameObject("Player") { Tag = tag };
            player.Transform.Position = playerAt;
            player.AddComponent<SphereCollider>().Radius = 0.5f;
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(1f, 0f, 0f);
            wall.AddComponent<BoxCollider>();
        });
        // The decision is on no transition, so this frame does not judge it and the test's own
        // first call is number one in the check rate's count.
        Step();
        return sighted;
    }

    [Fact]
    public void Sighting_scans_on_the_first_call_and_every_fifth_and_is_blind_between()
    {
        var sighted = Sighting(new Vector3(0f, 0f, 10f));
        // A rate of 4 scans on calls 0, 5 and 10. The calls between answer false though the player
        // has not moved, so false does not mean that the target is gone; brain.Target keeps it.
        var results = Enumerable.Range(0, 11).Select(_ => sighted.Decide()).ToArray();
        Assert.Equal(new[] { true, false, false, false, false, true, false, false, false, false, true }, results);
        Assert.Equal("Player", brain.Target.Name);
    }

    /// <summary>
    /// The area has a radius of 14: at 15 m the player's sphere of 0.5 begins at 14.5, still
    /// outside. The other rows keep the 10 m and change one thing at a time.
    /// </summary>
    [Theory]
    [InlineData(10f, "Player", TargetSighting.AREA, false, true)]
    [InlineData(15f, "Player", TargetSighting.AREA, false, false)]
    [InlineData(10f, "Untagged", TargetSighting.AREA, false, false)]
    [InlineData(10f, "Player", TargetSighting.CONE, false, false)]
    [InlineData(10f, "Player", TargetSighting.AREA, true, false)]
    public void What_a_sighting_scan_sees(float distance, string tag, TargetSighting shape, bool obstacleCheck, bool seen)
    {
        var sighted = Sighting(new Vector3(0f, 0f, distance), tag);
        sighted.targetSighting = shape;
        sighted.checksForCollision = obstacleCheck;
        // Called instead of Decide so that the check rate does not get in the way.
        Assert.Equal(seen, sighted.TargetFound());
        Assert.Equal(seen, brain.Target is not null);
    }

    [Fact]
    public void A_sighting_that_loses_its_target_keeps_the_old_one()
    {
        var sighted = Sighting(new Vector3(0f, 0f, 10f));
        Assert.True(sighted.TargetFound());
        GameObject.Find("Player").Transform.Position = new Vector3(0f, 0f, 30f);
        Step();
        // 30 m is out of reach, and a failed scan does not clear the target.
        Assert.False(sighted.TargetFound());
        Assert.Equal("Player", brain.Target.Name);
    }

    [Theory]
    [InlineData(0.999f, true)]
    [InlineData(1f, false)]
    [InlineData(1.001f, false)]
    public void Within_range_is_strict(float metres, bool within)
    {
        Assert.Equal(within, Distance.WithinRange(Vector3.Zero, new Vector3(0f, metres, 0f), 1f));
        Assert.Equal(within, Distance.WithinRange2D(Vector2.Zero, new Vector2(metres, 0f), 1f));
    }

    [Theory]
    [InlineData(ComparisonModes.StrictlyLowerThan, false)]
    [InlineData(ComparisonModes.LowerThan, true)]
    [InlineData(ComparisonModes.Equals, true)]
    [InlineData(ComparisonModes.GreatherThan, true)]
    [InlineData(ComparisonModes.StrictlyGreaterThan, false)]
    public void Within_range_by_mode_at_exactly_the_range(ComparisonModes mode, bool expected)
    {
        Assert.Equal(expected, Distance.WithinRange(Vector3.Zero, new Vector3(0f, 0f, 2f), 2f, mode));
        // DistanceFromTo gives the square, 2 * 2 = 4; MetersFromTo3D gives the metres.
        Assert.Equal(4f, Distance.DistanceFromTo(Vector3.Zero, new Vector3(0f, 0f, 2f)));
        Assert.Equal(2f, Distance.MetersFromTo3D(Vector3.Zero, new Vector3(0f, 0f, 2f)));
    }

    /// <summary>
    /// The facing is the X axis, so the sign of targetX decides and the 5 m along Z do not: 1 is in
    /// front, -1 behind. BOTH accepts the target behind as well, and a value naming no side accepts
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1f, TargetDirection.FRONT, true)]
    [InlineData(-1f, TargetDirection.FRONT, false)]
    [InlineData(-1f, TargetDirection.BACK, true)]
    [InlineData(-1f, TargetDirection.BOTH, true)]
    [InlineData(1f, (TargetDirection)0, false)]
    public void Which_side_of_the_facing_a_target_is_on(float targetX, TargetDirection wanted, bool expected)
    {
        Assert.Equal(expected, Direction.EvaluateDirection(Vector3.Zero, new Vector3(targetX, 0f, 5f), Vector2.UnitX, wanted));
    }
}
