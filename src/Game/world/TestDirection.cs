using Engine;

namespace Game.World;

/// <summary>A developer aid: shows the dot and cross products and the angle between its forward axis and a destination.</summary>
public class TestDirection : Behaviour
{
    public Transform destination;
    public float dotProduct;
    public Vector3 crossProduct;
    public float dotProductPos;
    public Vector3 crossProductPos;
    public float angle;
    public Vector3 positionFromThis;
    public Vector3 workingVector;

    protected override void Update()
    {
        if (!destination.IsAlive()) return;
        var toDestination = VectorMath.SafeNormalize(destination.Position - Transform.Position);
        var forward = Transform.Forward;
        dotProduct = Vector3.Dot(toDestination, forward);
        crossProduct = Vector3.Cross(toDestination, forward);
        dotProductPos = Vector3.Dot(toDestination, Transform.Position);
        crossProductPos = Vector3.Cross(toDestination, Transform.Position);
        angle = VectorMath.Angle(toDestination, forward);
    }

    /// <summary>Puts the destination at <see cref="positionFromThis"/> taken in this object's space.</summary>
    public void SetDestinationObjTransformPoint()
    {
        if (!destination.IsAlive()) return;
        workingVector = Transform.TransformPoint(positionFromThis);
        destination.Position = workingVector;
    }

    /// <summary>Puts the destination at <see cref="positionFromThis"/> turned from world space into this object's space.</summary>
    public void SetDestinationObjInverseTransformDirection()
    {
        if (!destination.IsAlive()) return;
        workingVector = Transform.InverseTransformDirection(positionFromThis);
        destination.Position = workingVector;
    }
}
