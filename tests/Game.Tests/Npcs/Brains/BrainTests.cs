/*
 * Steps an AIBrain frame by frame and checks which states it enters, runs and leaves, and in what
 * order. Brain builds the object and its states inside Load and keeps the brain in a field, so it
 * has to run before Transition, which adds a decision with a preset answer to that object. The
 * tests then play frames with Step and compare the actions' journal with the brain's current
 * state, last state, history and time.
 */
using Engine;
using Game.Npcs.Brains;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

public class BrainTests : CoreTest
{
    private AIBrain brain;
    /// <summary>
    /// Shared by the actions of all states, so its order is the order across the whole brain and
    /// not within one state.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>A brain whose states are named by the letters given, each running one journal action.</summary>
    private Dictionary<string, AIState> Brain(params string[] names)
    {
        var states = new Dictionary<string, AIState>();
        Load(() =>
        {
            var go = new GameObject("Creature");
            brain = go.AddComponent<AIBrain>();
            foreach (var name in names)
            {
                var action = go.AddComponent<JournalAction>();
                action.journal = journal;
                action.label = name;
                var state = new AIState(name) { Actions = { action } };
                brain.States.Add(state);
                states[name] = state;
            }
        });
        return states;
    }

    private FixedDecision Transition(AIState from, bool answer, string trueState, string falseState = "")
    {
        var decision = brain.GameObject.AddComponent<FixedDecision>();
        decision.answer = answer;
        from.Transitions.Add(new AITransition(decision, trueState, falseState));
        return decision;
    }

    [Fact]
    public void Two_transitions_firing_in_one_frame_pass_through_the_first_and_end_in_the_second()
    {
        var s = Brain("A", "B", "C");
        Transition(s["A"], true, "B");
        // This transition still belongs to A, yet it is judged after the first has already moved
        // the brain to B, so B is left in the frame it was entered and never gets a step.
        Transition(s["A"], false, "", "C");
        Step();

        Assert.Equal("C", brain.CurrentState.StateName);
        Assert.Equal("B", brain.lastState);
        Assert.Equal(new[] { "A", "B", "C" }, brain.stateHistory);
        Assert.Equal(new[] { "A enter", "A step", "A exit", "B enter", "B exit", "C enter" }, journal);
        Assert.Equal(Frame, brain.TimeInThisState, 5);
    }

    [Fact]
    public void A_transition_to_the_own_state_changes_nothing_and_time_keeps_counting()
    {
        var s = Brain("A");
        Transition(s["A"], true, "A");
        Step(3);
        Assert.Equal(3 * Frame, brain.TimeInThisState, 5);
        Assert.Equal(new[] { "A enter", "A step", "A step", "A step" }, journal);
        Assert.Null(brain.lastState);
        Assert.Equal(new[] { "A" }, brain.stateHistory);
    }

    [Fact]
    public void The_sixth_entered_state_pushes_the_starting_one_out_of_the_history()
    {
        string[] names = { "A", "B", "C", "D", "E", "F" };
        var s = Brain(names);
        // A state entered in one frame has its own transitions judged in the next, so one Step is
        // one move: four steps reach E with five names in the history, the fifth enters F and
        // drops A.
        for (int i = 0; i < 5; i++) Transition(s[names[i]], true, names[i + 1]);
        Step(4);
        Assert.Equal(new[] { "A", "B", "C", "D", "E" }, brain.stateHistory);
        Step();
        Assert.Equal(new[] { "B", "C", "D", "E", "F" }, brain.stateHistory);
    }

    [Theory]
    [InlineData("", "C")]
    [InlineData("B", "B")]
    public void A_multiple_out_decision_goes_to_its_own_state_and_ends_the_round_or_falls_back(string goTo, string expected)
    {
        var s = Brain("A", "B", "C", "D");
        var multiple = Transition(s["A"], true, "D");
        multiple.isMultipleOutState = true;
        multiple.CurrentGOTOState = goTo;
        var later = Transition(s["A"], true, "C");
        Step();
        Assert.Equal(expected, brain.CurrentState.StateName);
        // A multiple-out decision that names B ends the round, so the later transition is not
        // asked; in the other row it is asked once and its C wins over the D of the first.
        Assert.Equal(goTo == "" ? 1 : 0, later.calls);
    }

    [Fact]
    public void A_check_rate_of_two_passes_one_call_in_three()
    {
        Brain("A");
        var decision = brain.GameObject.AddComponent<FixedDecision>();
        // A rate of n lets one call through and refuses the next n, a period of n + 1: with 2,
        // calls 0, 3 and 6 pass.
        decision.framesToCheckRate = 2;
        var results = Enumerable.Range(0, 7).Select(_ => decision.DecisionCheckRate()).ToArray();
        Assert.Equal(new[] { true, false, false, true, false, false, true }, results);
    }

    [Fact]
    public void A_disabled_action_still_runs_its_steps_but_raises_no_callbacks()
    {
        var s = Brain("A", "B");
        var action = (JournalAction)s["A"].Actions[0];
        int started = 0, finished = 0;
        action.disabled = true;
        action.actionStarted += () => started++;
        action.actionFinished += () => finished++;
        var leave = Transition(s["A"], false, "B");
        Step();
        leave.answer = true;
        Step();
        Assert.Equal("B", brain.CurrentState.StateName);
        Assert.Equal(new[] { "A enter", "A step", "A step", "A exit", "B enter" }, journal);
        Assert.Equal((0, 0), (started, finished));
        Assert.False(action.ActionInProgress);

        var enabled = (JournalAction)s["B"].Actions[0];
        Assert.True(enabled.ActionInProgress);
    }

    [Fact]
    public void A_missing_action_is_reported_every_frame_and_the_others_still_run()
    {
        var s = Brain("A");
        // The null goes in front, so the real action's three steps prove that the loop goes on
        // past it.
        s["A"].Actions.items.Insert(0, null);
        Step(3);
        Assert.Equal(3, Count("An action in Creature is null."));
        Assert.Equal(3, journal.Count(e => e == "A step"));
    }

    [Fact]
    public void A_transition_to_a_missing_state_is_reported_and_stops_the_brain()
    {
        var s = Brain("A");
        Transition(s["A"], true, "Nowhere");
        // The first frame runs A's exit, sets lastState and leaves no current state, so the two
        // further frames have nothing to judge and the error is not repeated.
        Step(3);
        Assert.Equal(1, Count("You're trying to transition to state 'Nowhere' in Creature's AI Brain, but no state of this name exists. "
            + "Make sure your states are named properly, and that your transitions states match existing states."));
        Assert.Null(brain.CurrentState);
        Assert.Equal(new[] { "A enter", "A step", "A exit" }, journal);
        Assert.Equal("A", brain.lastState);

        // A stopped machine stays stopped: a hurt request has no state to leave.
        brain.TransitionToState("A");
        Step();
        Assert.Null(brain.CurrentState);
        // The one error is the missing state's; the request and the step after it must add none.
        Assert.Equal(0, Log.ErrorCount - 1);
    }

    [Fact]
    public void Clearing_brain_active_pauses_without_exit_steps_and_resumes_in_the_same_state()
    {
        var s = Brain("A");
        Step();
        brain.BrainActive = false;
        Step(5);
        // Time stands still too: one frame counted before the pause, none during the five after
        // it.
        Assert.Equal(Frame, brain.TimeInThisState, 5);
        brain.BrainActive = true;
        Step();
        Assert.Equal(new[] { "A enter", "A step", "A step" }, journal);
    }

    [Fact]
    public void A_state_s_decisions_are_in_progress_from_its_entry_to_its_exit()
    {
        var s = Brain("A", "B");
        var leave = Transition(s["A"], false, "B");
        Step();
        Assert.True(leave.DecisionInProgress);
        leave.answer = true;
        Step();
        Assert.False(leave.DecisionInProgress);
    }
}
