/*
 * Runs NPC spawners, a walking guide and an ambush room over simulated time. Spawner tests load a
 * yard with one configured spawner, advance the clock and compare its running total with its list
 * of living NPCs. The guide test moves the player from mark to mark and checks the chain of
 * triggers, where finishing one shows the next. The ambush test collects hidden NPCs first, then
 * sets off the reveals and checks those same references.
 */
using Engine;
using Engine.Audio;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class SpawnerAndTriggerTests : NpcTest
{
    /// <summary>
    /// The optional setUp runs after the defaults and still inside the loading callback, so it can
    /// override them before the spawner first runs.
    /// </summary>
    private static NPCSpawner Spawner(Action<NPCSpawner> setUp = null)
    {
        NPCSpawner spawner = null;
        LoadYard(() =>
        {
            spawner = new GameObject("Spawner").AddComponent<NPCSpawner>();
            spawner.Transform.Position = new Vector3(20f, 0f, 20f);
            spawner.NPCPrefab = NpcTemplates.HoundTemplate();
            setUp?.Invoke(spawner);
        }, player: new Vector3(-40f, 0f, -40f));
        return spawner;
    }

    [Fact]
    public void ASpawnerMakesOneAtOnceThenOneEveryThirtySecondsNeverMoreThanThreeAlive()
    {
        var spawner = Spawner();
        Step();
        Assert.Equal(1, spawner.spawnedNpcAmt);
        RunSeconds(29f);
        Assert.Equal(1, spawner.spawnedNpcAmt);
        // This takes the clock past 30 seconds; the check at 29 shows that the second NPC did not
        // come early.
        RunSeconds(1.5f);
        Assert.Equal(2, spawner.spawnedNpcAmt);
        // Ninety seconds would be time for three more, but the limit of three alive allows one.
        RunSeconds(90f);
        Assert.Equal(3, spawner.spawnedNpcAmt);
        Assert.Equal(3, spawner.Npcs.Count);

        // The dead NPC leaves the list immediately, without a step. Its replacement comes within a
        // second because the delay ran out while the spawner was full, and the total rises to 4
        // since it counts NPCs made, not NPCs alive.
        spawner.Npcs[0].CharacterDamageComponent.KillCharacter();
        Assert.Equal(2, spawner.Npcs.Count);
        RunSeconds(1f);
        Assert.Equal(4, spawner.spawnedNpcAmt);
    }

    [Fact]
    public void WithUnlimitedSpawningOffItStopsAtItsNumber()
    {
        var spawner = Spawner(s =>
        {
            // Ten seconds at one per second, with room for ten alive, would pass five; what stops
            // it is the spawner's own total.
            s.unlimitedSpawning = false;
            s.spawnDelay = 1f;
            s.maxActiveNpcs = 10;
        });
        RunSeconds(10f);
        Assert.Equal(5, spawner.spawnedNpcAmt);
    }

    [Fact]
    public void ASpawnedNpcRunsOneSetOfRoutinesAndARandomlyRemovedOneFreesItsSlot()
    {
        var spawner = Spawner(s => s.maxActiveNpcs = 1);
        Step();
        var hound = spawner.Npcs[0];
        Assert.True(hound.spawned);
        hound.isSpecialAttacking = 0f;
        RunSeconds(3f);
        // The value should drop by 0.3 about ten times in three seconds, ending near -3. Two sets
        // of routines running together would bring it to about -6.
        Assert.InRange(hound.isSpecialAttacking, -0.3f * 11f, -0.3f * 9f);

        // The change to the prefab affects later spawns, not the hound already made. Those spawns
        // are removed at random, so with a single slot the total can reach 3 only if removal frees
        // it.
        spawner.NPCPrefab.GetComponent<AI>().randomSpawnChance = 0f;
        EngineObject.Destroy(hound.GameObject);
        spawner.spawnDelay = 0.5f;
        RunSeconds(2f);
        Assert.True(spawner.spawnedNpcAmt >= 3, "removed ones do not hold the slot: " + spawner.spawnedNpcAmt);
    }

    [Fact]
    public void TheGuideWalksToEachMarkTurnsToThePlayerAndShowsTheNextTrigger()
    {
        AI guide = null;
        var level = LoadYard(() => guide = ArenaGuideCorridor.Build(), player: new Vector3(ArenaGuideCorridor.X, 0f, -40f));
        // Triggers still hidden have to be included in the search, and sorting by name lines their
        // indexes up with the marks.
        var triggers = GameObject.FindAll<MoveTrigger>(true).OrderBy(t => t.Name).ToArray();
        Step();
        Assert.True(triggers[0].GameObject.ActiveSelf);
        Assert.False(triggers[1].GameObject.ActiveSelf);

        for (int i = 0; i < ArenaGuideCorridor.Marks.Length; i++)
        {
            // The player waits at the previous mark, or at the starting point in the first round,
            // and the guide goes one mark ahead.
            PlaceBody(level, new Vector3(ArenaGuideCorridor.X, 0f, i == 0 ? -40f : ArenaGuideCorridor.Marks[i - 1]));
            RunSeconds(12f);
            Assert.True(Flat(guide.Transform.Position, new Vector3(ArenaGuideCorridor.X, 0f, ArenaGuideCorridor.Marks[i])) < 2.5f, "at mark " + (i + 1));
            Assert.True(triggers[i].rotated);
            Assert.False(triggers[i].GameObject.ActiveSelf);
            if (i + 1 < triggers.Length) Assert.True(triggers[i + 1].GameObject.ActiveSelf);
            var toPlayer = level.Player.Transform.Position - guide.Transform.Position;
            // Height is dropped so the angle measures turning alone, not a difference in level.
            toPlayer.Y = 0f;
            Assert.True(VectorMath.Angle(guide.Transform.Forward, toPlayer) < 20f, "turned to the player");
        }
    }

    [Fact]
    public void RevealsStartTheirNpcsOnceWithTwoVoicesEach()
    {
        var level = LoadYard(ArenaAmbushRoom.Build, player: new Vector3(20f, 0f, 0f));
        Step();
        var ambushers = new[] { GameObject.Find("Ambusher A"), GameObject.Find("Ambusher B") };
        Assert.All(ambushers, a => Assert.Null(a));
        // Inactive objects are not found by name, so they are gathered here before the reveal, and
        // the references stay usable afterwards.
        var hidden = GameObject.FindAll<AI>(true).Where(a => !a.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(3, hidden.Count);

        PlaceBody(level, ArenaAmbushRoom.Centre + new Vector3(5f, 0f, 0f));
        RunSeconds(0.5f);
        var rebels = hidden.Where(h => h.factionNum == 3 && h.Name.StartsWith("Ambusher")).ToList();
        Assert.All(rebels, r => Assert.True(r.GameObject.ActiveInHierarchy));
        // A reveal that ran twice and added its two voices again would push the count above three.
        Assert.All(rebels, r => Assert.Equal(3, r.GetComponents<AudioSource>().Length));
        // The checks over all rebels would pass on an empty list; this count proves that two were
        // found and registered.
        Assert.Equal(2, rebels.Count(r => Registry.Npcs.Contains(r)));

        var crate = GameObject.Find("Trap Crate");
        crate.SendMessageUpwards("ActivateObject");
        RunSeconds(0.5f);
        var hound = hidden.Single(h => h.Name == "Crate Hound");
        Assert.True(hound.GameObject.ActiveInHierarchy);
        Assert.Equal(3, hound.GetComponents<AudioSource>().Length);
    }
}
