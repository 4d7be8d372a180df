using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.World;

/// <summary>Throws its body once, back along and up the main camera's axes, in its first physics step.</summary>
public class AddForceRBody : Behaviour
{
    public float thrustback = 200f;
    public float thrustup = 100f;
    public Rigidbody rb;
    public bool shouldIthrow = true;

    protected override void OnEnable()
    {
        if (!rb.IsAlive()) rb = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (!shouldIthrow) return;
        var camera = Camera.Main;
        if (!rb.IsAlive() || camera is null) return;
        rb.AddForce(thrustback * camera.Transform.Forward + thrustup * camera.Transform.Up);
        shouldIthrow = false;
    }
}
