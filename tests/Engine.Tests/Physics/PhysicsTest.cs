/*
 * Builds the boxes, spheres and ground that physics tests are made of and runs the scene for a
 * given time. A collider alone stays fixed; the dynamic builders add a Rigidbody and return it, so
 * that tests can set mass, gravity or velocity before the first step.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Base of physics tests: a running scene built in code, stepped at 60 frames per second.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static GameObject StaticBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A 40 x 1 x 40 slab whose top face is at y = 0.</summary>
    protected static GameObject Ground(int layer = 0) => StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer);

    /// <summary>
    /// The body has default settings; a test that wants a platform sets IsKinematic on the result.
    /// </summary>
    protected static Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go.AddComponent<Rigidbody>();
    }

    protected static Rigidbody DynamicSphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    protected static T Add<T>(Rigidbody body) where T : Component, new() => body.GameObject.AddComponent<T>();

    /// <summary>
    /// Runs whole frames of length Frame, so behaviours' Update runs along with the physics.
    /// </summary>
    protected static void Seconds(float seconds) => Runtime.RunFor(seconds, Frame);
}
