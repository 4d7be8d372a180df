using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Moves its body like the player does: a velocity change toward the wanted horizontal velocity each physics step.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 Wanted;
    private Rigidbody body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        var v = body.Velocity;
        body.AddForce(new Vector3(Wanted.X - v.X, 0f, Wanted.Z - v.Z), ForceMode.VelocityChange);
    }
}
