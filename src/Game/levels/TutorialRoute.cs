/*
 * Queues the tutorial's moves on a Route, mostly pairing each with a wait until the mission chain
 * has counted that step. Build looks up the scene's objects at once, while the conditions run
 * later as the route plays, so the tutorial must be built before Build is called.
 */
using Engine;
using Game.Core;
using Game.Gameflow;

namespace Game.Levels;

/// <summary>The scripted way through the tutorial: each step's move in turn, from the start marker to the results.</summary>
public static class TutorialRoute
{
    public static Route Build()
    {
        var chain = GameObject.FindWithTag(GameTags.Database)?.GetComponent<TutorialMissions>();
        // The first wait holds the walk back until the recorded start position is above 0.5. After
        // that, each wait keeps the player from moving on before the chain has counted the volume
        // just entered.
        var route = new Route(SceneNames.Tutorial)
            .WaitUntil("stand on the start marker", () => ServiceLocator.adManager is { } grants && grants.originalPosition.Y > 0.5f, "the start marker to place the player", 2f)
            .WalkTo("walk to the flag", Tutorial.StepVolumes[0], 10f)
            .WaitUntil("finish step 1", () => Reached(chain, 1), "the chain to reach step 2", 2f)
            .WalkTo("walk up to the pipe", new Vector3(0f, 0f, Tutorial.PipeZ - 1.5f), 10f)
            .WalkHolding("crouch under the pipe", Tutorial.StepVolumes[1], InputNames.Crouch, 10f)
            .WaitUntil("finish step 2", () => Reached(chain, 2), "the chain to reach step 3", 2f)
            .WalkHolding("stand up", new Vector3(0f, 0f, Tutorial.CratesZ - 3f), InputNames.Crouch, 10f)
            .JumpOnto("jump onto the crates", Tutorial.StepVolumes[2] - new Vector3(0f, 1f, 0f), 2.5f, 10f)
            .WaitUntil("finish step 3", () => Reached(chain, 3), "the chain to reach step 4", 2f)
            .WalkTo("step down to the ladder", new Vector3(0f, 0f, Tutorial.BlockSouthZ - 1.5f), 10f)
            .Climb("climb the ladder", new Vector3(0f, 0f, Tutorial.BlockSouthZ), Tutorial.DeckHeight + 0.9f, 15f)
            .WalkTo("walk onto the block", Tutorial.StepVolumes[3], 10f)
            .WaitUntil("finish step 4", () => Reached(chain, 4), "the chain to reach step 5", 2f)
            .WalkTo("walk up to the target", new Vector3(0f, 0f, Tutorial.BarrierZ - 8f), 15f);
        // Both objects are looked up by the names Tutorial gives them, so renaming either there
        // breaks the steps below. Keeping the references lets the conditions go on checking the
        // same objects after they are switched off.
        var board = GameObject.Find("Target Board");
        var barrier = GameObject.Find("Barrier");
        var exit = GameObject.FindFirst<LevelCompleteDestination>();
        var display = ServiceLocator.gameplayCanvas;
        // The exit volume spans 0.5 to 1.5 in z beyond StepVolumes[5], so aiming at 1.5 carries
        // the player right through it. The results wait allows 1 + 3 = 4 seconds.
        return route
            .FireUntilDown("shoot the target board", () => Tutorial.Target, () => !board.IsAlive() || !board.ActiveInHierarchy, 20f)
            .WaitUntil("see the barrier drop", () => !barrier.IsAlive() || !barrier.ActiveInHierarchy, "the barrier to drop", 3f)
            .WalkTo("walk through the barrier", Tutorial.StepVolumes[4], 10f)
            .WaitUntil("finish step 5", () => Reached(chain, 5), "the chain to reach step 6", 2f)
            .WalkTo("walk through the exit", Tutorial.StepVolumes[5] + new Vector3(0f, 0f, 1.5f), 10f)
            .WaitUntil("finish the tutorial", () => exit.IsAlive() && exit.hasExecutedAction, "the exit to complete the level", 2f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", Tutorial.ResultsWait + 3f);
    }

    /// <summary>
    /// At least, not exactly: Reached(chain, 2) fails at 1 but passes at 2 or 3, so a chain that
    /// has already moved on does not stall the route.
    /// </summary>
    private static bool Reached(TutorialMissions chain, int step) => chain.IsAlive() && chain.ActNext >= step;
}
