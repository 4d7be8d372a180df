using Engine;
using Engine.Physics;

namespace Game.Levels;

/// <summary>Static level geometry made of boxes.</summary>
public static class Blocks
{
    /// <summary>A static solid box centred at <paramref name="centre"/>, turned by <paramref name="eulerDegrees"/>.</summary>
    public static GameObject Box(string name, Vector3 centre, Vector3 size, Vector3 eulerDegrees = default, string tag = GameObject.Untagged)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.SetPositionAndRotation(centre, Rotation.Euler(eulerDegrees));
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>A static trigger volume.</summary>
    public static GameObject Trigger(string name, Vector3 centre, Vector3 size)
    {
        var volume = new GameObject(name);
        volume.Transform.Position = centre;
        var collider = volume.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return volume;
    }
}
