/*
 * Tests the melee boss: zone damage, waking, walking and attacking, wave and strike damage,
 * breakable zones and death, together with NPC armour and the boss bar's fill. The Boss helper
 * loads a yard and keeps it in a static field, through which tests reach the player. Zone and Wave
 * build body parts and attacks whose effect objects report their switching-on to a shared static
 * list. Boss empties that list once loading is done, so it has to be called before the part of a
 * test that reads it.
 */
using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Npcs.Bosses;
using Game.Templates;

namespace Game.Tests.Npcs.Bosses;

public class MeleeBossTests : NpcTest
{
    /// <summary>Notes every switching-on of an effect object, clones included.</summary>
    public sealed class EnableNote : Behaviour
    {
        /// <summary>
        /// Shared by the tests of this class, so entries outlive a test until Boss clears them.
        /// </summary>
        public static readonly List<string> Seen = new();
        /// <summary>
        /// Cutting the suffix lets a clone and the object it was made from count under one name.
        /// </summary>
        protected override void OnEnable() => Seen.Add(Name.Replace("(Clone)", ""));
    }

    /// <summary>
    /// Set only by Boss; a test that calls LoadYard itself leaves the previous value here.
    /// </summary>
    private static Level yard;
    private static KillAllEnemiesMission Mission => ServiceLocator.killAllEnemies;

    private static MeleeBoss Boss(Vector3 at, float hp = 100f, Action<MeleeBoss> setUp = null, Vector3 player = default)
    {
        MeleeBoss boss = null;
        yard = LoadYard(() =>
        {
            var go = new GameObject("Boss");
            go.Transform.Position = at;
            boss = go.AddComponent<MeleeBoss>();
            boss.hp = hp;
            boss.walkSpeed = 2.5f;
            boss.atkSpeed = 0.5f;
            boss.atkRange = 3.5f;
            boss.navi = go.AddComponent<NavMeshAgent>();
            boss.bossHpSlider = new GameObject("Bar").AddComponent<Image>();
            boss.bossHpSlider.FillAmount = 1f;
            setUp?.Invoke(boss);
        }, player: player == default ? new Vector3(0f, 0f, -30f) : player);
        // Drops what earlier tests or the loading itself noted, so only effects of the test's own
        // actions remain.
        EnableNote.Seen.Clear();
        return boss;
    }

    private static MeleeBossDamagePart Zone(MeleeBoss boss, string name, Transform parent, float aug = 1f, float partHp = 0f)
    {
        var go = new GameObject(name, parent);
        go.Layer = GameLayers.NpcBody;
        go.AddComponent<BoxCollider>();
        var zone = go.AddComponent<MeleeBossDamagePart>();
        zone.boss_ref = boss;
        zone.damageAug = aug;
        zone.enemyType = CustomEnemyEnum.Boss;
        // A zone breaks only if given points of its own; with the default of 0 it just passes
        // damage on to the boss.
        if (partHp > 0f)
        {
            zone.isDestructible = true;
            zone.DestructiblePartHp = partHp;
            var effect = new GameObject(name + " Burst", boss.Transform);
            // Switched off before the note is added, so that adding it records nothing and only a
            // later activation does.
            effect.SetActive(false);
            effect.AddComponent<EnableNote>();
            zone.destroyParticles = effect;
        }
        return zone;
    }

    private static void Hit(IDamageable zone, float damage, bool isPlayer = true) =>
        zone.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, null, isPlayer, false, null, 0f);

    /// <summary>
    /// Builds an attack that hurts by distance from a point instead of by a damage zone. The point
    /// is set in world space but parented to the boss, so it moves along with him.
    /// </summary>
    private static MeleeBossAttack Wave(MeleeBoss boss, string name, float damage, float distance, Vector3 point, float delay = 0f)
    {
        var spawn = new GameObject(name + " Point", boss.Transform).Transform;
        spawn.Position = point;
        var effect = new GameObject(name + " Wave", boss.Transform);
        effect.SetActive(false);
        effect.AddComponent<EnableNote>();
        return new MeleeBossAttack
        {
            atkName = name, attackClip = new AnimationClip(name) { Length = 1.2f }, waveImpact = true, waveImpactDamage = damage,
            waveImpactDistance = distance, waveImpactDelay = delay, waveEffectsSpawnPoint = spawn, wave_p = effect,
        };
    }

    /// <summary>
    /// The boss has 100 points and a zone multiplies the hit: 25 at a factor of 2 takes 50 and
    /// leaves the bar at 0.5, while 50 at a factor of 2 takes exactly 100 and kills.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 0f, MeleeBossState.Death)]
    [InlineData(40f, 1f, 0.6f, MeleeBossState.Attacking)]
    [InlineData(25f, 2f, 0.5f, MeleeBossState.Attacking)]
    [InlineData(50f, 2f, 0f, MeleeBossState.Death)]
    public void AZoneHitOfTheRemainingPointsKillsAndASmallerOneLeavesTheBarAtTheFraction(float damage, float aug, float fill, MeleeBossState state)
    {
        var boss = Boss(new Vector3(0f, 0f, 20f));
        var zone = Zone(boss, "Head", boss.Transform, aug);
        // A new boss is dormant and would ignore the hit, so he is set fighting first.
        boss.BossState = MeleeBossState.Attacking;
        Hit(zone, damage);
        Assert.Equal(state, boss.BossState);
        Assert.Equal(fill, boss.bossHpSlider.FillAmount, 3);
        Assert.Equal(100f - damage * aug, boss.hp, 3);
    }

    [Theory]
    [InlineData(MeleeBossState.Dormant)]
    [InlineData(MeleeBossState.Outro)]
    public void HitsWhileDormantOrInTheOutroChangeNothing(MeleeBossState state)
    {
        var boss = Boss(new Vector3(0f, 0f, 20f));
        // Set directly, so that the state alone decides whether the 60 points count.
        boss.BossState = state;
        Hit(Zone(boss, "Legs", boss.Transform), 60f);
        Assert.Equal(100f, boss.hp);
        Assert.Equal(1f, boss.bossHpSlider.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItsDeathEndsTheLevelOrCountsDownOnceEvenWhenSetAgain(bool endsLevel)
    {
        var boss = Boss(new Vector3(0f, 0f, 20f), setUp: b => b.killingBossEndsLevel = endsLevel);
        // The boss already counts as one. The extra enemy keeps the counter off zero, so a single
        // count-down gives 1, a double one would give 0, and the mission cannot complete merely by
        // running out of enemies.
        Mission.EnemyCounter += 1;
        Assert.Equal(2, Mission.EnemyCounter);
        boss.BossState = MeleeBossState.Death;
        // Asks for Death a second time through the test fields, which take effect in a later
        // frame; the steps below give them time.
        boss.testState = MeleeBossState.Death;
        boss.testStateOnce = true;
        Step(2);
        // When the death ends the level the counter is left at 2 and the mission is completed;
        // otherwise it only drops by one.
        Assert.Equal(endsLevel ? 2 : 1, Mission.EnemyCounter);
        Assert.Equal(endsLevel, Mission.Completed);
    }

    [Fact]
    public void ItWakesAtItsSphereWalksUpAndUsesBothAttacks()
    {
        // The choice between the two attacks is random, so the seed keeps the run repeatable.
        Random.InitState(7);
        MeleeBossAttack slam = null, stomp = null;
        var boss = Boss(new Vector3(0f, 0f, 20f), hp: 1500f, setUp: b =>
        {
            var sphere = new GameObject("Detection", b.Transform).AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            // With the boss at z = 20, the player's start at -5 is 25 m off and outside the
            // sphere; the later move to 9 brings him within 11 m.
            sphere.Radius = 12f;
            b.detectionTrigger = sphere;
            // The state he enters on waking; until the sphere is touched he stays dormant.
            b.stateToStartWith = MeleeBossState.Attacking;
            slam = Wave(b, "Slam", 0f, 10f, b.Transform.Position);
            stomp = Wave(b, "Stomp", 0f, 10f, b.Transform.Position);
            // Shorter than the 1.2 s clip from Wave, so more strikes fit into the time allowed
            // below.
            slam.attackClip = Clip(0.4f);
            stomp.attackClip = Clip(0.4f);
            b.meleeBossAttacks = new[] { slam, stomp };
        }, player: new Vector3(0f, 0f, -5f));
        RunSeconds(0.5f);
        Assert.Equal(MeleeBossState.Dormant, boss.BossState);
        PlaceBody(yard, new Vector3(0f, 0f, 9f));
        RunSeconds(0.2f);
        Assert.Equal(MeleeBossState.Attacking, boss.BossState);
        Assert.False(boss.detectionTrigger.Enabled);
        // Waits up to 40 times 0.5 s for both attacks to show. He has to walk up first, and chance
        // may repeat one attack several times.
        for (int i = 0; i < 40 && (EnableNote.Seen.Count(n => n == "Slam Wave") == 0 || EnableNote.Seen.Count(n => n == "Stomp Wave") == 0); i++)
        {
            // OnEnable fires only when an object goes from off to on, so an effect left on would
            // hide the next use of its attack.
            slam.wave_p.SetActive(false);
            stomp.wave_p.SetActive(false);
            RunSeconds(0.5f);
        }
        Assert.Contains("Slam Wave", EnableNote.Seen);
        Assert.Contains("Stomp Wave", EnableNote.Seen);
        // His attack range is 3.5 m; the rest is slack for where he comes to a halt.
        Assert.True(Flat(boss.Transform.Position, yard.Player.Transform.Position) < 4f);
    }

    private static AnimationClip Clip(float seconds) => new("strike") { Length = seconds };

    [Fact]
    public void AWaveDealsItsDamageAndMoreByTheDistanceFromItsPoint()
    {
        // Boss 4 m from the player, the wave point 5 m from him: 12, then 5 / 10 of 12 again.
        var boss = Boss(new Vector3(0f, 0f, 4f), setUp: b => b.meleeBossAttacks = new[] { Wave(b, "Slam", 12f, 10f, new Vector3(0f, 0f, 5f), 0.6f) },
            player: new Vector3(0f, 0f, 0f));
        // Damage has to show in the player's points here.
        yard.Player.invulnerable = false;
        // Reads where the player really stands, since the zero start position was replaced on
        // loading, and sets the boss and the wave point at 4 m and 5 m from there.
        var player = yard.Player.Transform.Position;
        boss.Transform.Position = player + new Vector3(0f, 0f, 4f);
        boss.meleeBossAttacks[0].waveEffectsSpawnPoint.Position = player + new Vector3(0f, 0f, 5f);
        boss.AttackPlayer();
        RunSeconds(0.5f);
        // At 0.5 s the 0.6 s delay has not run out, so no damage may have landed; the next 0.2 s
        // take it past.
        Assert.Equal(100f, yard.Player.hitPoints);
        RunSeconds(0.2f);
        // The body settles a few centimetres while the wave waits.
        Assert.Equal(82f, yard.Player.hitPoints, 1);
        Assert.Equal(new[] { "Slam Wave" }, EnableNote.Seen);
    }

    [Fact]
    public void BreakingAZoneShowsItsOwnAndEachZoneBelowItsEffectOnce()
    {
        MeleeBossDamagePart chest = null;
        var boss = Boss(new Vector3(0f, 0f, 20f), hp: 1500f, setUp: b =>
        {
            // The zones nest: the chest holds both shoulders, and the left shoulder holds the
            // pauldron, so breaking has to reach two levels down.
            chest = Zone(b, "Chest", b.Transform, partHp: 300f);
            var shoulder = Zone(b, "Left Shoulder", chest.Transform, partHp: 100f);
            Zone(b, "Right Shoulder", chest.Transform, partHp: 100f);
            Zone(b, "Pauldron", shoulder.Transform, partHp: 50f);
        });
        boss.BossState = MeleeBossState.Attacking;
        Hit(chest, 300f);
        // The chest is already broken, so this hit must neither repeat an effect nor cost the boss
        // points: 1500 - 300 stays 1200.
        Hit(chest, 10f);
        Step(2);
        // Sorted, because the order in which the effects start does not matter; a repeated one
        // would still make the lists differ.
        Assert.Equal(new[] { "Chest Burst", "Left Shoulder Burst", "Pauldron Burst", "Right Shoulder Burst" }, EnableNote.Seen.Order());
        Assert.False(chest.IsAlive());
        Assert.Equal(1200f, boss.hp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArmourOnAnNpcPassesTheHitOnWithItsOwnSender(bool byPlayer)
    {
        AI captain = null, ally = null;
        CustomEnemyDamage plate = null;
        LoadYard(() =>
        {
            captain = NpcTemplates.Soldier(new Vector3(0f, 0f, 20f), 3, watch: true);
            ally = NpcTemplates.Soldier(new Vector3(5f, 0f, 20f), 1, watch: true);
            plate = new GameObject("Plate", captain.Transform).AddComponent<CustomEnemyDamage>();
            plate.character_ref = captain.GetComponent<CharacterDamage>();
            // Armour halves the hit before it reaches the captain, so 80 takes 40 of his 100.
            plate.damageAug = 0.5f;
        }, player: new Vector3(-40f, 0f, -40f));
        var damage = captain.CharacterDamageComponent;
        damage.hitPoints = 100f;
        plate.ApplyDamage(80f, Vector3.UnitZ, ally.Transform.Position, byPlayer ? yard?.Player.Transform : ally.Transform, byPlayer, false, null, 0f);
        Assert.Equal(60f, damage.hitPoints, 2);
        // The ally is the sender in both cases here, so only the byPlayer flag can decide whether
        // the player is blamed. Without it the captain must turn on the ally.
        plate.ApplyDamage(20f, Vector3.UnitZ, ally.Transform.Position, ally.Transform, byPlayer, false, null, 0f);
        Assert.Equal(byPlayer, captain.playerAttacked);
        if (!byPlayer) Assert.Equal(ally.Transform, captain.target);
    }

    /// <summary>
    /// The fill is kept within 0 and 1: 150 of 100 shows full and -10 shows empty. A maximum of 0
    /// gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-10f, 100f, 0f)]
    [InlineData(30f, 0f, 0f)]
    public void TheNpcBossBarClampsItsFillAndShowsNothingWithoutAMaximum(float hitPoints, float maximum, float fill) =>
        Assert.Equal(fill, BossHealthBar.Fill(hitPoints, maximum), 3);

    [Fact]
    public void AStrikeArmsItsZoneForItsClipAndTheTimerSwitchesItOff()
    {
        MeleeBossAttack slam = null;
        var boss = Boss(new Vector3(0f, 0f, 20f), setUp: b =>
        {
            var zoneObj = new GameObject("Slam Zone");
            zoneObj.AddComponent<BoxCollider>().IsTrigger = true;
            zoneObj.Transform.LocalScale = new Vector3(3f, 3f, 3f);
            slam = new MeleeBossAttack
            {
                atkName = "Slam", atkDamage = 12f, damageZone = zoneObj.AddComponent<Game.World.DamageZone>(),
                damageAutoTurnOff = zoneObj.AddComponent<AutoTurnOffTimer>(), toggleOnlyduringAnim = true, attackClip = Clip(1.2f),
            };
            // The zone starts switched off, so finding it on later proves that the strike armed
            // it.
            zoneObj.SetActive(false);
            b.meleeBossAttacks = new[] { slam };
        });
        var zone = slam.damageZone.GameObject;
        yard.Player.invulnerable = false;
        // Laid over the player so that he is inside once it is armed; it has no parent, so it
        // stays there wherever the boss goes.
        zone.Transform.Position = yard.Player.Transform.Position;
        // The second strike shows that the zone can be armed again after the timer has switched it
        // off.
        for (int strike = 0; strike < 2; strike++)
        {
            float before = yard.Player.hitPoints;
            boss.AttackPlayer();
            Assert.True(zone.ActiveSelf);
            // The attack's own damage is handed to the zone when the strike starts; the test never
            // sets it on the zone.
            Assert.Equal(12f, slam.damageZone.damage);
            // The clip lasts 1.2 s: at 1.1 s the zone must still be on, and at 1.3 s off.
            RunSeconds(1.1f);
            Assert.True(zone.ActiveSelf);
            // Exactly 12 for the whole strike, although the player stands in the zone for over a
            // second of frames.
            Assert.Equal(before - 12f, yard.Player.hitPoints, 2);
            RunSeconds(0.2f);
            Assert.False(zone.ActiveSelf);
            RunSeconds(1f);
        }
    }
}
