using Engine;

namespace Game.Core;

/// <summary>Keeps turning its object toward the player's camera (or away from it), smoothed by <see cref="damping"/>.</summary>
public class LookAtPlayer : Behaviour
{
    public GameObject cam;
    public bool neutral_Y;
    public float damping;
    public bool invertY;
    public Vector3 workingAngles;

    protected override void Start() => cam = ServiceLocator.cameraControl?.GameObject;

    protected override void Update()
    {
        if (!cam.IsAlive()) return;
        workingAngles = LookDirection(Transform.Position, cam.Transform.Position, invertY, neutral_Y);
        TurnToward(Transform, workingAngles, Quaternion.Identity, Time.DeltaTime * damping);
    }

    /// <summary>From own position to the other (or back with <paramref name="invert"/>), flattened with <paramref name="flatten"/>.</summary>
    internal static Vector3 LookDirection(Vector3 own, Vector3 other, bool invert, bool flatten)
    {
        var direction = invert ? own - other : other - own;
        if (flatten) direction.Y = 0f;
        return direction;
    }

    /// <summary>Turns part of the way toward looking along <paramref name="direction"/> (world up), with an offset on top.</summary>
    internal static void TurnToward(Transform transform, Vector3 direction, Quaternion offset, float fraction)
    {
        // Standing on the target gives no direction to look along: keep the current facing.
        if (direction.LengthSquared() < 1e-12f) return;
        var goal = Rotation.LookRotation(direction) * offset;
        transform.Rotation = Quaternion.Slerp(transform.Rotation, goal, Math.Clamp(fraction, 0f, 1f));
    }
}
