using Engine;
using Engine.Physics;
using Game.Core;
using Game.Weapons;

namespace Game.World;

/// <summary>Spent cases that land on moving platforms go back to their pool instead of riding along.</summary>
public static class LandedShells
{
    public static void Recycle(Collision collision)
    {
        var landed = collision.GameObject;
        if (landed is null || landed.Layer != GameLayers.Shells || !landed.TryGetComponent<ShellEjection>(out var shell)) return;
        var pool = QuibObjectPool.instance;
        if (pool.IsAlive()) pool.RecyclePooledObj(shell.RBPoolIndex, landed);
        else Log.Warning("LandedShells: the scene has no object pool for " + landed.Name + ".", landed);
    }
}
