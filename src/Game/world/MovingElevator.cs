using Engine;
using Engine.Physics;

namespace Game.World;

/// <summary>An elevator that travels endlessly between its start and a point below it; spent cases landing on it are recycled.</summary>
public class MovingElevator : Behaviour
{
    public Transform pointB;
    public Vector3 pointA;

    /// <summary>Units per sixtieth of a second.</summary>
    public float speed = 1f;
    public float direction = 1f;
    public Transform myTransform;

    protected override void Start()
    {
        myTransform = Transform;
        pointA = myTransform.Position;
    }

    protected override void FixedUpdate()
    {
        if (pointB is null) return;
        float y = myTransform.Position.Y;
        if (y > pointA.Y) direction = -1f;
        else if (y < pointB.Position.Y) direction = 1f;
        myTransform.Position += new Vector3(0f, direction * speed * Time.DeltaTime * 60f, 0f);
    }

    protected override void OnCollisionEnter(Collision collision) => LandedShells.Recycle(collision);
}
