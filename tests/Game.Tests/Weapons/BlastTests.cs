/*
 * Checks explosions: damage falloff, cover, push, one hit per character, the attacker that is
 * reported, the single-target variant, and the fuses and chains of barrels and grenades. Target
 * supplies floating boxes that record damage, and Blast creates an explosion with the shared
 * masks, which a test then sets off through Explode. Damage can be read straight after that call,
 * while the push is read after a physics step. Barrels and grenades run on their own fuses, so
 * their tests step through frames instead.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Core;
using Game.Weapons;
using Game.World;

namespace Game.Tests.Weapons;

public class BlastTests : CoreTest
{
    /// <summary>A loose box with a damage recorder on <paramref name="layer"/>.</summary>
    private static (RangeDummy Dummy, Rigidbody Body) Target(string name, Vector3 at, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, at, new Vector3(0.5f, 0.5f, 0.5f));
        box.Layer = layer;
        var body = box.AddComponent<Rigidbody>();
        body.Mass = 10f;
        // Without gravity, any velocity the box gains comes from the blast.
        body.UseGravity = false;
        return (box.AddComponent<RangeDummy>(), body);
    }

    /// <summary>
    /// Creates the blast without setting it off, so a test can still change damage, masks or
    /// attacker. The type parameter lets the single-target variant share this setup.
    /// </summary>
    private static T Blast<T>(Vector3 at) where T : Explosion, new()
    {
        var blast = new GameObject("Blast").AddComponent<T>();
        blast.Transform.Position = at;
        blast.blastMask = ProjectileTemplates.BlastMask;
        blast.obstructionMask = ProjectileTemplates.ObstructionMask;
        return blast;
    }

    /// <summary>
    /// Damage falls linearly to zero at 7 m: 200 x (1 - 3.5/7) = 100 and 200 x (1 - 6/7) = 28.571.
    /// At 6.97 m the remaining 0.86 is not dealt, so no hit is counted, yet the body is still
    /// pushed.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 100f)]
    [InlineData(6f, 28.571f)]
    [InlineData(6.97f, 0f)]
    public void DamageFallsOffWithDistanceAndEveryReachedBodyIsPushed(float distance, float expected)
    {
        (RangeDummy Dummy, Rigidbody Body) target = default;
        Explosion blast = null;
        Load(() =>
        {
            target = Target("Barrel", new Vector3(distance, 1f, 0f));
            blast = Blast<Explosion>(new Vector3(0f, 1f, 0f));
        });
        // There is no collision to hand over when a blast is set off by code, hence null.
        blast.Explode(null);
        Step();
        Assert.Equal(expected, target.Dummy.total, 2);
        Assert.Equal(expected > 0f ? 1 : 0, target.Dummy.hits);
        Assert.True(target.Body.Velocity.X > 0.01f, "pushed away at " + target.Body.Velocity);
        Assert.True(blast.detonated);
    }

    [Fact]
    public void AWallOnTheObstructionLayerShieldsFromDamageAndPush()
    {
        (RangeDummy Dummy, Rigidbody Body) behind = default, open = default;
        Explosion blast = null;
        Load(() =>
        {
            behind = Target("Behind", new Vector3(3f, 1f, 0f));
            // The control: the same distance on the opposite side with nothing in between, which
            // proves that the blast itself works.
            open = Target("Open", new Vector3(-3f, 1f, 0f));
            Blocks.Box("Wall", new Vector3(1.5f, 1f, 0f), new Vector3(0.3f, 3f, 3f)).Layer = GameLayers.Ground;
            blast = Blast<Explosion>(new Vector3(0f, 1f, 0f));
        });
        blast.Explode(null);
        Step();
        Assert.Equal(0, behind.Dummy.hits);
        Assert.Equal(0f, behind.Body.Velocity.Length(), 3);
        Assert.Equal(1, open.Dummy.hits);
        Assert.True(open.Body.Velocity.X < -0.1f);
    }

    [Fact]
    public void ATargetOnTheObstructionLayerIsNotShieldedByItsOwnCollider()
    {
        (RangeDummy Dummy, Rigidbody Body) target = default;
        Explosion blast = null;
        Load(() =>
        {
            target = Target("Barrel", new Vector3(3.5f, 1f, 0f));
            blast = Blast<Explosion>(new Vector3(0f, 1f, 0f));
            // Puts the target's own layer in the obstruction mask, so a line of sight meets the
            // target's collider first. That must not count as cover, and the box takes the same
            // 100 as in the open at 3.5 m.
            blast.obstructionMask = GameLayers.Mask(GameLayers.Default);
        });
        blast.Explode(null);
        Assert.Equal(100f, target.Dummy.total, 2);
    }

    [Fact]
    public void AnNpcOfSeveralPartsIsHurtOnceWithTheLargestAmount()
    {
        AI soldier = null;
        Explosion blast = null;
        Load(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)).Layer = GameLayers.Ground;
            NpcTemplates.Manager();
            soldier = NpcTemplates.Soldier(new Vector3(2f, 0f, 0f), 2, watch: true);
            blast = Blast<Explosion>(new Vector3(0f, 1f, 0f));
            blast.explosionDamage = 70f;
        });
        Step();
        var character = soldier.GetComponent<CharacterDamage>();
        float before = character.hitPoints;
        // Several parts are needed for the test to mean anything; with a single one, damage per
        // part and damage per character would look the same.
        int parts = soldier.GetComponentsInChildren<LocationDamage>().Length;
        Assert.True(parts > 3, "the soldier has " + parts + " parts");
        blast.Explode(null);
        float taken = before - character.hitPoints;
        // The nearest part is under 2 m away: one blast of at most 70 x (1 - 1/7), never one per part.
        Assert.InRange(taken, 40f, 70f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyPartTakesTheFullFormAsAnExplosionNamingTheAttacker(bool isAttackerPlayer)
    {
        Transform attacker = null;
        // Nullable so that a call which never came stays null and fails both checks below.
        bool? isPlayer = null, isExplosion = null;
        Explosion blast = null;
        Transform player = null;
        Load(() =>
        {
            player = new GameObject("Player").AddComponent<Game.Player.FPSPlayer>().Transform;
            var part = Blocks.Box("Part", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            part.Layer = GameLayers.NpcBody;
            part.AddComponent<Spy>().seen = (a, p, e) => (attacker, isPlayer, isExplosion) = (a, p, e);
            blast = Blast<Explosion>(new Vector3(0f, 1f, 0f));
            blast.isAttackerPlayer = isAttackerPlayer;
        });
        blast.Explode(null);
        // The player is named only when the blast is marked as the player's; otherwise the blast
        // names its own transform.
        Assert.Same(isAttackerPlayer ? player : blast.Transform, attacker);
        // Holds in both cases: even for the player's blast the isPlayer argument is false, and the
        // player is known through the attacker argument alone.
        Assert.False(isPlayer);
        Assert.True(isExplosion);
    }

    /// <summary>
    /// Records the long form of ApplyDamage. The two short forms do nothing, so a blast that used
    /// one of them would leave the captured values null and fail the test.
    /// </summary>
    private sealed class Spy : Behaviour, IDamageable
    {
        public Action<Transform, bool, bool> seen;

        public void ApplyDamage(float damage) { }

        public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) { }

        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
            Rigidbody hitBody, float bodyForce) => seen(attacker, isPlayer, isExplosion);
    }

    [Fact]
    public void TheSingleTargetBlastHurtsOnlyWhatItTouchedWithItsFullDamage()
    {
        RangeDummy touched = null, beside = null;
        ExplosionSingleHit blast = null;
        Load(() =>
        {
            // The box's near face is at z = 0.35 and the ball reaches 0.3, so at 4 m/s they touch
            // almost at once. The other box begins at x = 0.75, close by but out of the ball's
            // path.
            touched = Target("Touched", new Vector3(0f, 1f, 0.6f)).Dummy;
            beside = Target("Beside", new Vector3(1f, 1f, 0f)).Dummy;
            blast = Blast<ExplosionSingleHit>(new Vector3(0f, 1f, 0f));
            blast.explosionDamage = 60f;
            var ball = blast.GameObject.AddComponent<SphereCollider>();
            ball.Radius = 0.3f;
            var body = blast.GameObject.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 4f);
            blast.GameObject.AddComponent<Relay>().blast = blast;
        });
        Step(20);
        // The full 60 with no falloff; the linear rule of the ordinary blast would give about 55
        // at 0.6 m.
        Assert.Equal(60f, touched.total);
        Assert.Equal(1, touched.hits);
        Assert.Equal(0, beside.hits);
        Assert.True(blast.detonated);
    }

    /// <summary>Hands the first contact to the blast, as a missile does.</summary>
    private sealed class Relay : Behaviour
    {
        public ExplosionSingleHit blast;

        protected override void OnCollisionEnter(Collision collision)
        {
            // A ball resting against a box can report further contacts, and the flag keeps those
            // from setting the blast off again.
            if (!blast.detonated) blast.Explode(collision);
        }
    }

    [Fact]
    public void BarrelsChainAndAPooledChargeComesBackAsNew()
    {
        ExplosiveObject first = null, second = null, far = null;
        Load(() =>
        {
            first = ProjectileTemplates.Barrel("First", new Vector3(0f, 0f, 0f)).GetComponent<ExplosiveObject>();
            second = ProjectileTemplates.Barrel("Second", new Vector3(3f, 0f, 0f)).GetComponent<ExplosiveObject>();
            far = ProjectileTemplates.Barrel("Far", new Vector3(20f, 0f, 0f)).GetComponent<ExplosiveObject>();
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 20f)).Layer = GameLayers.Ground;
        });
        // Enough to set the barrel off within the call itself, so no frame is needed before its
        // flag is checked.
        first.ApplyDamage(150f);
        Assert.True(first.detonated);
        // Nine frames fall short of the 0.2 s fuse and twelve reach it. The barrel 3 m away then
        // goes off, while the one at 20 m is out of reach.
        Step(9);
        Assert.False(second.detonated, "the fuse is 0.2 s");
        Step(3);
        Assert.True(second.detonated, "the second barrel is set off by the first");
        Assert.False(far.detonated);
        Step(150);
        // A barrel placed in the scene is destroyed, unlike the pooled grenade, which is only
        // deactivated.
        Assert.False(first.IsAlive(), "a scene barrel is gone once its sound is over");
    }

    [Fact]
    public void AGrenadeDetonatesOnceAndItsPooledChargeComesBackAsNew()
    {
        QuibObjectPool pool = null;
        RangeDummy near = null;
        Load(() =>
        {
            pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            WeaponPools.Fill(pool);
            near = Target("Near", new Vector3(2f, 5f, 0f)).Dummy;
        });
        // Gives the filled pool a frame to start before anything is taken from it.
        Step();
        var grenade = pool.SpawnPooledObj(WeaponPools.Grenades, new Vector3(0f, 5f, 0f), Quaternion.Identity);
        var charge = grenade.GetComponent<ExplosiveObject>();
        grenade.GetComponent<GrenadeObject>().fuseTimeAmt = 0.1f;
        // Keeps the grenade at the height of the box 2 m away while its shortened fuse burns.
        grenade.GetComponent<Rigidbody>().UseGravity = false;
        Step(30);
        // Either sign proves the detonation: the sound has played, or the grenade has already gone
        // back.
        Assert.True(charge.audioPlayed || !grenade.ActiveSelf);
        Step(150);
        Assert.Equal(1, near.hits);
        Assert.False(grenade.ActiveSelf);
        // The flag and the hit points must be back at their starting values, or the next grenade
        // taken from this pool slot could not go off normally.
        Assert.False(charge.detonated);
        Assert.Equal(charge.initialHitPoints, charge.hitPoints);
    }

    /// <summary>
    /// The fuse is 2 x (1 - held) + 0.2, with held running from 0 to 1. Half held gives 1 + 0.2 =
    /// 1.2 s, and a full hold still leaves 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0f, 2.2f)]
    [InlineData(0.5f, 1.2f)]
    public void AGrenadeHeldLongerHasAShorterFuse(float held, float fuse) => Assert.Equal(fuse, GrenadeObject.FuseFor(2f, held), 4);
}
