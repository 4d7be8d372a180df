using Engine;

namespace Game.World;

/// <summary>Something on the menu street that slides with it along the world's forward axis.</summary>
public class MenuObject : Behaviour
{
    public int ObjectSpeed = 6;

    protected override void Update() => Transform.Position += Vector3.UnitZ * (ObjectSpeed * Time.DeltaTime);
}
