namespace Engine.Tests.Physics;

/// <summary>Moves its object each frame along a straight line at a constant speed, then stops.</summary>
public sealed class PathMover : Behaviour
{
    public Vector3 Velocity;
    public float Duration;
    private float elapsed;

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        float dt = MathF.Min(Time.DeltaTime, Duration - elapsed);
        elapsed += dt;
        Transform.Position += Velocity * dt;
    }
}
