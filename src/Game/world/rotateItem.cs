using Engine;

namespace Game.World;

/// <summary>Spins its object about its own axes at a steady rate.</summary>
public class rotateItem : Behaviour
{
    public float rotx = 50f;
    public float roty = 50f;
    public float rotz = 50f;

    protected override void Update() => Transform.Rotate(new Vector3(rotx, roty, rotz) * Time.DeltaTime);
}
