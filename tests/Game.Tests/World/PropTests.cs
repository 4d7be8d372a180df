/*
 * Runs crates, breakables and a hanging fruit through real frames and checks what one hit, or
 * several in the same frame, leaves behind. Each test that needs a scene builds it inside Load,
 * hits the props with ApplyDamage, and calls Step so that spawning, removal and physics can happen
 * before it looks. Results are read from component state or by counting live objects by name. The
 * silent audio output is shared by the whole class and lets a test count the sounds that were
 * begun.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Tests.Core;
using Game.Weapons;
using Game.World;

namespace Game.Tests.World;

public class PropTests : CoreTest
{
    private readonly SilentAudioOutput output = new();

    /// <summary>
    /// The base constructor has finished by the time this body runs, so nothing it resets can
    /// replace the output set here. The test framework makes a new instance per test, so BegunCount
    /// starts afresh each time.
    /// </summary>
    public PropTests() => AudioSystem.Output = output;

    /// <summary>
    /// Matches the exact name, so "Ammo(Clone)" counts spawned copies and leaves out the template
    /// "Ammo". The search is followed by an active check, which drops switched-off objects.
    /// </summary>
    private static int Alive(string name) => GameObject.FindAll<Transform>(true).Count(t => t.Name == name && t.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Builds a unit box standing on height 0 with 30 hp. Splinters and loot are templates, and
    /// what the tests look for are their clones.
    /// </summary>
    private static CrateDestroyable Crate(float chance, params string[] loot)
    {
        var box = Blocks.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var crate = box.AddComponent<CrateDestroyable>();
        crate.hp = 30f;
        crate.spawnChance = chance;
        crate.breakParticles = GameObject.Template("Splinters");
        foreach (var name in loot) crate.objToSpawn.Add(GameObject.Template(name));
        return crate;
    }

    /// <summary>
    /// The comparison includes equality: chance 30 drops on draw 30 but not on 31. With draws from
    /// 0 to 99, chance 0 still drops on a 0, and 99 drops on all of them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, true)]
    [InlineData(0f, 1, false)]
    [InlineData(30f, 30, true)]
    [InlineData(30f, 31, false)]
    [InlineData(99f, 99, true)]
    public void TheLootDrawDropsWhenTheChanceReachesIt(float chance, int draw, bool drops) =>
        Assert.Equal(drops, CrateDestroyable.Drops(chance, draw));

    [Fact]
    public void PelletsAndTwoBlastsInOneStepBreakTheCrateOnceWithAtMostOneDrop()
    {
        CrateDestroyable crate = null;
        Load(() => crate = Crate(99f, "Health Pack"));
        // Six pellets of 5 use up the 30 hp; the last two and both blasts strike a crate that is
        // already spent, before any frame has run. Chance 99 makes the drop certain, so exactly
        // one can be asserted.
        for (int i = 0; i < 8; i++) crate.ApplyDamage(5f, null, false);
        crate.ApplyDamage(200f);
        crate.ApplyDamage(200f, Vector3.Zero, Vector3.Zero, null, false, true, null, 0f);
        Step();
        Assert.Equal(1, Alive("Splinters(Clone)"));
        Assert.Equal(1, Alive("Health Pack(Clone)"));
        Assert.False(crate.IsAlive());
    }

    [Fact]
    public void ASeededDrawWithChanceZeroDropsAboutOnceInAHundred()
    {
        Random.InitState(7);
        int drops = 0;
        // With chance 0 a draw drops just on 0, so about 20 of 2000 are expected. The fixed seed
        // makes the count repeatable, and 8 to 35 leaves room for chance.
        for (int i = 0; i < 2000; i++) drops += CrateDestroyable.Drops(0f, Random.Range(0, 100)) ? 1 : 0;
        Assert.InRange(drops, 8, 35);

        Load(() =>
        {
            // Chance 100 covers every draw, and the spacing of 3 keeps the unit boxes apart.
            for (int i = 0; i < 5; i++) Crate(100f, "Ammo", "Health").Transform.Position = new Vector3(3f * i, 0.5f, 0f);
        });
        foreach (var crate in GameObject.FindAll<CrateDestroyable>()) crate.ApplyDamage(50f);
        Step();
        // Either item may be picked, so the two counts are summed: five crates must give five
        // items, one each.
        Assert.Equal(5, Alive("Ammo(Clone)") + Alive("Health(Clone)"));
    }

    [Fact]
    public void BulletMarksOnABrokenCrateGoBackToThePoolAndItsArrowsFallFreeAsAmmunition()
    {
        CrateDestroyable crate = null;
        GameObject holder = null;
        QuibObjectPool pool = null;
        ArrowObject arrow = null;
        Load(() =>
        {
            pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            // A chance of -1 lies below even a draw of 0, so nothing is dropped.
            crate = Crate(-1f);
            // The mark hangs under a holder, and the holder is the crate's child. The pool must
            // take back the holder, so the asserts look at that object and not at the mark.
            holder = new GameObject("Mark Holder", crate.Transform);
            new GameObject("Mark", holder.Transform).AddComponent<FadeOutDecals>();
            var stuck = new GameObject("Arrow", crate.Transform);
            arrow = stuck.AddComponent<ArrowObject>();
            (arrow.myRigidbody, arrow.myBoxCol, arrow.hit) = (stuck.AddComponent<Rigidbody>(), stuck.AddComponent<BoxCollider>(), true);
            // A stuck arrow is kinematic and a trigger. Both start true so that the asserts can
            // see them being cleared.
            arrow.myRigidbody.IsKinematic = true;
            arrow.myBoxCol.IsTrigger = true;
        });
        // Exactly the crate's hp, which is enough to break it.
        crate.ApplyDamage(30f);
        Step();
        Assert.True(holder.IsAlive());
        Assert.Equal(pool.Transform, holder.Transform.Parent);
        Assert.False(holder.ActiveSelf);
        Assert.Equal(0, Alive("Health(Clone)"));
        Assert.True(arrow.IsAlive());
        Assert.False(arrow.Transform.IsChildOf(crate.Transform));
        Assert.Equal(GameTags.Usable, arrow.GameObject.Tag);
        Assert.True(arrow.falling);
        Assert.False(arrow.myRigidbody.IsKinematic);
        Assert.False(arrow.myBoxCol.IsTrigger);
    }

    [Fact]
    public void ABreakableHidesLosesItsColliderPlaysAtItsPitchAndGoesWhenItsParticlesEnd()
    {
        BreakableObject bottle = null;
        BreakableObject window = null;
        Load(() =>
        {
            var material = new Material(MaterialShader.Unlit, "Glass");
            bottle = Blocks.Box("Bottle", new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.4f, 0.2f), material: material).AddComponent<BreakableObject>();
            var burst = bottle.GameObject.AddComponent<ParticleSystem>();
            burst.PlayOnAwake = false;
            burst.Looping = false;
            burst.Duration = 0.2f;
            // The burst fires at time 0 and its particles live half a second, which sets how long
            // the broken bottle stays.
            burst.StartLifetime = 0.5f;
            burst.Bursts.Add(new ParticleBurst(0f, 10));
            var sound = bottle.GameObject.AddComponent<AudioSource>();
            sound.PlayOnAwake = false;
            sound.Clip = Synth.ToClip("shatter", Synth.Tone(900f, 0.3f));
            window = Blocks.Box("Window", new Vector3(3f, 1f, 0f), new Vector3(1f, 1f, 0.05f), material: material).AddComponent<BreakableObject>();
        });
        Step();
        Time.TimeScale = 0.5f;
        // The first 100 leaves the bottle whole and a further 60 breaks it, so damage adds up. The
        // window breaks from a single 150.
        bottle.ApplyDamage(100f);
        Assert.False(bottle.broken);
        bottle.ApplyDamage(60f);
        window.ApplyDamage(150f);
        Assert.True(bottle.broken);
        // The pitch follows the time scale: 0.95 to 1 times 0.5. No frame has run yet, so pitch,
        // sound and hiding all happen within ApplyDamage.
        Assert.InRange(bottle.audioSource.Pitch, 0.475f, 0.5f);
        Assert.True(bottle.audioSource.IsPlaying);
        Assert.False(bottle.GetComponent<MeshRenderer>().Enabled);
        Assert.False(bottle.GetComponent<Collider>().Enabled);
        Time.TimeScale = 1f;
        // Fifty steps make one second. After 0.12 s the particles still live and so does the
        // bottle; a further 1.2 s outlasts them.
        Step(6);
        Assert.True(bottle.IsAlive());
        Step(60);
        Assert.False(bottle.IsAlive());
        // The window has no particle system to wait for, so it stays in the scene, hidden and
        // without collision.
        Assert.True(window.IsAlive());
        Assert.False(window.GetComponent<MeshRenderer>().Enabled);
        Assert.False(window.GetComponent<Collider>().Enabled);
    }

    [Fact]
    public void TheFruitFallsOnceOnItsFirstHit()
    {
        AppleFall apple = null;
        Load(() =>
        {
            apple = Blocks.Box("Apple", new Vector3(0f, 3f, 0f), new Vector3(0.15f, 0.15f, 0.15f)).AddComponent<AppleFall>();
            // Gravity is off, so the fruit hangs at height 3 until a hit turns it on.
            apple.GameObject.AddComponent<Rigidbody>().UseGravity = false;
            var sound = apple.GameObject.AddComponent<AudioSource>();
            sound.PlayOnAwake = false;
            sound.Clip = Synth.ToClip("rustle", Synth.Tone(300f, 0.3f));
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        });
        Step(30);
        Assert.Equal(3f, apple.Transform.Position.Y, 2);
        // A hit with false as its third argument leaves the fruit hanging.
        apple.ApplyDamage(10f, null, false);
        Step();
        Assert.False(apple.GetComponent<Rigidbody>().UseGravity);
        apple.ApplyDamage(10f);
        apple.ApplyDamage(10f);
        Step(90);
        Assert.True(apple.GetComponent<Rigidbody>().UseGravity);
        Assert.InRange(apple.Transform.Position.Y, 0f, 0.3f);
        // Two further hits begin a single sound, which shows that the second one did not start the
        // fall again.
        Assert.Equal(1, output.BegunCount);
    }
}
