/*
 * Verifies how the NPC registry picks targets, judges hostility between factions, tracks living
 * NPCs and chooses whom the player tackles. The tests place bare NPCs at measured positions while
 * the yard loads, clear targets where needed, then call the registry directly. Results are read
 * from the asking NPC's target fields, from the registry's list or from the returned damage
 * component. Distances and facing values are chosen to fall on either side of the rule being
 * tested.
 */
using Engine;
using Game.Npcs;

namespace Game.Tests.Npcs;

public class RegistryTests : NpcTest
{
    /// <summary>
    /// The rebel stands 20 units away, so a standing player wins at 15 and loses at 25. A crouching
    /// player is nearer at 13 yet goes unnoticed unless heard, and is noticed at 11. Prone moves
    /// that limit to somewhere between 8.5 and 10.
    /// </summary>
    [Theory]
    [InlineData(25f, "stand", false, "npc")]
    [InlineData(15f, "stand", false, "player")]
    [InlineData(13f, "crouch", false, "npc")]
    [InlineData(11f, "crouch", false, "player")]
    [InlineData(13f, "crouch", true, "player")]
    [InlineData(10f, "prone", false, "npc")]
    [InlineData(8.5f, "prone", false, "player")]
    [InlineData(10f, "prone", true, "player")]
    public void ASoldierTakesTheNearerOfAnEnemyAndANoticedPlayer(float playerDistance, string stance, bool heard, string expected)
    {
        AI asker = null, rebel = null;
        var level = LoadYard(() =>
        {
            asker = Bare("Asker", Vector3.Zero, 2);
            rebel = Bare("Rebel", new Vector3(20f, 0f, 0f), 3);
        }, player: new Vector3(0f, -1f, -playerDistance));
        var walker = level.Rig.Walker;
        walker.crouched = stance == "crouch";
        walker.prone = stance == "prone";
        asker.heardPlayer = heard;
        // Clearing the target ensures that what is read afterwards was set by the explicit search
        // below, not while the level was loading.
        asker.target = null;

        Registry.FindClosestTarget(asker.GameObject, asker, Vector3.Zero, 30f, 2);

        Assert.Same(expected == "player" ? level.Player.Transform : rebel.Transform, asker.target);
        // A player target must leave the AI component null, while an NPC target fills both fields
        // with the same character.
        Assert.Equal(expected == "player" ? null : rebel, asker.TargetAIComponent);
    }

    [Fact]
    public void FactionsDecideWhoIsFought()
    {
        // Hostility depends on who is asking: faction 3 fights faction 4, but 4 does not fight 3.
        // Swapping the arguments of IsHostile can therefore change the answer.
        var cases = new (int Asking, int Other, bool Hostile)[]
        {
            (1, 1, false), (1, 2, true), (1, 3, true), (2, 1, true), (2, 2, false), (2, 3, true),
            (3, 1, true), (3, 2, true), (3, 3, false), (3, 4, true), (4, 1, false), (4, 3, false),
        };
        foreach (var (asking, other, hostile) in cases) Assert.Equal(hostile, NPCRegistry.IsHostile(asking, other));
    }

    [Fact]
    public void AlliesNeverTakeThePlayerFactionFourOnlyWhenHuntingAndAHunterIgnoresANearEnemy()
    {
        AI ally = null, neutral = null, hunter = null;
        var level = LoadYard(() =>
        {
            ally = Bare("Ally", new Vector3(0f, 0f, 3f), 1);
            neutral = Bare("Neutral", new Vector3(3f, 0f, 0f), 4);
            hunter = Bare("Hunter", new Vector3(30f, 0f, 0f), 2);
            Bare("Enemy", new Vector3(31f, 0f, 0f), 3);
        });
        // Targets are cleared so that a null after the search means the player was refused, rather
        // than never considered.
        foreach (var brain in new[] { ally, neutral, hunter }) brain.target = null;
        var player = level.Player.Transform;

        Registry.FindClosestTarget(ally.GameObject, ally, ally.Transform.Position, 30f, 1);
        Assert.Null(ally.target);
        Registry.FindClosestTarget(neutral.GameObject, neutral, neutral.Transform.Position, 30f, 4);
        Assert.Null(neutral.target);
        // The repeated call differs from the previous one in this flag alone, so the flag is what
        // makes the player acceptable.
        neutral.huntPlayer = true;
        Registry.FindClosestTarget(neutral.GameObject, neutral, neutral.Transform.Position, 30f, 4);
        Assert.Same(player, neutral.target);

        hunter.huntPlayer = true;
        // An enemy stands one unit from the hunter, so choosing by distance would pick it; hunting
        // has to override that. The large range keeps the player from being excluded for being far
        // off.
        Registry.FindClosestTarget(hunter.GameObject, hunter, hunter.Transform.Position, 3000f, 2);
        Assert.Same(player, hunter.target);
    }

    [Fact]
    public void RegistrationAtStartKeepsOnlyTheNpcsThatStay()
    {
        // A fixed seed makes the same NPCs stay on each run.
        Random.InitState(1234);
        var brains = new List<AI>();
        LoadYard(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                var brain = Bare("Maybe " + i, new Vector3(i % 10, 0f, i / 10), 2);
                // The chance is set while the level is being built, before registration decides
                // who stays. With 100 NPCs at 0.3 about 30 should remain; 18 to 42 allows about
                // two and a half standard deviations.
                brain.randomSpawnChance = 0.3f;
                brains.Add(brain);
            }
        });
        Step();
        // The list still refers to the NPCs that were removed, so they are filtered out before
        // comparing counts with the registry.
        var staying = brains.Where(b => b.IsAlive()).ToList();
        Assert.InRange(staying.Count, 18, 42);
        Assert.Equal(staying.Count, Registry.Npcs.Count);
        Assert.All(Registry.Npcs, npc => Assert.True(npc.IsAlive()));

        Registry.UnregisterNPC(staying[0]);
        Assert.DoesNotContain(staying[0], Registry.Npcs);
        Assert.Equal(staying.Count - 1, Registry.Npcs.Count);
    }

    /// <summary>
    /// At 5 units the NPC ahead is chosen. At 2 units it is inside the minimum range of 3 and the
    /// result is null: the one aside is in range but does not take its place.
    /// </summary>
    [Theory]
    [InlineData(5f, "ahead")]
    [InlineData(2f, null)]
    public void TheTackleTakesTheNpcMostStraightAheadUnlessItIsTooClose(float aheadDistance, string expected)
    {
        AI ahead = null, aside = null;
        var level = LoadYard(() =>
        {
            // Direction gives a unit vector, so the multiplier is the true distance: a facing of
            // 0.95 at 5 units puts the NPC at about (1.56, 0, 4.75).
            ahead = Bare("Ahead", Direction(0.95f) * aheadDistance, 2);
            aside = Bare("Aside", Direction(0.5f) * 5f, 2);
        });
        var tackle = new GameObject("Tackle point").Transform;

        var chosen = Registry.GetTargetNPC(tackle, 10f);

        Assert.Equal(3f, level.Rig.Walker.minimumTackleRange);
        Assert.Same(expected == "ahead" ? ahead.CharacterDamageComponent : null, chosen);
        Assert.NotSame(aside.CharacterDamageComponent, chosen);
        // The facing value is recorded as 0.95 in both cases, so being too close rejects the NPC
        // without altering its score.
        Assert.Equal(0.95f, Registry.npcsDotProduct[0], 3);
    }

    /// <summary>A unit direction in the level plane whose facing value against north is <paramref name="facing"/>.</summary>
    private static Vector3 Direction(float facing) => new(MathF.Sqrt(1f - facing * facing), 0f, facing);
}
