/*
 * Rolls the held mesh about the muzzle's or shot origin's forward axis once per frame. LateUpdate
 * builds a target from the distance to the neutral angle, plus sway, strafing and bob when not
 * aiming, then eases rollRot toward it. rollRot and rollVel persist between frames, so the roll
 * builds on its last value.
 */
using Engine;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public bool doWeaponRoll = true;
    public float rollRot;
    public float rollNeutralAngle;
    public float rollVel;
    public float rollBobAmt;
    public float initialRollAngle;
    public float rollSmoothSpeed = 0.15f;
    public float rollSmoothSpeedAmt;
    public float rollSwayAmt = 30f;
    public float zoomRollBob = 6f;
    public float walkRollBob = 1.5f;
    public float sprintRollBob = 3.5f;
    public float strafeRoll = 0.5f;
    public float strafeSmoothed;
    public float weapRollAmt = 1f;
    public float blockRoll = 30f;
    public float backstabRoll = 30f;

    /// <summary>After every frame step: the held mesh rolls with the sway, strafing and the bob, and back to its neutral roll.</summary>
    protected override void LateUpdate()
    {
        if (!IsHeld || !doWeaponRoll || !weaponMesh.IsAlive()) return;
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || Time.DeltaTime <= 0f || dt <= 0f) return;
        var walker = FPSWalkerComponent;
        var player = FPSPlayerComponent;
        bool zoomedGun = player.zoomed && !IsMelee;
        rollBobAmt = walker.canRun ? sprintRollBob : zoomedGun && !Reloading ? zoomRollBob : walkRollBob;
        rollSmoothSpeedAmt = player.zoomed && IsMelee ? 0.2f : rollSmoothSpeed;
        float now = Time.TimeSinceStart;
        // For fireRate seconds after a shot the extra roll is 0; after that a possible backstab
        // takes precedence over a block.
        weapRollAmt = now - shootStartTime < fireRate ? 0f : player.canBackstab ? backstabRoll : zoomIsBlock && player.zoomed ? blockRoll : 0f;
        // The cap at 1 keeps a long frame from overshooting: a dt of 0.2 would otherwise give 1.4.
        strafeSmoothed += (walker.inputX - strafeSmoothed) * MathF.Min(1f, 7f * dt);
        var mesh = weaponMesh.Transform;
        // A signed difference: a mesh at 350 with a neutral angle of 0 gives -10, not 350.
        rollNeutralAngle = Mathf.DeltaAngle(initialRollAngle + weapRollAmt, mesh.LocalEulerAngles.Z);
        // Equals 1 at 60 frames a second and scales the target with frame length.
        float k = 60f * dt;
        float target;
        if (!player.zoomed || zoomIsBlock)
        {
            float side = IronsightsComponent?.side ?? 0f;
            float bob = CameraControlComponent?.dampOriginX ?? 0f;
            target = rollRot + Mathf.DeltaAngle(rollRot,
                k * (side * rollSwayAmt + rollNeutralAngle * rollSmoothSpeedAmt - strafeSmoothed * strafeRoll - 2.5f * bob * rollBobAmt));
        }
        else
        {
            target = rollRot + Mathf.DeltaAngle(rollRot, k * rollNeutralAngle * rollSmoothSpeedAmt);
            // Turning about an axis away from the mesh's centre also shifts it, so aiming draws it
            // back to its starting position.
            mesh.LocalPosition = VectorMath.MoveTowards(mesh.LocalPosition, weaponMeshInitalPos, 0.05f * dt);
        }
        rollRot = Mathf.SmoothDamp(rollRot, target, ref rollVel, dt, float.PositiveInfinity, dt);
        var axis = muzzleFlash ?? shotOrigin;
        // Turned against the neutral offset, so the roll settles back where the mesh rests.
        if (axis is not null) mesh.RotateAround(axis.Position, axis.Forward, -rollRot);
    }
}
