using Engine;

namespace Game.Core;

/// <summary>A grow-only pool of one effect: hands out the first switched-off copy, or a new one.</summary>
public class ParticlePoolingManager : Behaviour
{
    public GameObject objectToPool;
    public List<GameObject> objectsInstantiated = new();

    protected override void Start() => ServiceLocator.particlePoolingManager = this;

    /// <summary>An idle copy (left switched off for the caller to place and switch on) or a new one, switched on.</summary>
    public GameObject GetParticles()
    {
        foreach (var copy in objectsInstantiated)
            if (copy.IsAlive() && !copy.ActiveSelf) return copy;
        if (!objectToPool.IsAlive())
        {
            Log.Error(Name + ": ParticlePoolingManager has no effect to copy.", this);
            return null;
        }
        var made = Instantiate(objectToPool);
        objectsInstantiated.Add(made);
        return made;
    }
}
