using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Levels;

/// <summary>Level geometry made of boxes: solid and drawn, or trigger volumes.</summary>
public static class Blocks
{
    /// <summary>
    /// A static solid box centred at <paramref name="centre"/>, turned by <paramref name="eulerDegrees"/>; drawn with
    /// <paramref name="material"/> when one is given.
    /// </summary>
    public static GameObject Box(string name, Vector3 centre, Vector3 size, Vector3 eulerDegrees = default,
        string tag = GameObject.Untagged, Material material = null)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.SetPositionAndRotation(centre, Rotation.Euler(eulerDegrees));
        box.Transform.LocalScale = size;
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        if (material is not null)
        {
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Get(PrimitiveType.Box);
            renderer.SharedMaterial = material;
        }
        return box;
    }

    /// <summary>A drawn static box with a surface tag, on <paramref name="layer"/> (<c>GameLayers.Ground</c> for what NPCs and allies walk on).</summary>
    public static GameObject Solid(string name, Vector3 centre, Vector3 size, string tag, Material material, int layer = 0, Vector3 eulerDegrees = default)
    {
        var box = Box(name, centre, size, eulerDegrees, tag, material);
        box.Layer = layer;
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
