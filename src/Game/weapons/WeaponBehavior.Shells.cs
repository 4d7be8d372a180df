using System.Collections;
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public const string SpawnShellRoutine = "SpawnShell";

    public bool spawnShell;
    public int shellRBPoolIndex;
    /// <summary>The last shell thrown.</summary>
    public GameObject shell;
    public GameObject shell2;
    public Vector3 shellEjectDirection;
    public Transform shellEjectPosition;
    public Transform shellEjectPositionZoom;
    /// <summary>The ejection point in use; a weapon whose scene leaves it unset never ejects.</summary>
    public Transform shellEjectPos;
    public Vector3 shellScale = Vector3.One;
    /// <summary>Seconds from the shot to the ejection (a pump or a bolt).</summary>
    public float shellEjectDelay;
    public float shellForce = 0.2f;
    public float shellUp = 0.75f;
    public float shellSide = 1f;
    public float shellForward = 0.1f;
    public float shellRotateUp = 0.25f;
    public float shellRotateSide = 0.25f;
    public int shellDuration = 5;

    [Transient] private WaitSeconds shellDelayWait;

    /// <summary>A shot's case: at once, or after the weapon's delay (a delayed one waits in a routine).</summary>
    private void StartShell()
    {
        if (shellEjectPos is not null && shellEjectDelay > 0f) StartRoutine(SpawnShell());
        else EjectShell();
    }

    /// <summary>Waits the ejection delay, then throws the case.</summary>
    [Receiver]
    public IEnumerator SpawnShell()
    {
        if (shellEjectPos is not null && shellEjectDelay > 0f)
        {
            shellDelayWait ??= new WaitSeconds(shellEjectDelay);
            shellDelayWait.Seconds = shellEjectDelay;
            yield return shellDelayWait;
        }
        EjectShell();
    }

    private void EjectShell()
    {
        if (shellEjectPos is not null)
        {
            shellEjectPos = ShellEjectPoint();
            var pool = QuibObjectPool.instance;
            if (shellEjectPos is not null && pool.IsAlive()) shell = pool.SpawnPooledObj(shellRBPoolIndex, shellEjectPos.Position, shellEjectPos.Rotation);
        }
        if (!shell.IsAlive() || shell.GetComponent<ShellEjection>() is not { } ejection) return;
        var body = shell.GetComponent<Rigidbody>();
        ejection.playerObj = playerObj;
        ejection.dzAiming = MouseLookComponent is { dzAiming: true };
        ejection.PlayerRigidbodyComponent = FPSWalkerComponent?.RigidbodyComponent;
        ejection.WeaponBehaviorComponent = this;
        ejection.RigidbodyComponent = body;
        ejection.FPSPlayerComponent = FPSPlayerComponent;
        ejection.gunObj = GameObject;
        if (shellEjectPosition?.Parent is { } holder) shell.Transform.SetParent(holder, true);
        ejection.RBPoolIndex = shellRBPoolIndex;
        var (scale, push) = ShellScale(shellScale, ThirdPerson);
        shell.Transform.LocalScale = scale;
        shellEjectDirection = new Vector3(shellSide * (0.7f + 0.4f * Random.Value), shellUp * (0.6f + 0.5f * Random.Value),
            shellForward * (0.4f + 0.2f * Random.Value));
        body?.AddForce(myTransform.TransformDirection(shellEjectDirection) * shellForce * push, ForceMode.Impulse);
        ejection.InitializeShell();
    }

    /// <summary>The body's weapon in third person; aimed, the zoomed point unless zooming freely; else the hip point.</summary>
    private Transform ShellEjectPoint()
    {
        if (ThirdPerson && FPSWalkerComponent?.VisibleBody is { } body) return body.Transform;
        bool zoomedPoint = shellEjectPositionZoom is not null && FPSPlayerComponent.zoomed
            && !(FPSPlayerComponent.WeaponPivotComponent is { deadzoneZooming: true });
        return zoomedPoint ? shellEjectPositionZoom : shellEjectPosition;
    }

    /// <summary>A shell's size and push: in third person scaled up to stay visible (x above 3: by 0.75, pushed normally; else doubled, pushed 1.5 times).</summary>
    public static (Vector3 Scale, float Push) ShellScale(Vector3 scale, bool thirdPerson) =>
        !thirdPerson ? (scale, 1f) : scale.X > 3f ? (scale * 0.75f, 1f) : (scale * 2f, 1.5f);
}
