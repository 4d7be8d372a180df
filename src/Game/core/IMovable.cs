using Engine;

namespace Game.Core;

/// <summary>The start of a projectile's movement toward a target.</summary>
public interface IMovable
{
    /// <summary>Launches toward a point.</summary>
    void InitializeMovement(Vector3 target, float speed);

    /// <summary>Keeps moving toward a point.</summary>
    void MoveConstantly(Vector3 target, float speed);

    /// <summary>Keeps moving toward a moving target.</summary>
    void FollowConstantly(Transform target, float speed);
}
