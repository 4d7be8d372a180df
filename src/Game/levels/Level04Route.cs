/*
 * Looks up the fourth level's guards, boss, intro player and results display once, then strings
 * walking, firing and waiting steps over them into one Route. The lookups run while Build does, so
 * the level's objects must exist by then; the conditions are lambdas, read later as the steps run.
 * A missing guard or boss counts as already beaten, so its step has nothing to wait for.
 */
using Engine;
using Engine.Characters;
using Engine.Sequencing;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Npcs.Bosses;

namespace Game.Levels;

/// <summary>
/// The scripted way through the ring: bring down the escorts and the captain from the hall, walk through the passage,
/// wait out the brute's introduction at the gate, then keep out of the brute's reach, circling the ring and shooting it until it falls, and the results.
/// </summary>
public static class Level04Route
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    public static Route Build()
    {
        var route = new Route(SceneNames.Level04);
        route.WalkTo("walk into the hall", new Vector3(0f, 0f, -10f), 8f);
        // The captain is taken from the health bar that shows him, not found by name like the
        // escorts, and is appended last so that he is shot last.
        var captain = GameObject.FindFirst<BossHealthBar>()?.bossEnemy;
        var foes = Level04.Escorts.Select(e => GameObject.Find(e.Name)?.GetComponent<CharacterDamage>()).Append(captain);
        foreach (var damage in foes)
        {
            var body = damage?.Transform;
            // The step is done when the guard is missing, gone or has died. The aim is the chest,
            // 1.3 above the body's position, and zero once the body is gone.
            route.FireUntilDown("bring down " + (damage?.Name ?? "a missing guard"), () => body.IsAlive() ? body.Position + ChestHeight : Vector3.Zero,
                () => damage is null || !damage.IsAlive() || damage.Died, 25f);
        }
        var boss = GameObject.FindFirst<MeleeBoss>();
        var chest = boss is null ? null : Humanoid.Bone(boss.GameObject, Humanoid.Chest);
        var arena = new KiteStep.Arena(Level04.RingCentre, Level04.RingRadius, Level04.Pillars, 3f);
        var display = ServiceLocator.gameplayCanvas;
        var intro = GameObject.Find(Level04Intro.DirectorName)?.GetComponent<SequencePlayer>();
        return route.WalkTo("walk up the passage", new Vector3(0f, 0f, Level04.HallFront + 1f), 12f)
            .WalkTo("step into the ring's gate", new Vector3(0f, 0f, Level04.RingGateZ + 0.5f), 6f, 0.4f)
            .WaitUntil("watch the brute's introduction", () => intro is not null && intro.State == SequenceState.Playing, "the cut-scene to start", 2f)
            .WaitUntil("wait out the introduction", () => intro.State != SequenceState.Playing, "the cut-scene to end", Level04Intro.Length + 2f)
            .WalkTo("walk into the ring", new Vector3(0f, 0f, Level04.RingGateZ + 4f), 6f)
            .WaitUntil("wake the brute", () => boss is null || boss.detectOnce, "the brute to see the player", 5f)
            .Add(new KiteStep("keep away and shoot the brute down", () => boss.Transform.Position, () => chest.Position,
                () => boss is null || boss.BossState == MeleeBossState.Death, arena, 150f))
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 8f);
    }
}
