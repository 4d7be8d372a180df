/*
 * Walks a player rig through the tutorial's trigger volumes and checks which steps are shown after
 * each. LoadChain builds the steps and hands them to the chain, each with a child volume, and
 * Enter teleports the player into one volume and out again. A touched trigger asks the chain to
 * move on, which hides that step, applies the next step's activate state and advances ActNext.
 * Tests compare the Shown array and ActNext after each entry.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Tests.Player;

namespace Game.Tests.Gameflow;

/// <summary>The tutorial's chain of steps, walked by a player rig through one trigger volume per step.</summary>
public sealed class TutorialMissionsTests : PlayerTest
{
    private TutorialMissions chain;
    private GameObject[] steps;
    private MissionTrigger[] triggers;

    /// <summary>Steps 4 m apart along +z, each with its volume; <paramref name="activate"/> gives each step's state.</summary>
    private Rig LoadChain(bool[] activate, bool inOrder = true, Action<MissionTrigger[]> wire = null)
    {
        var rig = LoadRig(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 60f));
            // The triggers are not handed this chain; a test checks that they find it by
            // themselves.
            var holder = new GameObject("Tutorial") { Tag = GameTags.Database };
            chain = holder.AddComponent<TutorialMissions>();
            chain.missionTriggerInOrder = inOrder;
            steps = new GameObject[activate.Length];
            triggers = new MissionTrigger[activate.Length];
            chain.mission = new TutorialMissions.Missions[activate.Length];
            for (int i = 0; i < activate.Length; i++)
            {
                steps[i] = new GameObject("Step " + i);
                // Volumes are 1 m deep and stand at z = 4, 8, 12 and so on, so the player touches
                // only one at a time.
                var volume = Blocks.Trigger("Volume " + i, new Vector3(0f, 1f, 4f + 4f * i), new Vector3(4f, 2f, 1f));
                // As a child of its step, the volume goes off with it, so a hidden step cannot be
                // entered. True keeps the world position set above.
                volume.Transform.SetParent(steps[i].Transform, true);
                triggers[i] = volume.AddComponent<MissionTrigger>();
                triggers[i].triggerNumber = i;
                chain.mission[i] = new TutorialMissions.Missions { gObj = steps[i], activate = activate[i] };
            }
            // Runs after the wiring but before the first frame, so a test can change trigger
            // numbers before the triggers start.
            wire?.Invoke(triggers);
        });
        Step();
        return rig;
    }

    private bool[] Shown => steps.Select(s => s.ActiveSelf).ToArray();

    private void Enter(Rig rig, int step)
    {
        // Ends each visit at x = 8, outside the volumes, which reach only 2 m from the centre
        // line, so the next call is a fresh entry.
        rig.Walker.Teleport(new Vector3(0f, 1f, 4f + 4f * step));
        Step(3);
        rig.Walker.Teleport(new Vector3(8f, 1f, 0f));
        Step(3);
    }

    [Fact]
    public void Four_steps_in_order_show_one_at_a_time_and_the_last_one_ends_the_chain()
    {
        var rig = LoadChain(new[] { true, true, true, true });
        Assert.Equal(new[] { true, false, false, false }, Shown);
        Assert.Same(chain, triggers[0].tutMis_ref);

        Enter(rig, 0);
        Assert.Equal(new[] { false, true, false, false }, Shown);
        Assert.Equal(1, chain.ActNext);
        Enter(rig, 1);
        Enter(rig, 2);
        Assert.Equal(new[] { false, false, false, true }, Shown);

        Enter(rig, 3);
        Assert.Equal(new[] { false, false, false, false }, Shown);
        // The index stays on the last step and does not run past the array to 4.
        Assert.Equal(3, chain.ActNext);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_step_whose_state_is_off_is_switched_off_when_the_chain_reaches_it()
    {
        // Without the in-order option nothing is hidden at the start. Entering step 0 hides it and
        // applies step 1's false state, while step 2 is left alone.
        var rig = LoadChain(new[] { true, false, true }, inOrder: false);
        Assert.Equal(new[] { true, true, true }, Shown);
        Enter(rig, 0);
        Assert.Equal(new[] { false, false, true }, Shown);
    }

    [Fact]
    public void A_trigger_numbered_outside_the_chain_moves_nothing_and_any_steps_trigger_moves_it_one_step()
    {
        var rig = LoadChain(new[] { true, true, true }, inOrder: false, wire: t =>
        {
            // The valid numbers are 0 to 2, so 7 must be ignored: nothing is hidden and the chain
            // does not advance.
            t[0].triggerNumber = 7;
            t[2].triggerNumber = 2;
        });
        Enter(rig, 0);
        Assert.Equal(new[] { true, true, true }, Shown);
        Assert.Equal(0, chain.ActNext);

        // The chain moves one step whichever step's volume was entered.
        Enter(rig, 2);
        // The entered step 2 is hidden, yet ActNext goes from 0 to 1 because it counts moves and
        // does not jump to the trigger's number.
        Assert.Equal(new[] { true, true, false }, Shown);
        Assert.Equal(1, chain.ActNext);
    }
}
