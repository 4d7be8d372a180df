using Engine;
using Game.Core;
using Game.World;

namespace Game.Levels;

/// <summary>
/// A rack of pooled barrels in the works yard: once the whole group has gone off and gone back to its pool, a
/// fresh group is lent out onto the same spots after <see cref="restockSeconds"/>.
/// </summary>
public sealed class Level03BarrelRack : Behaviour
{
    public int poolIndex;
    public Vector3[] spots = Array.Empty<Vector3>();
    public float restockSeconds = 5f;
    [Transient] private GameObject[] lent = Array.Empty<GameObject>();
    [Transient] private float emptySince = -1f;

    protected override void Start() => Restock();

    protected override void Update()
    {
        for (int i = 0; i < lent.Length; i++)
            if (lent[i].IsAlive() && lent[i].ActiveSelf) return;
        if (emptySince < 0f) emptySince = Time.TimeSinceLevelLoad;
        if (Time.TimeSinceLevelLoad - emptySince >= restockSeconds) Restock();
    }

    private void Restock()
    {
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive()) return;
        if (lent.Length != spots.Length) lent = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            lent[i] = pool.SpawnPooledObj(poolIndex, spots[i], Quaternion.Identity);
            lent[i]?.GetComponent<ExplosiveObject>()?.ResetExplosiveObject();
        }
        emptySince = -1f;
    }
}
