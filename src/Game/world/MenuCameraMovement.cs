using Engine;

namespace Game.World;

/// <summary>Drifts the menu camera along its own axes; far from the origin it jumps back, before precision suffers.</summary>
public class MenuCameraMovement : Behaviour
{
    private const float Far = 10000f;

    public float speed = 10f;
    public float speedx = 10f;
    public float speedy = 10f;
    public float speedz = 10f;
    public Vector3 direction;

    protected override void Start() => direction = new Vector3(speedx, speedy, speedz);

    protected override void Update()
    {
        var p = Transform.Position;
        if (p.X > Far || p.Y > Far || p.Z > Far) Transform.Position = Vector3.Zero;
        Transform.Translate(direction * (Time.DeltaTime * speed));
    }
}
