using Engine;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>From the camera along the weapon's parent: where the weapon points, which the shot, tracers and use ray read.</summary>
    [Transient] public Ray weaponRay;
    public Vector3 weaponLookDirection;
    public float horizontal;
    public float vertical;

    private void UpdateLookDirection()
    {
        horizontal = FPSWalkerComponent.inputX;
        vertical = FPSWalkerComponent.inputY;
        var forward = myTransform.Parent is { } parent ? parent.Forward : myTransform.Forward;
        var from = mainCamTransform.Position;
        weaponRay = new Ray(from, forward);
        var toPoint = weaponRay.GetPoint(20f) - from;
        weaponLookDirection = toPoint.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(toPoint);
    }
}
