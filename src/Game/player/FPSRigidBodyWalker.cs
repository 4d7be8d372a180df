using Engine;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Moves the player's physical body: stances, friction, jumping and landing once per frame; input shaping,
/// sprint and stamina, speed, capsule height, lean, ground detection and the velocity change in every physics
/// step. Climbing, swimming, falling, drowning, platforms and the tackle dash are in the other half of the class.
/// </summary>
public partial class FPSRigidBodyWalker : Behaviour
{
    public enum sprintType { hold = 0, toggle = 1, both = 2 }

    public SmoothMouseLook SmoothMouseLookComponent;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public GameObject mainObj;
    public GameObject weaponObj;
    public GameObject CameraObj;
    public Transform myTransform;
    public Vector3 upVec;
    public Vector3 myUpVec;
    public Transform mainCamTransform;
    public bool playerParented;
    public GameObject VisibleBody;
    public bool displayVisibleBody = true;

    public float inputXSmoothed;
    public float inputYSmoothed;
    public float inputX;
    public float inputY;
    public float InputYLerpSpeed;
    public float InputXLerpSpeed;
    public float InputLerpSpeed = 12f;

    public float walkSpeed = 4f;
    public float sprintSpeed = 9f;
    public float swimSpeed = 4f;
    public float jumpSpeed = 4f;
    public float climbSpeed = 4f;
    public float moveSpeedMult = 1f;
    public float limitStrafeSpeed;
    public float diagonalStrafeAmt = 0.7071f;
    public float backwardSpeedPercentage = 0.6f;
    public float crouchSpeedPercentage = 0.55f;
    public float crouchSpeedAmt = 1f;
    public float proneSpeedPercentage = 0.45f;
    public float proneSpeedAmt = 1f;
    public float strafeSpeedPercentage = 0.8f;
    public float speedAmtY = 1f;
    public float speedAmtX = 1f;
    public bool zoomSpeed;
    public float zoomSpeedPercentage = 0.6f;
    public float zoomSpeedAmt = 1f;
    public float speed;

    public bool allowSprinting = true;
    public sprintType sprintMode = sprintType.both;
    public float sprintDelay = 0.4f;
    public bool limitedSprint = true;
    public bool sprintRegenWait = true;
    public float sprintRegenTime = 3f;
    public bool breathFxState;
    public float staminaForSprint = 5f;
    public float staminaForSprintAmt;
    public bool catchBreathSound = true;
    public bool staminaDepleted;
    public bool forwardSprintOnly = true;
    public bool sprintReload;
    public bool jumpCancelsSprint;
    public bool allowProne = true;
    public bool allowJumping = true;
    public bool allowCrouch = true;
    public bool allowLeaning = true;

    public float leanDistance = 0.75f;
    public float standLeanAmt = 1f;
    public float crouchLeanAmt = 1f;
    public float leanFactorAmt = 1f;
    public GameObject leanObj;
    public float leanAmt;
    public float leanPos;
    public float leanVel;
    public Vector3 leanCheckPos;
    public Vector3 leanCheckPos2;

    public bool lowerGunForClimb = true;
    public bool lowerGunForSwim = true;
    public bool lowerGunForHold = true;
    public bool holdingObject;
    public float dropTime;
    public bool hideWeapon;
    public float holdBreathDuration = 15f;
    public float drownDamage = 7f;
    public int slopeLimit = 40;
    public bool lowerMoveFriction = true;
    public bool frictionState;
    public float verticalSpeedLimit = 9f;
    public bool grounded;
    public bool rayTooSteep;
    public bool capsuleTooSteep;
    public Vector3 velocity;
    public Vector3 sweepHeight;
    public Vector3 sweepBase;
    public bool parentState;

    public bool inWater;
    public bool holdingBreath;
    public bool belowWater;
    public bool swimming;
    public bool canWaterJump = true;
    public float swimmingVerticalSpeed;
    public float swimStartTime;
    public float diveStartTime;
    public bool drowning;
    public float drownStartTime;
    public bool usingJumpPad;
    public bool blockPlaySlowMoSound;

    public float airTime;
    public bool airTimeState;
    public float fallDamageThreshold = 5.5f;
    public float fallDamageMultiplier = 2f;
    public float fallStartLevel;
    public float fallingDistance;
    public bool falling;
    public bool climbing;
    public bool noClimbingSfx;
    public float verticalSpeedAmt = 4f;
    public float antiBunnyHopFactor = 0.35f;
    public bool jumping;
    public float jumpTimer;
    public bool jumpfxstate = true;
    public bool jumpBtn = true;
    public float landStartTime;
    public bool canRun = true;
    public bool sprintActive;
    public float sprintStart = -2f;
    public float sprintEnd;
    public bool sprintEndState;
    public bool sprintStartState;
    public bool cancelSprint;
    public float sprintStopTime;
    public bool sprintStopState = true;
    public float midPos = 0.9f;
    public bool crouched;
    public bool crouchRisen;
    public bool crouchState;
    public bool prone;
    public bool proneRisen;
    public bool proneState;
    public bool proneMove;
    public bool moving;
    public float camDampSpeed;
    public float lowpos;

    public bool landState;
    public float eyeHeight = -0.4f;
    public Vector3 eyePos;
    public float standingCamHeight = 0.89f;
    public float crouchingCamHeight = 0.45f;
    public float proneCamHeight = -0.2f;
    public float standingCapsuleheight = 2f;
    public float crouchingCapsuleHeight = 1.25f;
    public float capsuleCastHeight = 0.75f;
    public float capsuleCastDist = 0.4f;
    public float rayCastHeight = 2.6f;
    public float playerHeightMod;
    public float capsuleCheckRadius = 0.5f;
    public int maxVelocityChange = 5;
    public Vector3 moveDirection;
    public Vector3 velocityChange;

    protected override void Awake() => ServiceLocator.fpsRigidBodyWalker = this;
}
