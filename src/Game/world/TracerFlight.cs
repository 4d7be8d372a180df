using Engine;

namespace Game.World;

/// <summary>A pooled tracer streak that flies along its forward and switches itself off after a moment.</summary>
public class TracerFlight : Behaviour
{
    public float speed = 320f;
    public float life = 0.3f;
    private float offAt;

    protected override void OnEnable() => offAt = Time.TimeSinceStart + life;

    protected override void Update()
    {
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
        if (Time.TimeSinceStart >= offAt) GameObject.SetActive(false);
    }
}
