/*
 * Hangs a shootable board in front of the barrier and links the two by message: destroying the
 * board sends TargetMessage, and one such message makes the trigger switch the barrier off. The
 * exit gate holds a trigger volume that completes the level. Both builders read materials and
 * positions from the rest of the partial class, so the materials must be assigned before they run.
 */
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Gameflow;
using Game.World;

namespace Game.Levels;

/// <summary>The tutorial's last two steps: the target board whose message drops the barrier, and the exit.</summary>
public static partial class Tutorial
{
    /// <summary>The board's message, which the barrier's trigger counts.</summary>
    public const string TargetMessage = "TutorialTargetDown";
    public const float TargetHitPoints = 30f;
    /// <summary>
    /// The barrier is 0.6 deep, so its near face lies at BarrierZ - 0.3; the board, 0.2 deep, ends
    /// at BarrierZ - 0.35 and hangs 0.05 clear of it.
    /// </summary>
    public static readonly Vector3 Target = new(0f, 1.8f, BarrierZ - 0.45f);

    private static void TargetAndBarrier()
    {
        var barrier = Solid("Barrier", new Vector3(0f, WallHeight / 2f, BarrierZ), new Vector3(2f * HalfWidth, WallHeight, 0.6f), GameTags.Metal, metal);
        var board = Solid("Target Board", Target, new Vector3(1.4f, 1.4f, 0.2f), GameTags.Wood, target, GameLayers.Damageable);
        var breakable = board.AddComponent<InteractiveBreakable>();
        (breakable.hitPoints, breakable.onDestroyMessage) = (TargetHitPoints, TargetMessage);

        var opener = new GameObject("Barrier Trigger").AddComponent<InteractiveTrigger>();
        (opener.trigger, opener.countersToTrigger) = (TargetMessage, 1);
        opener.objectsToToggle.Add(new ObjectToggler { name = "drop the barrier", obj = barrier, setActive = false });
        opener.clipToPlay = Synth.ToClip("barrier down", Synth.Envelope(Synth.Tone(330f, 0.4f, Waveform.Saw, 110f), 0.01f, 0.1f, 0.5f, 0.2f));
        SignBoard(new Vector3(-HalfWidth + 0.2f, 1.6f, BarrierZ - 6f), "TARGET: SHOOT");
    }

    /// <summary>
    /// TutorialRoute adds three seconds to this for its last time limit, so raising it lengthens
    /// that wait too.
    /// </summary>
    public const float ResultsWait = 1f;

    /// <summary>A gate of two posts and a lintel; walking through it completes the tutorial.</summary>
    private static void Exit()
    {
        var volume = Blocks.Trigger("Exit", StepVolumes[5] + new Vector3(0f, 0f, 1f), new Vector3(4f, 2f, 1f));
        var exit = volume.AddComponent<LevelCompleteDestination>();
        (exit.levelNumber, exit.levelStars, exit.timeForThreeStar, exit.timeForTwoStar) = (LevelNumber, 3, ThreeStarSeconds, TwoStarSeconds);
        exit.waitTimeUntilLevelResultsPanel = ResultsWait;
        // Posts 0.5 wide at x = -2 and 2 leave an opening of 3.5. The lintel's underside, at 3.15,
        // sinks 0.05 into the post tops, so no gap shows.
        Solid("Exit Post West", new Vector3(-2f, 1.6f, ExitZ + 1f), new Vector3(0.5f, 3.2f, 0.5f), GameTags.Wood, wood);
        Solid("Exit Post East", new Vector3(2f, 1.6f, ExitZ + 1f), new Vector3(0.5f, 3.2f, 0.5f), GameTags.Wood, wood);
        Solid("Exit Lintel", new Vector3(0f, 3.4f, ExitZ + 1f), new Vector3(4.5f, 0.5f, 0.5f), GameTags.Wood, wood);
    }
}
