using Engine;

namespace Game.Core;

/// <summary>One pool of the scene's object pool: copies of one template, handed out strictly in turn.</summary>
[Serializable]
public class MultiDimensionalPool
{
    public GameObject prefab;
    public int poolSize;
    public int nextActive;
    public bool ignorePlayerCollision;
    public List<GameObject> pooledObjs = new();
}
