using Engine;

namespace Game.World;

/// <summary>A figure of the menu backdrop walking along its own forward axis.</summary>
public class MenuZombieWalk : Behaviour
{
    public int walkMovementSpeed = 1;

    protected override void Update() => Transform.Position += Transform.Forward * (walkMovementSpeed * Time.DeltaTime);
}
