using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Turns the first-person view: integrates the look input into yaw and pitch, clamps them, adds the weapon
/// recoil and eases the camera pivot toward the result. The tackle dash borrows the view through the static
/// look-at-target channel. In third person the angles are still computed but the camera rig applies them.
/// </summary>
public partial class SmoothMouseLook : Behaviour
{
    /// <summary>Turns every look component toward a target (on) or hands the view back (off), at a turn rate.</summary>
    public static event Action<float, Transform, bool> lookAtTarget;

    private const float DefaultSensitivity = 1.3f;
    private const float HandBackRange = 25f;

    public InputControl InputComponent;
    public GameObject playerObj;
    public float sensitivity = 4f;
    public float sensitivityAmt = 4f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -85f;
    public float maximumY = 85f;
    public float rotationX;
    public float rotationY;
    public Quaternion xQuaternion = Quaternion.Identity;
    public Quaternion yQuaternion = Quaternion.Identity;

    /// <summary>The pitch in use including recoil, positive up.</summary>
    public float inputY;

    /// <summary>Yaw change of this frame, -180 to 180 degrees.</summary>
    public float horizontalDelta;
    public float smoothSpeed = 0.35f;

    /// <summary>Game time of the last teleport or view reset: the view snaps for 0.1 seconds after it.</summary>
    public float playerMovedTime;
    public Quaternion originalRotation = Quaternion.Identity;
    public Transform myTransform;
    public float recoilX;
    public float recoilY;
    public bool dzAiming;
    public bool invertVerticalLook;
    public bool thirdPerson;
    public bool tpIdleCamRotate;
    public float speedToLookAt;
    public bool lookingAtTarget;
    public Vector3 targetPos;
    public Transform target_T;
    public Quaternion lookingAtRotation = Quaternion.Identity;
    public bool debugRotations;

    [Transient] private Action<float, Transform, bool> listener;

    /// <summary>Raises the look-at-target channel for every subscribed look component.</summary>
    public static void RaiseLookAtTarget(float speed, Transform target, bool on) => lookAtTarget?.Invoke(speed, target, on);

    protected override void Awake()
    {
        ServiceLocator.smoothMouseLook = this;
        float saved = SaveSystem.GetLookSensitivity();
        sensitivity = saved > 0f ? saved : DefaultSensitivity;
    }

    protected override void Start()
    {
        playerObj = ServiceLocator.cameraControl?.playerObj;
        InputComponent = ServiceLocator.inputControl;
        if (GetComponent<Rigidbody>() is { } body) body.FreezeRotation = true;
        myTransform = Transform;
        var basis = Transform.Parent is { } parent ? parent.EulerAngles : Transform.EulerAngles;
        originalRotation = Rotation.Euler(basis.X, basis.Y, 0f);
        sensitivityAmt = sensitivity;
        listener = LookAtTarget;
        lookAtTarget += listener;
    }

    protected override void OnDestroy()
    {
        if (listener is not null) lookAtTarget -= listener;
    }

    public void UpdateSensitivity(float value) => sensitivity = value;

    public void LookAtTarget(float speed, Transform target, bool on)
    {
        if (on)
        {
            lookingAtTarget = true;
            target_T = target;
            speedToLookAt = speed;
            return;
        }

        lookingAtTarget = false;
        var local = Transform.LocalEulerAngles;
        float yaw = Mathf.Repeat(local.Y - Rotation.ToEuler(originalRotation).Y, 360f);
        float pitch = -Mathf.DeltaAngle(0f, local.X);
        rotationX += Mathf.Clamp(Mathf.DeltaAngle(rotationX, yaw), -HandBackRange, HandBackRange);
        rotationY += Mathf.Clamp(pitch - rotationY, -HandBackRange, HandBackRange);
    }

    /// <summary>The angle's remainder modulo 360 (keeping its sign), clamped to the range.</summary>
    public static float ClampAngle(float angle, float min, float max) => Mathf.Clamp(angle % 360f, min, max);

    protected override void Update()
    {
        if (debugRotations)
            Log.Info($"Q:{Transform.LocalRotation} E1:{Transform.LocalEulerAngles} E2:{Transform.EulerAngles}", this);

        if (Time.TimeScale <= 0f || Time.SmoothDeltaTime <= 0f)
        {
            Cursor.LockState = CursorLockMode.None;
            Cursor.Visible = true;
            return;
        }

        if (lookingAtTarget && target_T.IsAlive())
        {
            targetPos = target_T.Position - Transform.Position;
            lookingAtRotation = Rotation.LookRotation(targetPos);
            Transform.Rotation = Rotation.Slerp(Transform.Rotation, lookingAtRotation, speedToLookAt * Time.DeltaTime);
            return;
        }

        float oldRotationX = rotationX;
        float scale = sensitivityAmt * Time.TimeScale;
        float lookX = InputComponent.IsAlive() ? InputComponent.lookX : 0f;
        float lookY = InputComponent.IsAlive() ? InputComponent.lookY : 0f;
        if (!dzAiming)
        {
            rotationX += lookX * scale;
            rotationY += (invertVerticalLook ? -lookY : lookY) * scale;
        }

        // Recoil that would push past a limit is folded into the angle, so the clamp below holds it there.
        if (maximumY - lookY * scale < recoilY)
        {
            rotationY += recoilY;
            recoilY = 0f;
        }
        if (maximumX - lookX * scale < recoilX)
        {
            rotationX += recoilX;
            recoilX = 0f;
        }

        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY - recoilY, maximumY - recoilY);
        inputY = rotationY + recoilY;

        xQuaternion = Rotation.AngleAxis(rotationX + recoilX, Vector3.UnitY);
        yQuaternion = Rotation.AngleAxis(rotationY + recoilY, -Vector3.UnitX);
        horizontalDelta = Mathf.DeltaAngle(oldRotationX, rotationX);

        if (thirdPerson) return;

        var target = originalRotation * xQuaternion * yQuaternion;
        var rotation = Time.TimeSinceStart - playerMovedTime > 0.1f
            ? Rotation.Slerp(Transform.Rotation, target, smoothSpeed * Time.SmoothDeltaTime * 60f / Time.TimeScale)
            : target;
        var euler = Rotation.ToEuler(rotation);
        Transform.Rotation = Rotation.Euler(euler.X, euler.Y, 0f);
    }
}
