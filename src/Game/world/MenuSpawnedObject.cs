using Engine;

namespace Game.World;

/// <summary>Marks a copy an object spawner made, so the far end of the street can remove it.</summary>
public class MenuSpawnedObject : Behaviour
{
    public objectSpawner spawner;

    public void Remove()
    {
        if (spawner.IsAlive()) spawner.Forget(GameObject);
        Destroy(GameObject);
    }
}
