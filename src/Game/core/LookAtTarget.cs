using Engine;

namespace Game.Core;

/// <summary>
/// Keeps turning its object toward a target, on unscaled time so it goes on in slow motion and pause. The angle
/// offset is applied to the rotation it turns toward, so it tilts the facing without adding up frame after frame.
/// </summary>
public class LookAtTarget : Behaviour
{
    public Transform target;
    public float rotationSpeed;
    public bool neutral_Y;
    public bool invertY;
    public bool modifyAngle;
    public Vector3 angleModification;
    public Vector3 workingAngles;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        workingAngles = LookAtPlayer.LookDirection(Transform.Position, target.Position, invertY, neutral_Y);
        float step = Time.DeltaTime < 1f ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var offset = modifyAngle ? Rotation.Euler(angleModification) : Quaternion.Identity;
        LookAtPlayer.TurnToward(Transform, workingAngles, offset, step * rotationSpeed);
    }
}
