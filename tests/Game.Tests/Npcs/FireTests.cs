/*
 * Tests the npc weapon on its own: burst length and rate, aim spread, damage and its form per
 * layer, blocking, and the pause after being hurt. Gunner loads a yard and switches the soldier's
 * brain off, so the test itself calls Fire or FireOneShot, and the brain's fields merely tell the
 * gun where to aim. Timing tests collect shots through NoteShots, which must run before the clock
 * moves on for a shot to get the right time.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class FireTests : NpcTest
{
    /// <summary>A soldier whose brain is switched off: the test drives its weapon, aimed at the player.</summary>
    private static (Level Level, AI Brain, NPCAttack Gun) Gunner(Vector3 at, int randomShots = 3, Action build = null)
    {
        AI brain = null;
        var level = LoadYard(() =>
        {
            brain = NpcTemplates.Soldier(at, 2, watch: true, yaw: 180f);
            build?.Invoke();
        });
        // An enabled brain would choose targets and fire by itself, which would mix its shots with
        // those of the test. It is switched off before the aim fields are filled in, so they keep
        // the test's values.
        brain.Enabled = false;
        var gun = brain.GetComponent<NPCAttack>();
        gun.randomShots = randomShots;
        brain.target = level.Player.Transform;
        brain.TargetAIComponent = null;
        brain.lastVisibleTargetPosition = level.Player.Transform.Position;
        return (level, brain, gun);
    }

    /// <summary>The shot counts of <paramref name="bursts"/> bursts, and every gap between shots of one burst.</summary>
    private List<int> Bursts(NPCAttack gun, int bursts, List<float> gaps)
    {
        var counts = new List<int>();
        for (int b = 0; b < bursts; b++)
        {
            // The pause keeps bursts apart, and any late shot is noted before the starting index
            // is taken.
            RunNoting(0.3f);
            int before = shotTimes.Count;
            gun.Fire();
            // A shot fired within the call itself is noted here, before the next step moves the
            // clock.
            NoteShots();
            RunNoting(1f);
            var shots = shotTimes.Skip(before).ToList();
            // Starts at the second shot, so the pause between two bursts never enters the gaps.
            for (int i = 1; i < shots.Count; i++) gaps.Add(shots[i] - shots[i - 1]);
            counts.Add(shots.Count);
        }
        return counts;
    }

    /// <summary>
    /// With a random share of 3 a burst has 3 plus 0, 1 or 2 shots; with a share of 1 it has 3
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 4, 5 })]
    [InlineData(1, new[] { 3 })]
    public void BurstsHoldThreePlusARandomShareOfShotsAtTheFireRate(int randomShots, int[] sizes)
    {
        var (_, _, gun) = Gunner(new Vector3(0f, 0f, 10f), randomShots);
        var gaps = new List<float>();
        var counts = Bursts(gun, 30, gaps);
        Assert.All(counts, c => Assert.Contains(c, sizes));
        // Thirty bursts are enough for each allowed size to turn up, so a share that never varied
        // would fail here.
        Assert.Equal(sizes.Length, counts.Distinct().Count());
        // Shots fall on whole frames, so the gap is checked against a range and not against one
        // value.
        Assert.All(gaps, g => Assert.InRange(g, 0.097f, 0.121f));
    }

    [Fact]
    public void TheAimSpreadsOnlyBeyondTwoAndAHalfMetresAndRisesForAStandingPlayer()
    {
        var target = new Vector3(0f, 1f, 0f);
        // At 2 m the point comes back unchanged, even for a standing player.
        Assert.Equal(target, NPCAttack.AimPoint(target, new Vector3(0f, 1f, 2f), 0.5f, false, true, Vector3.UnitY, 0.5f));

        var standing = new List<Vector3>();
        var crouching = new List<Vector3>();
        for (int i = 0; i < 400; i++)
        {
            standing.Add(NPCAttack.AimPoint(target, new Vector3(0f, 1f, 20f), 0.5f, false, true, Vector3.UnitY, 0.5f));
            crouching.Add(NPCAttack.AimPoint(target, new Vector3(0f, 1f, 20f), 0.5f, false, false, Vector3.UnitY, 0.5f));
        }
        foreach (var p in crouching)
        {
            Assert.InRange(p.X, -0.5f, 0.5f);
            Assert.InRange(p.Y - 1f, -0.5f, 0.5f);
            Assert.InRange(p.Z, -0.5f, 0.5f);
        }
        Assert.True(crouching.Max(p => p.X) - crouching.Min(p => p.X) > 0.8f);
        // The random spread averages out over 400 samples, which leaves the rise of 0.5 for a
        // standing player. It is compared to one decimal because some noise remains.
        Assert.Equal(0.5f, standing.Average(p => p.Y) - crouching.Average(p => p.Y), 1);
    }

    [Theory]
    [InlineData(GameLayers.Player, "three", false)]
    [InlineData(GameLayers.PlayerParts, "three", true)]
    [InlineData(GameLayers.NpcBody, "eight", false)]
    [InlineData(GameLayers.Ground, null, false)]
    // NPC sight and shots see layers 0, 10, 11, 13 and 20 only: props are shot through.
    [InlineData(GameLayers.Props, null, false)]
    public void AShotDealsTenToTwentyInTheFormItsLayerTakes(int layer, string form, bool melee)
    {
        DamageRecorder recorder = null;
        var (_, brain, gun) = Gunner(new Vector3(0f, 0f, 10f), build: () =>
        {
            var box = Blocks.Box("Target", new Vector3(0f, 1.5f, 8.5f), new Vector3(2f, 3f, 0.5f));
            box.Layer = layer;
            recorder = box.AddComponent<DamageRecorder>();
        });
        gun.damage = 10f;
        gun.isMeleeAttack = melee;
        // The box is about 1.5 m from the soldier, inside the range without spread, so all 50
        // shots go straight at it.
        brain.lastVisibleTargetPosition = new Vector3(0f, 1.55f, 8.5f);
        for (int i = 0; i < 50; i++) gun.FireOneShot();

        if (form is null)
        {
            Assert.Empty(recorder.taken);
            return;
        }
        Assert.Equal(50, recorder.taken.Count);
        // A weapon damage of 10 yields between 10 and 20 per shot, that is, once to twice the set
        // value.
        Assert.All(recorder.taken, t =>
        {
            Assert.Equal(form, t.Form);
            Assert.InRange(t.Damage, 10f, 20f);
            Assert.Equal(melee, t.Melee);
        });
    }

    /// <summary>
    /// The block takes off half of a melee hit, leaving 5 to 10 of the 10 to 20 dealt. A shot
    /// passes in full because the weapon blocks melee only.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void AMeleeHitReachesThePlayersBlockAsMelee(bool melee, float share)
    {
        var (level, brain, gun) = Gunner(new Vector3(0f, 0f, 1.5f));
        var weapon = level.Weapon;
        weapon.zoomIsBlock = true;
        weapon.onlyBlockMelee = true;
        weapon.blockDefenseAmt = 0.5f;
        // LoadYard makes the player invulnerable, so this has to be undone for hit points to drop.
        level.Player.invulnerable = false;
        level.Player.zoomed = true;
        gun.isMeleeAttack = melee;
        gun.damage = 10f;
        brain.lastVisibleTargetPosition = level.Player.Transform.Position;
        float before = level.Player.hitPoints;

        gun.FireOneShot();

        Assert.InRange(before - level.Player.hitPoints, 10f * share, 20f * share);
        Assert.Equal(melee, level.Player.blockState);
    }

    [Fact]
    public void AfterAHurtClipTheWeaponWaitsThreeQuartersOfASecondBeforeFiring()
    {
        var (_, _, gun) = Gunner(new Vector3(0f, 0f, 10f));
        // Brings the clock to 1 s, so the fixed times below hold however long loading took.
        RunSeconds(1f - Time.TimeSinceStart);
        gun.StopAttackWhileHurt();
        for (int i = 0; i < 150 && shotTimes.Count == 0; i++)
        {
            // Half a frame either way selects the one frame nearest 1.6 s. The wait counts from
            // this reset: 1.6 + 0.75 = 2.35, and two frames of slack cover the rounding.
            if (MathF.Abs(Time.TimeSinceStart - 1.6f) < Frame / 2f) gun.ResetShootRate();
            gun.Fire();
            NoteShots();
            Step();
        }
        Assert.NotEmpty(shotTimes);
        Assert.InRange(shotTimes[0], 2.35f, 2.35f + 2f * Frame);
    }
}
