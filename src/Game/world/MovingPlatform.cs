using Engine;
using Engine.Physics;

namespace Game.World;

/// <summary>
/// A platform that travels back and forth diagonally between two points (x falling as z rises). The player's
/// movement carries whoever stands on it.
/// </summary>
public class MovingPlatform : Behaviour
{
    public Transform pointB;
    public Transform pointA;

    /// <summary>Units per sixtieth of a second.</summary>
    public float speed = 1f;
    public float direction = 1f;
    public Transform myTransform;

    protected override void Start() => myTransform = Transform;

    protected override void FixedUpdate()
    {
        if (pointA is null || pointB is null) return;
        float z = myTransform.Position.Z;
        if (z < pointA.Position.Z) direction = 1f;
        else if (z > pointB.Position.Z) direction = -1f;
        float s = direction * speed * Time.DeltaTime * 60f;
        myTransform.Position += new Vector3(-s, 0f, s);
    }

    protected override void OnCollisionEnter(Collision collision) => LandedShells.Recycle(collision);
}
