using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// A spent case thrown by the weapon: it spins, rides with the gun for a moment, is let go into the world, clinks
/// once on its first contact and goes back to its pool after its time.
/// </summary>
public class ShellEjection : Behaviour
{
    public FPSPlayer FPSPlayerComponent;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public Rigidbody RigidbodyComponent;
    public Rigidbody PlayerRigidbodyComponent;
    public GameObject playerObj;
    public GameObject gunObj;
    public Transform myTransform;
    public AudioClip[] shellSounds = Array.Empty<AudioClip>();
    /// <summary>Still parented to the weapon.</summary>
    public bool parentState = true;
    /// <summary>The landing sound has not played yet.</summary>
    public bool soundState = true;
    public float rotateAmt;
    public float shellRotateUp;
    public float shellRotateSide;
    public float shellRemovalTime;
    public int shellDuration;
    public float startTime;
    public int RBPoolIndex;
    /// <summary>Free aiming was on at the ejection.</summary>
    public bool dzAiming;

    /// <summary>Readies a freshly ejected shell: its clocks, spin and the ride with the gun.</summary>
    public void InitializeShell()
    {
        FPSPlayerComponent = ServiceLocator.cameraControl?.FPSPlayerComponent ?? ServiceLocator.fpsPlayer;
        PlayerWeaponsComponent = FPSPlayerComponent?.PlayerWeaponsComponent ?? ServiceLocator.playerWeapons;
        FPSWalkerComponent = FPSPlayerComponent?.FPSWalkerComponent ?? ServiceLocator.fpsRigidBodyWalker;
        myTransform = Transform;
        parentState = soundState = true;
        var weapon = WeaponBehaviorComponent;
        if (weapon is not null)
        {
            shellRotateUp = weapon.shellRotateUp;
            shellRotateSide = weapon.shellRotateSide;
            shellDuration = weapon.shellDuration;
        }
        startTime = Time.TimeSinceStart;
        shellRemovalTime = startTime + shellDuration;
        if (RigidbodyComponent is not { } body) return;
        body.MaxAngularVelocity = 100f;
        if (Random.Value > 0.5f) shellRotateUp = -shellRotateUp;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        rotateAmt = 0.1f;
        body.AddRelativeTorque(Vector3.UnitY * Random.Range(0.1f, 0.175f) * shellRotateSide, ForceMode.Impulse);
        body.AddRelativeTorque(Vector3.UnitX * Random.Range(rotateAmt * 4f, rotateAmt * 6f) * shellRotateUp, ForceMode.Impulse);
    }

    // The ride with the gun is checked each frame here rather than in a routine per shell, so firing allocates nothing.
    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (parentState) CalcShellPos(now);
        if (now > shellRemovalTime) ReturnToPool();
    }

    private void CalcShellPos(float now)
    {
        var walker = FPSWalkerComponent;
        var inventory = PlayerWeaponsComponent;
        if (walker is null || inventory is null) return;
        bool bulletTime = FPSPlayerComponent is { bulletTimeActive: true };
        float since = now - startTime;
        bool timeUp = bulletTime ? since > inventory.shellBtParentTime : since > inventory.shellParentTime;
        if (walker.playerParented)
        {
            if (timeUp) Release(PlayerRigidbodyComponent?.Velocity ?? Vector3.Zero);
            return;
        }
        bool release = timeUp || (dzAiming && since > inventory.shellDzParentTime) || inventory.switching
            || (walker.sprintActive && !walker.cancelSprint) || (walker.prone && walker.moving);
        if (!release) return;
        bool walking = walker.moving && !walker.sprintActive && !walker.canRun;
        var carried = walking && PlayerRigidbodyComponent is { } player ? player.Velocity with { Y = 0f } : Vector3.Zero;
        Release(carried);
    }

    private void Release(Vector3 carried)
    {
        myTransform.SetParent(null, true);
        if (RigidbodyComponent is not null && carried != Vector3.Zero) RigidbodyComponent.AddForce(carried, ForceMode.VelocityChange);
        parentState = false;
    }

    private void ReturnToPool()
    {
        var pool = QuibObjectPool.instance;
        int index = WeaponBehaviorComponent?.shellRBPoolIndex ?? RBPoolIndex;
        if (pool.IsAlive()) pool.RecyclePooledObj(index, GameObject);
        else GameObject.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!soundState) return;
        soundState = false;
        if (shellSounds.Length == 0) return;
        PlayAudioAtPos.PlayClipAt(shellSounds[Random.Range(0, shellSounds.Length)], myTransform.Position, 0.75f, 1f, 1f, 1f, 500f);
    }
}
