/*
 * Turns a jump press into an upward velocity change and, once the body is back on the ground,
 * plays the landing sound and camera clip. JumpAndLanding takes one of three paths per call: in
 * the air, landing from a jump, or ready for one. It relies on grounded and landfx, which
 * GroundCast sets, and on landStartTime, which ProneControl stamps when the jump key makes the
 * player stand up.
 */
using Engine.Animation;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's jump and the landing after it, with their sounds and camera clips.</summary>
public partial class FPSRigidBodyWalker
{
    public float jumpSpeed = 4f;
    public bool allowJumping = true;
    public float antiBunnyHopFactor = 0.35f;
    public bool jumping;
    public float jumpTimer;
    public bool jumpfxstate = true;
    public bool jumpBtn = true;
    public float landStartTime;
    public bool landState;

    private void JumpAndLanding(InputControl input)
    {
        float now = Now;
        if (!grounded)
        {
            if (now - airTime > 0.2f) landState = false;
        }
        else if (jumping)
        {
            // The ground cast can still hit just after take-off, so a grounded jump counts as
            // landed only after 0.1 s; otherwise it would end at once.
            if (now - jumpTimer > 0.1f)
            {
                if (!inWater && landfx is not null && !landState)
                {
                    PlayAtCamera(landfx);
                    landState = true;
                }
                RestartCameraClip("CameraLand");
                jumpfxstate = true;
                // Holding the key must not bounce the player: the next jump waits until the key is
                // seen released.
                jumpBtn = false;
                jumping = false;
            }
        }
        else if (allowJumping)
        {
            var weapon = FPSPlayerComponent.WeaponBehaviorComponent;
            bool weaponAllows = !FPSPlayerComponent.zoomed || (weapon is not null && weapon.canJumpZoom);
            if (input.jumpPress && weaponAllows && jumpBtn && !crouched && !prone && !belowWater && !climbing && canWaterJump
                && now - landStartTime > antiBunnyHopFactor && (!rayTooSteep || inWater))
            {
                jumpTimer = now;
                if (jumpfxstate)
                {
                    PlayAtCamera(FPSPlayerComponent.jumpfx);
                    jumpfxstate = false;
                }
                RestartCameraClip("CameraJump");
                // jumpSpeed is a height: sqrt(2 * g * h) is the speed that reaches it under plain
                // gravity, so 4 at a gravity of -9.81 gives about 8.86, just under the default
                // verticalSpeedLimit.
                RigidbodyComponent.AddForce(Up * MathF.Sqrt(jumpSpeed * -2f * Physics.Gravity.Y), ForceMode.VelocityChange);
                jumping = true;
            }
            if (!input.jumpHold && now - landStartTime > antiBunnyHopFactor) jumpBtn = true;
        }
    }

    /// <summary>Plays a camera clip from its start, fading out the others.</summary>
    private void RestartCameraClip(string clip)
    {
        var clips = CameraAnimationComponent;
        if (clips is null || !clips.HasClip(clip)) return;
        if (clips.IsPlayingClip(clip)) clips.Rewind(clip);
        clips.CrossFade(clip, 0.35f, PlayMode.StopAll);
    }
}
