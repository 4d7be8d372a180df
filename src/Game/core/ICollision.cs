using Engine.Physics;

namespace Game.Core;

/// <summary>Receives the filtered collisions of the owner's parts.</summary>
public interface ICollision
{
    /// <summary>A filtered collision of one of the parts (null when the owner reports to itself).</summary>
    void Collided(Collision collision);
}
