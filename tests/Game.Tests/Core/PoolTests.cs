/*
 * Checks two pools. QuibObjectPool fills a fixed number of copies per registry entry when it
 * starts and hands them out in rotation, while ParticlePoolingManager creates copies on demand and
 * reuses idle ones. MakePool registers the templates while the scene is being built and then runs
 * one frame, after which the copies exist and can be spawned or recycled by registry index.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.Tests.Core;

public class PoolTests : CoreTest
{
    /// <summary>Records where its object stood each time it was switched on.</summary>
    private sealed class EnableProbe : Behaviour
    {
        public readonly List<Vector3> enabledAt = new();
        protected override void OnEnable() => enabledAt.Add(Transform.Position);
    }

    /// <summary>
    /// The registry has to be filled inside Load, before the Step in which the pool makes its
    /// copies. The pool stands at (0, -50, 0) so that a copy's resting place differs from the spawn
    /// positions used in the tests.
    /// </summary>
    private static QuibObjectPool MakePool(params (GameObject Template, int Size)[] pools)
    {
        QuibObjectPool pool = null;
        Load(() =>
        {
            pool = new GameObject("Pool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -50f, 0f);
            foreach (var (template, size) in pools) pool.objRegistry.Add(new MultiDimensionalPool { prefab = template, poolSize = size });
        });
        Step();
        return pool;
    }

    private static GameObject Mark()
    {
        var template = GameObject.Template("Mark");
        template.AddComponent<EnableProbe>();
        return template;
    }

    [Fact]
    public void PoolFillsSwitchedOffCopiesUnderItselfAndHandsThemOutInTurn()
    {
        // An entry with a null prefab keeps its place in the registry, so later indices do not
        // shift; it gets no copies and logs no error.
        var pool = MakePool((Mark(), 3), (null, 4));
        Assert.Same(pool, QuibObjectPool.instance);
        var copies = pool.objRegistry[0].pooledObjs;
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.All(copies, c => Assert.Same(pool.Transform, c.Transform.Parent));
        Assert.Empty(pool.objRegistry[1].pooledObjs);
        Assert.Equal(0, Log.ErrorCount);

        // Four requests to three copies: the fourth wraps round to copy 0 and moves it to x = 4,
        // even though it is still in use.
        var handed = Enumerable.Range(1, 4).Select(i => pool.SpawnPooledObj(0, new Vector3(i, 0f, 0f), Quaternion.Identity)).ToList();

        Assert.Equal(new[] { copies[0], copies[1], copies[2], copies[0] }, handed);
        Assert.Equal(new Vector3(4f, 0f, 0f), copies[0].Transform.Position);
        Assert.True(copies[0].ActiveInHierarchy);
        // Switched on before moving: the copy's enable saw where it stood before.
        var probe = copies[0].GetComponent<EnableProbe>();
        // Copy 0 was still on at the fourth request, so no new enable was recorded; switching it
        // off and on would have left a later position here.
        Assert.Equal(new Vector3(0f, -50f, 0f), probe.enabledAt.Last());
    }

    [Fact]
    public void RecyclingPutsTheCopyBackWithoutChangingTheTurn()
    {
        var pool = MakePool((Mark(), 3));
        var copies = pool.objRegistry[0].pooledObjs;
        var holder = new GameObject("Holder");
        // Three spawns complete a turn, so copy 0 is next. Copy 1 is then moved under another
        // parent, to show that recycling brings it back to the pool.
        for (int i = 0; i < 3; i++) pool.SpawnPooledObj(0, Vector3.One, Quaternion.Identity);
        copies[1].Transform.SetParent(holder.Transform);

        Assert.Same(copies[1], pool.RecyclePooledObj(0, copies[1]));

        Assert.False(copies[1].ActiveSelf);
        Assert.Same(pool.Transform, copies[1].Transform.Parent);
        // The turn goes on with copy 0 and does not favour the copy just returned.
        Assert.Same(copies[0], pool.SpawnPooledObj(0, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void SetUpFaultsAreLoggedAndHandOutNothing()
    {
        var pool = MakePool((Mark(), 0), (Mark(), 1));
        var stranger = new GameObject("Stranger");

        // Five misuses with one logged error apiece: an entry of size 0, an index past the end, a
        // negative index, an object the pool does not own, and a valid copy recycled under an
        // index that does not exist.
        Assert.Null(pool.SpawnPooledObj(0, Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.SpawnPooledObj(2, Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.SpawnPooledObj(-1, Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.RecyclePooledObj(1, stranger));
        Assert.Null(pool.RecyclePooledObj(5, pool.objRegistry[1].pooledObjs[0]));

        Assert.Equal(5, Log.ErrorCount);
        // A rejected object must be left as it was, neither switched off nor placed under the
        // pool.
        Assert.True(stranger.ActiveSelf);
        Assert.Null(stranger.Transform.Parent);
    }

    [Fact]
    public void CopiesCanBeKeptFromTouchingThePlayer()
    {
        var shell = GameObject.Template("Shell");
        shell.AddComponent<BoxCollider>();
        QuibObjectPool pool = null;
        Collider body = null;
        Load(() =>
        {
            // The player and its capsule are created in the same Load as the pool, so the body
            // exists by the time the pool starts and looks for it.
            var walker = new GameObject("Player").AddComponent<FPSRigidBodyWalker>();
            body = walker.GameObject.AddComponent<CapsuleCollider>();
            pool = new GameObject("Pool").AddComponent<QuibObjectPool>();
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = shell, poolSize = 2, ignorePlayerCollision = true });
            // The same prefab without the flag serves as the control: its copy must still collide
            // with the player.
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = shell, poolSize = 1 });
        });
        Step();

        Assert.Same(body, pool.FPSWalkerCapsule);
        Assert.All(pool.objRegistry[0].pooledObjs, c => Assert.True(Physics.GetIgnoreCollision(c.GetComponent<Collider>(), body)));
        Assert.False(Physics.GetIgnoreCollision(pool.objRegistry[1].pooledObjs[0].GetComponent<Collider>(), body));
    }

    [Fact]
    public void ParticlePoolHandsOutTheFirstIdleCopyOrGrows()
    {
        var manager = new GameObject("Particles").AddComponent<ParticlePoolingManager>();
        manager.objectToPool = GameObject.Template("Blood");
        // The copies handed out are still on, so none is idle and each request has to create
        // another.
        var made = Enumerable.Range(0, 3).Select(_ => manager.GetParticles()).ToList();
        Assert.Equal(3, manager.objectsInstantiated.Count);
        Assert.All(made, m => Assert.True(m.ActiveSelf));

        // With two idle copies the earlier one in the list must be chosen.
        made[1].SetActive(false);
        made[2].SetActive(false);
        Assert.Same(made[1], manager.GetParticles());

        // Switching both on by hand leaves no idle copy, which forces the list to grow to four.
        made[1].SetActive(true);
        made[2].SetActive(true);
        var fourth = manager.GetParticles();
        Assert.DoesNotContain(fourth, made);
        Assert.Equal(4, manager.objectsInstantiated.Count);
    }
}
