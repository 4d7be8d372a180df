using Engine;

namespace Game.World;

/// <summary>Spins a helicopter's top rotor about its own up axis and its tail rotor about its own side axis.</summary>
public class ChopperBlades : Behaviour
{
    public Transform topblades_T;
    public Transform tailBlades_T;
    public float rotation_Speed = 720f;

    protected override void Update()
    {
        float degrees = rotation_Speed * Time.DeltaTime;
        if (topblades_T.IsAlive()) topblades_T.Rotate(Vector3.UnitY, degrees);
        if (tailBlades_T.IsAlive()) tailBlades_T.Rotate(Vector3.UnitX, degrees);
    }
}
