/*
 * Places and animates the player's body model each frame. Update works in a fixed order: MeshSetUp
 * applies a change of view, the follow position is damped or snapped, Place writes the transform,
 * and Pose eases the offsets and picks the clips. Place runs before Pose, so the height, forward,
 * side, yaw and pitch offsets that Pose works out reach the model in the next frame. meshState1
 * and meshState2 remember which view is already set up, which limits MeshSetUp's work to the frame
 * of a switch.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The player's own body model. In third person it is drawn, follows the player with a damped lag, eases toward
/// the heading and plays the stance clips; in first person it only casts a shadow from a little behind the camera.
/// Two clip players run the same clips: the body's and an optional shadow copy's.
/// </summary>
public class VisibleBody : Behaviour
{
    /// <summary>
    /// These strings are the keys by which SetSpeed and the cross-fades address clips, so they must
    /// match the clip names in the body's player and in the shadow's.
    /// </summary>
    public const string Idle = "idle2", CrouchIdle = "crouchidle", Walk = "walk", Run = "run", CrouchWalk = "crouchwalk";
    public const string StrafeLeft = "strafeleft", StrafeRight = "straferight";
    public const string CrouchStrafeLeft = "crouchstrafeleft", CrouchStrafeRight = "crouchstraferight", Jump = "jump";

    /// <summary>
    /// Degrees per second for the yaw offset: a swing from 40 to -40 takes about 0.36 seconds.
    /// </summary>
    private const float TurnRate = 220f;
    /// <summary>
    /// Default rate of BlendToward: with a dt of 0.02 one step covers 0.14 of the distance left.
    /// </summary>
    private const float Blend = 7f;

    public GameObject playerObj;
    public Transform playerTransform;
    public GameObject weaponObj;
    public GameObject objectWithAnims;
    public ClipPlayer AnimationComponent;
    public ClipPlayer AnimationComponentShadow;
    public InputControl InputComponent;
    public FPSRigidBodyWalker walkerComponent;
    public FPSPlayer FPSPlayerComponent;
    public SmoothMouseLook SmoothMouseLookComponent;
    public CameraControl CameraControlComponent;

    public float modelStandScale = 1.4f;
    public float modelCrouchScale = 1.1f;
    public float modelScaleAmt = 1.1f;
    public float tpMeshScale = 0.95f;
    public float modelPitch = -7f;
    public float modelPitchRun = -20f;
    public float modelPitchAmt;
    public float modelForward = -0.35f;
    public float modelForwardCrouch = -0.3f;
    public float modelForwardSwimming = -0.65f;
    public float modelForwardAmt;
    public float modelUpFP = 1.8f;
    public float modelUp = 1.8f;
    public float modelUpCrouchFP = 1.1f;
    public float modelUpCrouch = 1.1f;
    public float modelUpRun = 1.1f;
    public float modelUpAmt;
    public float walkAnimSpeed = 1.27f;
    public float crouchWalkAnimSpeed = 0.84f;
    public float sprintAnimSpeed = 2f;
    public float speedMax;
    public float speedAmt;
    public float strafeAngle = 40f;
    public float rotAngleAmt = 40f;
    public float jumpAngle = 30f;
    public float crouchAngle = 5f;
    public float idleAngle = -35f;
    public float idleRight = -0.15f;
    public float modelRightMod;
    public float crouchRight = -0.12f;
    public Vector3 tempBodyAngles;
    public Vector3 tempBodyPosition;
    public Vector3 tempSmoothedPos;
    public float smoothedTurnAmt;
    public Transform myTransform;

    /// <summary>The body model; its renderers switch between drawn and shadow-only, its parent carries the mesh offset and scale.</summary>
    public GameObject shadowSkinnedMesh;
    public GameObject accMesh;
    public Vector3 tpMeshPos;
    public Vector3 fpShadowMeshPos;
    public MeshRenderer weaponMesh;
    public Renderer fpSkinnedMesh;
    /// <summary>
    /// Set once the first-person set-up has run, as meshState2 is for third person. With both
    /// false, MeshSetUp runs for whichever view is current.
    /// </summary>
    public bool meshState1;
    public bool meshState2;
    public Vector3 dampvel;
    public float slerpSpeed = 14f;
    public float slerpSpeedAmt;
    public float camModeSwitchedTime;
    public float smoothTime = 0.01f;
    public float speedUpTime = 30f;

    /// <summary>
    /// Collected once in Start, inactive children included, so a view switch needs no search. It is
    /// empty rather than null without a mesh, and ShowBody relies on that.
    /// </summary>
    [Transient] private Renderer[] bodyRenderers = [];

    protected override void Start()
    {
        walkerComponent = ServiceLocator.fpsRigidBodyWalker;
        CameraControlComponent = ServiceLocator.cameraControl;
        InputComponent = ServiceLocator.inputControl;
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        SmoothMouseLookComponent = ServiceLocator.smoothMouseLook;
        playerObj = CameraControlComponent?.playerObj;
        weaponObj = CameraControlComponent?.weaponObj;
        playerTransform = playerObj?.Transform;

        // The body's clip player is looked up on objectWithAnims, while the shadow's is not looked
        // up at all and has to be assigned from outside. Either may be null, hence the null checks
        // wherever clips are played.
        AnimationComponent = objectWithAnims?.GetComponent<ClipPlayer>();
        if (AnimationComponent is not null) AnimationComponent.WrapMode = WrapMode.Loop;
        if (AnimationComponentShadow is not null) AnimationComponentShadow.WrapMode = WrapMode.Loop;

        myTransform = Transform;
        meshState1 = meshState2 = false;
        fpSkinnedMesh?.GameObject.SetActive(true);
        bodyRenderers = shadowSkinnedMesh?.GetComponentsInChildren<Renderer>(true) ?? [];
    }

    // Hidden and shown again (the rig hides it in first person): the view's set-up and the snap run afresh.
    protected override void OnEnable() => meshState1 = meshState2 = false;

    protected override void Update()
    {
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f) return;
        if (!playerTransform.IsAlive() || !walkerComponent.IsAlive() || !CameraControlComponent.IsAlive()) return;

        bool thirdPerson = CameraControlComponent.thirdPersonActive;
        MeshSetUp(thirdPerson);

        // The target is the player's position lowered by modelUpAmt. Pose eases that amount
        // between the standing, running and crouching heights, so a stance change reaches the
        // model's height through this line.
        tempSmoothedPos = playerTransform.Position - Vector3.UnitY * modelUpAmt;
        if (WorldRecentred())
        {
            // Clearing the velocity matters as much as the position: a leftover value would push
            // the model off its new spot on the next damped frame.
            tempBodyPosition = tempSmoothedPos;
            dampvel = Vector3.Zero;
        }
        else
        {
            tempBodyPosition = VectorMath.SmoothDamp(tempBodyPosition, tempSmoothedPos, ref dampvel,
                CameraControlComponent.lerpSpeedAmt, float.PositiveInfinity, dt);
        }
        Place(thirdPerson, dt);
        Pose(thirdPerson, dt);
    }

    // A world shift moves the player hundreds of metres at once: the model jumps with it, as the camera rig does.
    private bool WorldRecentred()
    {
        var recenter = CameraControlComponent.WorldRecenterComponent;
        // The window shrinks with the time scale: 0.1 at normal speed, 0.05 at half speed. While
        // it lasts the model sits exactly on its target, without lag.
        return recenter.IsAlive() && Time.TimeSinceStart - recenter.worldRecenterTime < 0.1f * Time.TimeScale;
    }

    private void MeshSetUp(bool thirdPerson)
    {
        var meshParent = shadowSkinnedMesh?.Transform.Parent;
        if (thirdPerson && !meshState2)
        {
            ShowBody(ShadowCastingMode.On);
            if (meshParent is not null)
            {
                meshParent.LocalPosition = tpMeshPos;
                meshParent.LocalScale = new Vector3(tpMeshScale);
            }
            if (fpSkinnedMesh is not null) fpSkinnedMesh.Enabled = false;
            accMesh?.SetActive(true);
            // The follow starts at the player and at rest, or the model would glide in from
            // wherever the damping had last left it.
            tempBodyPosition = playerTransform.Position - Vector3.UnitY * modelUpAmt;
            dampvel = Vector3.Zero;
            meshState1 = false;
            meshState2 = true;
        }
        else if (!thirdPerson && !meshState1)
        {
            // The renderers stay enabled and go on casting the shadow, but the mesh itself is not
            // drawn and cannot block the first-person view.
            ShowBody(ShadowCastingMode.ShadowsOnly);
            accMesh?.SetActive(false);
            if (meshParent is not null)
            {
                meshParent.LocalScale = Vector3.One;
                meshParent.LocalPosition = fpShadowMeshPos;
            }
            meshState1 = true;
            meshState2 = false;
        }
    }

    private void ShowBody(ShadowCastingMode mode)
    {
        foreach (var renderer in bodyRenderers) renderer.ShadowCastingMode = mode;
        if (weaponMesh is not null) weaponMesh.ShadowCastingMode = mode;
    }

    private void Place(bool thirdPerson, float dt)
    {
        float yaw = playerTransform.EulerAngles.Y;
        if (thirdPerson)
        {
            myTransform.Position = tempBodyPosition;
            tempBodyAngles = new Vector3(0f, yaw + rotAngleAmt, 0f);
            // Until smoothTime has passed since camModeSwitchedTime the turn rate is held at
            // slerpSpeed. After that it climbs by speedUpTime per second up to 64: from 14 at 30
            // per second that takes about 1.7 seconds, so the body turns softly after a switch and
            // follows the heading tightly later.
            slerpSpeedAmt = Time.TimeSinceStart < camModeSwitchedTime + smoothTime
                ? slerpSpeed
                : Mathf.MoveTowards(slerpSpeedAmt, 64f, speedUpTime * dt);
            myTransform.Rotation = Rotation.Slerp(myTransform.Rotation, Rotation.Euler(tempBodyAngles), dt * slerpSpeedAmt);
            myTransform.LocalScale = new Vector3(modelStandScale);
            return;
        }

        // The offsets are added after the damping, along the player's own axes, so they turn with
        // the player at once. A negative modelForwardAmt, such as -0.35, puts the body behind the
        // player.
        myTransform.Position = tempBodyPosition + playerTransform.Forward * modelForwardAmt + playerTransform.Right * modelRightMod;
        tempBodyAngles = new Vector3(modelPitchAmt, yaw + rotAngleAmt, 0f);
        myTransform.Rotation = Rotation.Euler(tempBodyAngles);
        // At 5 units per second the change from 1.4 to 1.1 is done in 0.06 seconds. Third person
        // skips this and uses modelStandScale for every stance.
        modelScaleAmt = Mathf.MoveTowards(modelScaleAmt, walkerComponent.crouched ? modelCrouchScale : modelStandScale, 5f * dt);
        myTransform.LocalScale = new Vector3(modelScaleAmt);
    }

    private void Pose(bool thirdPerson, float dt)
    {
        var walker = walkerComponent;
        // Prone or dead, no clip is chosen and the one playing is left as it is. In first person
        // the body still slides back toward -1.75, far enough behind the camera to suit a lying
        // player.
        if (walker.prone || (FPSPlayerComponent.IsAlive() && FPSPlayerComponent.hitPoints <= 0f))
        {
            if (!thirdPerson) modelForwardAmt = BlendToward(modelForwardAmt, -1.75f, dt);
            return;
        }

        // The jump clip at 0.3 speed serves the air and the water alike. The return is needed,
        // because the ground cases below would otherwise fade in their own clip in the same frame.
        if (!walker.grounded || walker.holdingBreath || walker.swimming)
        {
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, jumpAngle, TurnRate * dt);
            modelRightMod = BlendToward(modelRightMod, 0f, dt);
            bool submerged = walker.holdingBreath || walker.swimming;
            // The larger backward offset is for first person in the water only; a jump, or any of
            // these states in third person, eases toward modelForward.
            modelForwardAmt = BlendToward(modelForwardAmt, !thirdPerson && submerged ? modelForwardSwimming : modelForward, dt);
            modelUpAmt = Mathf.MoveTowards(modelUpAmt, thirdPerson ? modelUp : modelUpFP, 2f * dt);
            SetSpeed(Jump, 0.3f);
            CrossFadeBoth(Jump, 0.2f);
            return;
        }

        if (!thirdPerson && (walker.proneRisen || walker.crouchRisen))
            modelForwardAmt = BlendToward(modelForwardAmt, walker.crouched ? modelForwardCrouch : modelForward, dt);
        speedAmt = FPSPlayerComponent.IsAlive() && FPSPlayerComponent.zoomed ? 0.67f : 1f;
        // The larger of the two axes, not their sum, so a diagonal plays no faster than a straight
        // walk. Zoomed with full input gives 0.67.
        speedMax = speedAmt * MathF.Max(MathF.Abs(walker.inputX), MathF.Abs(walker.inputY));

        float standHeight = thirdPerson ? modelUp : modelUpFP;
        float crouchHeight = thirdPerson ? modelUpCrouch : modelUpCrouchFP;
        // Degrees per Update, scaled by the time scale instead of dt, so slow motion slows the
        // tilt. Third person moves five times as fast as first person: 2 against 0.4.
        float pitchStep = (thirdPerson ? 2f : 0.4f) * Time.TimeScale;
        float moveX = InputComponent.IsAlive() ? InputComponent.moveX : 0f;

        // Forward and backward input is tested before sideways input, so a diagonal plays a
        // walking clip with a turned body and the strafe clips are left for purely sideways
        // movement.
        if (MathF.Abs(walker.inputY) > 0.1f)
        {
            modelRightMod = BlendToward(modelRightMod, 0f, dt);
            bool backward = walker.inputY < -0.1f;
            if (!walker.crouched)
            {
                AnimationComponent?.CrossFade(Walk, 0.25f);
                if (!walker.sprintActive)
                {
                    modelUpAmt = Mathf.MoveTowards(modelUpAmt, standHeight, 2f * dt);
                    modelPitchAmt = Mathf.MoveTowards(modelPitchAmt, modelPitch, pitchStep);
                    // A negative speed plays the clip in reverse, so walking backward needs no
                    // clip of its own: zoomed, with full input, it is -1 * 1.27 * 0.67, about
                    // -0.85.
                    SetSpeed(Walk, (backward ? -1f : 1f) * walkAnimSpeed * speedMax);
                    AnimationComponentShadow?.CrossFade(Walk, 0.25f);
                    FollowBodyTime(Walk);
                }
                else
                {
                    modelUpAmt = Mathf.MoveTowards(modelUpAmt, modelUpRun, 2f * dt);
                    modelPitchAmt = thirdPerson
                        ? Mathf.MoveTowards(modelPitchAmt, modelPitch, 6f * Time.TimeScale)
                        : Mathf.MoveTowards(modelPitchAmt, modelPitchRun, 2f * Time.TimeScale);
                    SetSpeed(Run, (backward ? -1f : 1f) * sprintAnimSpeed * speedMax);
                    CrossFadeBoth(Run, 0.25f);
                    FollowBodyTime(Run);
                }
            }
            else
            {
                modelUpAmt = Mathf.MoveTowards(modelUpAmt, crouchHeight, 1.5f * dt);
                modelPitchAmt = Mathf.MoveTowards(modelPitchAmt, modelPitch, 2f * Time.TimeScale);
                SetSpeed(CrouchWalk, backward ? -crouchWalkAnimSpeed : crouchWalkAnimSpeed);
                CrossFadeBoth(CrouchWalk, 0.3f);
            }

            bool forward = walker.inputY > 0.1f;
            // The body turns toward its line of travel. Forward and right gives +40, forward and
            // left -40. Backward the signs swap, since the clip runs in reverse: back and right
            // compares true with false and gives -40.
            float yawTarget = MathF.Abs(moveX) <= 0.1f ? 0f
                : (moveX > 0.1f) == forward ? strafeAngle
                : -strafeAngle;
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, yawTarget, TurnRate * dt);
            return;
        }

        modelPitchAmt = Mathf.MoveTowards(modelPitchAmt, modelPitch, pitchStep);
        if (MathF.Abs(moveX) > 0.1f)
        {
            bool right = moveX > 0.1f;
            modelRightMod = BlendToward(modelRightMod, 0f, dt);
            // The strafe clips carry the sideways direction themselves, so the yaw offset goes
            // back to zero instead of being added on top.
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, 0f, TurnRate * dt);
            if (!walker.crouched)
            {
                string clip = right ? StrafeRight : StrafeLeft;
                SetSpeed(clip, (walker.sprintActive ? 2f : 1.27f) * speedMax);
                CrossFadeBoth(clip, 0.3f);
                modelUpAmt = Mathf.MoveTowards(modelUpAmt, standHeight, 2f * dt);
            }
            else
            {
                string clip = right ? CrouchStrafeRight : CrouchStrafeLeft;
                SetSpeed(clip, crouchWalkAnimSpeed * speedMax);
                CrossFadeBoth(clip, 0.3f);
                modelUpAmt = Mathf.MoveTowards(modelUpAmt, crouchHeight, 1.5f * dt);
            }
            return;
        }

        var look = SmoothMouseLookComponent;
        // Reached only on the ground without movement input. The mouse turn is smoothed at rate
        // 10, so a single jerky frame does not start the feet. With tpIdleCamRotate set in third
        // person it counts as zero, and the body idles while the view turns.
        smoothedTurnAmt = thirdPerson && look.IsAlive() && look.tpIdleCamRotate
            ? 0f
            : BlendToward(smoothedTurnAmt, look.IsAlive() ? look.horizontalDelta : 0f, dt, 10f);

        // Between -0.4 and 0.4 the turn is too slow for stepping, and the idle clips below take
        // over.
        if (MathF.Abs(smoothedTurnAmt) > 0.4f)
        {
            bool turningLeft = smoothedTurnAmt < -0.4f;
            modelRightMod = BlendToward(modelRightMod, idleRight, dt);
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, 0f, turningLeft ? 2f : 1f);
            if (!walker.crouched)
            {
                // The clip is the opposite of the turn: an amount of -0.6 plays the right strafe,
                // +0.6 the left. The speed is fixed, because speedMax is close to zero without
                // movement input.
                string clip = turningLeft ? StrafeRight : StrafeLeft;
                SetSpeed(clip, 1f);
                CrossFadeBoth(clip, 0.4f);
                modelUpAmt = Mathf.MoveTowards(modelUpAmt, standHeight, 2f * dt);
            }
            else
            {
                string clip = turningLeft ? CrouchStrafeRight : CrouchStrafeLeft;
                SetSpeed(clip, 0.7f);
                CrossFadeBoth(clip, 0.4f);
                modelUpAmt = Mathf.MoveTowards(modelUpAmt, crouchHeight, 1.5f * dt);
            }
            return;
        }

        // The last case: on the ground, no input, hardly any turning. The body settles at
        // idleAngle or crouchAngle, by 4 degrees per Update in third person and 2 in first.
        float idleStep = thirdPerson ? 4f : 2f;
        if (!walker.crouched)
        {
            modelRightMod = BlendToward(modelRightMod, idleRight, dt);
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, idleAngle, idleStep);
            modelUpAmt = Mathf.MoveTowards(modelUpAmt, standHeight, 2f * dt);
            CrossFadeBoth(Idle, 0.4f);
        }
        else
        {
            modelRightMod = BlendToward(modelRightMod, crouchRight, dt);
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, crouchAngle, idleStep);
            modelUpAmt = Mathf.MoveTowards(modelUpAmt, crouchHeight, 1.5f * dt);
            CrossFadeBoth(CrouchIdle, 0.4f);
        }
    }

    /// <summary>
    /// Moves by a share of the distance left, so it slows down near the target. The cap stops a
    /// long frame from overshooting: rate 7 with a dt of 0.2 would be 1.4 of the distance and lands
    /// on the target instead.
    /// </summary>
    private static float BlendToward(float value, float target, float dt, float rate = Blend) =>
        value + (target - value) * MathF.Min(rate * dt, 1f);

    private void SetSpeed(string clip, float speed)
    {
        // The pattern skips both a missing clip player and a clip lookup that yields null, so the
        // shadow copy can do without a clip that the body has.
        if (AnimationComponent?[clip] is { } body) body.Speed = speed;
        if (AnimationComponentShadow?[clip] is { } shadow) shadow.Speed = speed;
    }

    private void CrossFadeBoth(string clip, float fade)
    {
        AnimationComponent?.CrossFade(clip, fade);
        AnimationComponentShadow?.CrossFade(clip, fade);
    }

    // The shadow copy keeps step with the body, so the shadow's feet land with the model's.
    private void FollowBodyTime(string clip)
    {
        // Runs only when both players have the clip. The copied time is a share of the clip and
        // not seconds, so the two stay in phase at any playback speed.
        if (AnimationComponent?[clip] is { } body && AnimationComponentShadow?[clip] is { } shadow)
            shadow.NormalizedTime = body.NormalizedTime;
    }
}
