/*
 * Switches the player between standing, crouching and prone, and drives the capsule height and
 * camera target that go with each. CrouchControl and ProneControl read the buttons, with
 * crouchState and proneState latched so that a held button acts once. Rising needs a test capsule
 * to find room, while going down is not tested. Both leave their result in crouched and prone;
 * StanceHeight turns these into midPos and eases the capsule a little per call, so it has to keep
 * running for a change to complete.
 */
using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's stances: crouching and going prone, the room to stand up, and the capsule and camera heights they set.</summary>
public partial class FPSRigidBodyWalker
{
    public bool allowProne = true;
    public bool allowCrouch = true;
    public float midPos = 0.9f;
    public bool crouched;
    public bool crouchRisen;
    public bool crouchState;
    public bool prone;
    public bool proneRisen;
    public bool proneState;
    public bool proneMove;
    public float camDampSpeed;
    public float standingCamHeight = 0.89f;
    public float crouchingCamHeight = 0.45f;
    public float proneCamHeight = -0.2f;
    public float standingCapsuleheight = 2f;
    public float crouchingCapsuleHeight = 1.25f;
    public float playerHeightMod;

    /// <summary>Bottom sphere centre of the standing test capsule: a sphere of radius r resting 0.1 above the capsule's bottom.</summary>
    private Vector3 TestBottom => new(Transform.Position.X, CapsuleBottom + 0.1f + capsuleCheckRadius, Transform.Position.Z);

    /// <summary>
    /// With height 2 and radius 0.5 the sphere centres lie 0.6 and 1.5 above the capsule's bottom,
    /// so at full radius the test reaches from 0.1 to 2.0. The gap below keeps the floor from
    /// counting as an obstacle.
    /// </summary>
    private Vector3 StandingTestTop => TestBottom + Up * (standingCapsuleheight - 0.1f - 2f * capsuleCheckRadius);

    private bool Free(Vector3 bottom, Vector3 top, float radius) =>
        !Physics.CheckCapsule(bottom, top, radius, QueryTriggers.Ignore, clipMask);

    /// <summary>Room to stand up: the standing test capsule, slightly thinner.</summary>
    private bool CanStand => Free(TestBottom, StandingTestTop, 0.9f * capsuleCheckRadius);

    private float CameraHeightAboveBody => mainCamTransform is null ? midPos : mainCamTransform.Position.Y - Transform.Position.Y;

    private void CrouchControl(InputControl input)
    {
        if (!input.crouchHold || swimming || climbing)
        {
            crouchState = false;
            // Sprinting, climbing or swimming brings the player up without a press. This test
            // starts 0.75 above the body's position, so it looks at headroom and not at what is
            // beside the legs.
            if ((sprintActive || climbing || swimming) && crouched && Free(Transform.Position + Up * 0.75f, StandingTestTop, 0.9f * capsuleCheckRadius))
                StandUp();
            return;
        }
        if (crouchState) return;

        if (crouched)
        {
            if (CanStand) StandUp();
        }
        else if (prone)
        {
            // At the defaults the centres are 0.15 apart, so the tested space runs from 0.1 to
            // 1.25 above the bottom, the crouching height.
            var top = TestBottom + Up * (crouchingCapsuleHeight - 0.1f - 2f * capsuleCheckRadius);
            if (Free(TestBottom, top, capsuleCheckRadius))
            {
                crouched = true;
                crouchRisen = false;
                camDampSpeed = 0.15f;
                prone = false;
                sprintActive = false;
            }
        }
        else
        {
            crouched = true;
            camDampSpeed = 0.1f;
            sprintActive = false;
        }
        // Latched even when there was no room to rise, so a blocked press has to be released and
        // made again.
        crouchState = true;
    }

    private void ProneControl(InputControl input)
    {
        if (!input.proneHold || swimming || climbing)
        {
            proneState = false;
            if ((sprintActive || climbing || swimming) && prone && CanStand)
            {
                prone = false;
                camDampSpeed = 0.2f;
            }
        }
        else if (!proneState)
        {
            if (prone)
            {
                if (CanStand)
                {
                    prone = false;
                    camDampSpeed = 0.2f;
                }
            }
            else
            {
                prone = true;
                camDampSpeed = 0.1f;
                crouched = false;
                sprintActive = false;
            }
            proneRisen = false;
            proneState = true;
            crouchRisen = false;
        }

        if (input.jumpHold && (crouched || prone) && CanStand)
        {
            prone = crouched = false;
            camDampSpeed = 0.2f;
            // The same key also jumps, so this stamp holds JumpAndLanding off for
            // antiBunnyHopFactor, 0.35 s by default.
            landStartTime = Now;
        }
        // The camera is nearly at standing height here (0.95 * 0.89 is about 0.85), so the damping
        // chosen for getting up gives way to 0.1.
        if (CameraHeightAboveBody > 0.95f * standingCamHeight)
        {
            camDampSpeed = 0.1f;
            if (!proneRisen && !prone) proneRisen = true;
        }
        proneMove = moving && prone;
    }

    private void StandUp()
    {
        crouched = false;
        camDampSpeed = 0.2f;
    }

    private void StanceHeight(float dt)
    {
        if (Time.TimeSinceLevelLoad <= 0.5f) return;
        float k = playerHeightMod / 2.24f + 1f;
        float h = capsule.Height;
        float height;
        if (!Alive || prone)
        {
            midPos = proneCamHeight;
            // About 1.09 at the defaults, set at once rather than eased as in the cases below.
            height = crouchingCapsuleHeight / 1.15f;
        }
        else if (crouched)
        {
            midPos = crouchingCamHeight;
            // From 2 down to 1.25 at 4 per second takes about 0.19 s when k is 1. Coming from
            // prone, the lower bound lifts 1.09 straight to 1.25.
            height = MathF.Max(h - 4f * k * dt, crouchingCapsuleHeight);
        }
        else
        {
            midPos = standingCamHeight;
            height = MathF.Min(h + 3.6f * k * dt, standingCapsuleheight);
        }
        if (height != h) capsule.Height = height;
    }
}
