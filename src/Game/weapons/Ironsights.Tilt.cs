using Engine;

namespace Game.Weapons;

public partial class Ironsights
{
    /// <summary>The point the gun tilts around; without one the gun's parent turns about its own origin.</summary>
    public Transform pivot;
    public float pivotAmt;
    public float dampVel2;
    public float rotateAmtNeutral;

    // Where the gun's parent sits at rest, taken the first time it is seen.
    [Transient] private Transform restingParent;
    [Transient] private Vector3 parentRest;
    [Transient] private GunSway restingSway;

    /// <summary>
    /// After the sway has set the parent's turn for this frame: the parent creeps back to its rest position and tilts
    /// about the pivot by the free-aim offset times the weapon's pivot amount (none while aimed, unless zooming freely).
    /// </summary>
    protected override void LateUpdate()
    {
        float smooth = Time.SmoothDeltaTime, dt = Time.DeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || smooth <= 0f || FPSPlayerComponent is null) return;
        if (WeaponBehaviorComponent is not { } weapon || !gun.IsAlive() || gun.Parent is not { } parent) return;
        if (restingParent != parent)
        {
            restingParent = parent;
            parentRest = parent.LocalPosition;
            restingSway = parent.GetComponent<GunSway>();
        }
        parent.LocalPosition = VectorMath.MoveTowards(parent.LocalPosition, parentRest, 0.005f * smooth);
        bool zoomingFreely = WeaponPivotComponent is { deadzoneZooming: true };
        pivotBobAmt = FPSPlayerComponent.zoomed && !zoomingFreely ? 0f : weapon.pivotBob;
        float offset = WeaponPivotComponent?.mouseOffsetTarg.Y ?? 0f;
        float target = pivotAmt + Mathf.DeltaAngle(pivotAmt, 0.2f * rotateAmtNeutral - offset * pivotBobAmt);
        pivotAmt = Mathf.SmoothDamp(pivotAmt, target, ref dampVel2, TiltSmoothTime, float.PositiveInfinity, dt);
        // Only a parent whose turn the sway sets afresh each frame: anything else would gather the tilt frame on frame.
        if (restingSway is { IsActiveAndEnabled: true }) parent.RotateAround(pivot.IsAlive() ? pivot.Position : parent.Position, parent.Right, pivotAmt);
    }

    private const float TiltSmoothTime = 0.1f;
}
