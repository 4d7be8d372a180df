using Engine;

namespace Game.World;

/// <summary>Circles the point where its target stood when it started, about the world up axis.</summary>
public class RotateAround : Behaviour
{
    public Transform Target;
    public float Speed = 1f;
    public Vector3 m_TargetPosition;

    protected override void Start()
    {
        if (!Target.IsAlive())
        {
            Enabled = false;
            return;
        }
        m_TargetPosition = Target.Position;
    }

    protected override void Update() => Transform.RotateAround(m_TargetPosition, Vector3.UnitY, Speed * Time.DeltaTime);
}
