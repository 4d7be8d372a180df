namespace Engine.Tests.Physics;

/// <summary>Records, each frame, how far its object's transform is from its body's pose.</summary>
public sealed class PoseProbe : Behaviour
{
    public readonly List<float> Gaps = new();

    protected override void Update()
    {
        var body = GetComponent<Engine.Physics.Rigidbody>();
        Gaps.Add(Vector3.Distance(Transform.Position, body.Position));
    }
}
