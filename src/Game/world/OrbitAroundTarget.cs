using Engine;

namespace Game.World;

/// <summary>Circles its target about the world up axis, always facing it. Without a target it stands still.</summary>
public class OrbitAroundTarget : Behaviour
{
    public GameObject target;
    public float speed = 20f;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        var centre = target.Transform.Position;
        Transform.RotateAround(centre, Vector3.UnitY, speed * Time.DeltaTime);
        if ((centre - Transform.Position).LengthSquared() > 1e-10f) Transform.LookAt(centre);
    }
}
