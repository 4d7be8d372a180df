/*
 * Lets the player's drag component pick up the layers that are solid for the player, then places
 * three loose crates that differ in size and mass.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Templates;

namespace Game.Levels;

/// <summary>Loose crates beside the start to pick up with a held use, carry, drop and throw with fire.</summary>
public static class GymDrag
{
    public static void Build(GameObject playerSetUp)
    {
        // A set-up without the drag component only skips this step; the crates are still built.
        var drag = playerSetUp.GetComponentInChildren<DragRigidbody>();
        if (drag is not null) drag.layersToDrag = PlayerSetup.SolidForPlayer;

        var look = GymScenery.Lit(new Color(0.62f, 0.45f, 0.26f), 0.15f);
        // Each centre's height is half the crate's edge, 0.2 for 0.4, so the crates start resting
        // on ground at height 0.
        Crate("Light Crate", new Vector3(-4f, 0.2f, -3f), 0.4f, 0.2f, look);
        Crate("Crate", new Vector3(-5f, 0.3f, -2f), 0.6f, 1f, look);
        Crate("Heavy Crate", new Vector3(-6.5f, 0.4f, -3f), 0.8f, 4f, look);
    }

    private static void Crate(string name, Vector3 centre, float size, float mass, Material material)
    {
        var crate = new GameObject(name) { Tag = GameTags.Wood };
        crate.Transform.Position = centre;
        // The scale sizes collider and mesh together, so both keep unit dimensions.
        crate.Transform.LocalScale = new Vector3(size);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        crate.AddComponent<Rigidbody>().Mass = mass;
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Box);
        renderer.SharedMaterial = material;
    }
}
