using Engine;
using Engine.Physics;

namespace Game.Core;

/// <summary>
/// The scene's pre-filled object pools, addressed by index (0 holds the temporary audio objects). Spawning hands
/// out a pool's copies strictly in turn, without asking whether a copy is still in use: when all are out, the
/// oldest is taken back. Recycling puts a copy back under the pool, switched off.
/// </summary>
public class QuibObjectPool : Behaviour
{
    public Collider FPSWalkerCapsule;
    public static QuibObjectPool instance;

    public Transform myTransform;
    public List<MultiDimensionalPool> objRegistry = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        FPSWalkerCapsule = PlayerBodyCollider();
        myTransform = Transform;
        foreach (var pool in objRegistry)
        {
            for (int j = 0; j < pool.poolSize; j++)
            {
                if (!pool.prefab.IsAlive()) break;
                var copy = Instantiate(pool.prefab, myTransform.Position, myTransform.Rotation);
                if (pool.ignorePlayerCollision) IgnorePlayer(copy);
                copy.SetActive(false);
                pool.pooledObjs.Add(copy);
                copy.Transform.SetParent(myTransform, true);
            }
        }
    }

    /// <summary>The next copy of pool <paramref name="objRegIndex"/>, switched on and then moved to the pose.</summary>
    public GameObject SpawnPooledObj(int objRegIndex, Vector3 pos, Quaternion rot)
    {
        var pool = PoolAt(objRegIndex);
        if (pool is null) return null;
        if (pool.pooledObjs.Count == 0)
        {
            Log.Error("QuibObjectPool: pool " + objRegIndex + " has no objects to hand out.", this);
            return null;
        }
        if (pool.nextActive >= pool.pooledObjs.Count) pool.nextActive = 0;
        var obj = pool.pooledObjs[pool.nextActive];
        pool.nextActive = pool.nextActive == pool.pooledObjs.Count - 1 ? 0 : pool.nextActive + 1;
        if (!obj.IsAlive())
        {
            Log.Error("QuibObjectPool: an object of pool " + objRegIndex + " was destroyed.", this);
            return null;
        }
        // Switched on before it moves, so whatever runs on enabling sees the old pose.
        obj.SetActive(true);
        obj.Transform.Position = pos;
        obj.Transform.Rotation = rot;
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> back to pool <paramref name="objRegIndex"/>: under the pool, switched off.</summary>
    public GameObject RecyclePooledObj(int objRegIndex, GameObject obj)
    {
        var pool = PoolAt(objRegIndex);
        if (pool is null) return null;
        if (obj is null || !pool.pooledObjs.Contains(obj))
        {
            Log.Error("QuibObjectPool: " + (obj?.Name ?? "nothing") + " is not an object of pool " + objRegIndex + ".", this);
            return null;
        }
        obj.Transform.SetParent(myTransform, true);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The collider of the player's movement component, through the camera rig; when the rig has not started yet the
    /// registry's movement component stands in, so the pool does not depend on which of the two starts first.
    /// </summary>
    private static Collider PlayerBodyCollider()
    {
        var walker = ServiceLocator.cameraControl?.FPSWalkerComponent;
        if (!walker.IsAlive()) walker = ServiceLocator.fpsRigidBodyWalker;
        return walker?.GetComponent<Collider>();
    }

    private void IgnorePlayer(GameObject copy)
    {
        if (!FPSWalkerCapsule.IsAlive()) return;
        var collider = copy.GetComponentInChildren<Collider>(true);
        if (collider is not null) Physics.IgnoreCollision(collider, FPSWalkerCapsule);
    }

    private MultiDimensionalPool PoolAt(int index)
    {
        if (index >= 0 && index < objRegistry.Count && objRegistry[index] is not null) return objRegistry[index];
        Log.Error("QuibObjectPool: there is no pool " + index + ".", this);
        return null;
    }
}
