using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Counts contact enters and notes the other side of the last one, without allocating.</summary>
public sealed class EnterProbe : Behaviour
{
    public int Enters;
    public Collider LastOther;
    public int LastContactCount;

    protected override void OnCollisionEnter(Collision collision)
    {
        Enters++;
        LastOther = collision.Collider;
        LastContactCount = collision.ContactCount;
    }
}
