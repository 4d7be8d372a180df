/*
 * Flies a reusable missile and ends each flight with a single explosion. InitializeMovement has to
 * come first: it restores the parts the last explosion switched off and clears stop, and while
 * stop is set neither update does anything. During flight target_point is the shared state: the
 * launch, MoveConstantly, the Homming case and the look-ahead ray in Update write it, and
 * FixedUpdate steps toward it. Collided closes the flight, for a contact or from the range check,
 * and leaves the missile idle until the next launch.
 */
using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A pooled projectile that flies at a point, to a point or after a target, and explodes once per launch: at its
/// first contact, or when it gets too far from the player.
/// </summary>
public class Missile : Behaviour, IMovable, ICollision
{
    public bool hasInitialized;
    public bool stop = true;
    public bool continueAfterReachingTarget;
    public bool targetExtended;
    /// <summary>
    /// Update compares this with a squared distance, so 10000 means 100 units from the player. The
    /// Linear case also uses it, as a plain factor, to push the target point outward.
    /// </summary>
    public float maxRange = 10000f;
    public DirectionalMissile missileType = DirectionalMissile.Linear;
    public Explosion explosion;
    public Transform visibleMesh;
    public Transform impact_T;
    public GameObject[] objectsToDisableUponExplosion = Array.Empty<GameObject>();
    public ParticleSystem[] particlesToStopUponCollision = Array.Empty<ParticleSystem>();
    public List<float> particleEmmisionRates = new();
    public GameObject resetParticles;
    public ModularWeapon modularWeapon;
    [Transient] public RaycastHit minDistRay;
    public LayerMask minDistanceLayerMask = LayerMask.Everything;
    public float minDistance = 1f;
    public bool hasVisibleMesh;
    public bool hasImpact_T;
    public bool hasExplosion;
    public bool hasResetParticles;
    public Vector3 offset;
    public float moveSpeed;
    public Vector3 target_point;
    public Transform target_T;
    public int distanceFramesCheck = 30;
    public int distanceFramesCheckCache;
    /// <summary>Set at the first contact of a launch; later contacts (stay contacts, a second collider) do nothing.</summary>
    public bool exploded;

    [Transient] private Rigidbody body;
    [Transient] private readonly List<RaycastHit> ahead = new();

    protected override void Start() => SetUp();

    /// <summary>
    /// Clears only the contact flag; stop keeps its value, so a missile that is merely enabled
    /// again stays still until InitializeMovement.
    /// </summary>
    protected override void OnEnable() => exploded = false;

    /// <summary>
    /// Runs once, from Start or from the first launch, whichever comes first. The has flags are
    /// taken here, so a part assigned afterwards goes unnoticed.
    /// </summary>
    private void SetUp()
    {
        if (hasInitialized) return;
        hasInitialized = true;
        explosion ??= GetComponent<Explosion>();
        body = GetComponent<Rigidbody>();
        hasVisibleMesh = visibleMesh.IsAlive();
        hasImpact_T = impact_T.IsAlive();
        hasExplosion = explosion is not null;
        hasResetParticles = resetParticles.IsAlive();
        // A range of zero or less would satisfy the test in Update at its first check and end the
        // flight there.
        if (maxRange <= 0f) maxRange = 10000f;
        particleEmmisionRates.Clear();
        // Entry i holds the rate of system i, and SwitchParts pairs them by index; a dead system
        // therefore still adds a 0 to keep the two lists aligned.
        foreach (var system in particlesToStopUponCollision)
            particleEmmisionRates.Add(Liveness.IsAlive(system) ? system.RateOverTime : 0f);
    }

    public void InitializeMovement(Vector3 target, float speed)
    {
        SetUp();
        target_point = target;
        // Comes after target_point is set, because an obstacle within minDistance replaces the
        // requested point, and before the Face calls, which then turn to the final one. The ray
        // follows Transform.Forward, so the caller must orient the missile before launching it.
        LookAhead();
        moveSpeed = speed;
        targetExtended = false;
        if (hasVisibleMesh)
        {
            Face(visibleMesh, target_point);
            visibleMesh.GameObject.SetActive(true);
        }
        if (hasImpact_T) Face(impact_T, target_point);
        if (hasResetParticles)
        {
            resetParticles.SetActive(false);
            StartRoutine(CallbackUtil.DelayedCallback(1, RestartTrail));
        }
        SwitchParts(true);
        exploded = false;
        stop = false;
        distanceFramesCheckCache = 0;
    }

    private void RestartTrail()
    {
        // Asked again instead of using hasResetParticles, since the object can be destroyed during
        // the delay.
        if (resetParticles.IsAlive()) resetParticles.SetActive(true);
    }

    public void MoveConstantly(Vector3 target, float speed)
    {
        moveSpeed = speed;
        target_point = target;
        if (hasVisibleMesh) Face(visibleMesh, target_point);
    }

    /// <summary>
    /// Only the Homming case reads target_T; a Linear missile keeps heading for target_point
    /// whatever is passed here.
    /// </summary>
    public void FollowConstantly(Transform target, float speed)
    {
        moveSpeed = speed;
        target_T = target;
        if (hasVisibleMesh && target.IsAlive()) Face(visibleMesh, target.Position);
    }

    protected override void FixedUpdate()
    {
        if (stop) return;
        var position = Transform.Position;
        switch (missileType)
        {
            case DirectionalMissile.Linear:
                // Within one unit of the point, the target moves out along the same line: 0.5
                // units short with maxRange 10000 puts it 5000 units ahead. targetExtended limits
                // this to once per launch.
                if (continueAfterReachingTarget && !targetExtended && Vector3.DistanceSquared(position, target_point) < 1f)
                {
                    targetExtended = true;
                    target_point = position + (target_point - position) * maxRange;
                }
                if (hasVisibleMesh) Face(visibleMesh, target_point);
                break;
            case DirectionalMissile.Homming:
                // A lost target leaves the missile flying on to where it was last seen.
                if (target_T.IsAlive()) target_point = target_T.Position;
                break;
        }
        Step(position);
    }

    /// <summary>One physics step toward <see cref="target_point"/>; a step that would pass it ends on it.</summary>
    private void Step(Vector3 position)
    {
        float dt = Time.FixedDeltaTime;
        var next = VectorMath.MoveTowards(position, target_point, moveSpeed * dt);
        // Physics moves a dynamic body, so the step is turned into a velocity. At speed 50 and a
        // 0.02 s step, next is 1 unit away and the velocity is 50; with 0.4 units left it falls to
        // 20, which ends on the point.
        if (body is not null && !body.IsKinematic)
        {
            body.Velocity = (next - position) / dt;
            return;
        }
        if (body is not null) body.Velocity = Vector3.Zero;
        Transform.Position = next;
    }

    protected override void Update()
    {
        if (stop) return;
        LookAhead();
        distanceFramesCheckCache++;
        // The counter goes back to 0 only at launch, so distanceFramesCheck is a delay before the
        // first range check: with 30, the 30th Update measures the distance, and so does each one
        // after it.
        if (distanceFramesCheckCache < distanceFramesCheck || ServiceLocator.fpsPlayer is not { } player) return;
        offset = player.Transform.Position - Transform.Position;
        if (maxRange <= offset.LengthSquared()) Collided(null);
    }

    /// <summary>The first obstacle ahead becomes the point to reach; the missile's own hitbox (the ray starts inside it) is no obstacle.</summary>
    private void LookAhead()
    {
        ahead.Clear();
        Physics.RaycastAll(Transform.Position, Transform.Forward, ahead, minDistance, QueryTriggers.Ignore, minDistanceLayerMask);
        // Doubles as the "nothing found" mark. minDistRay can't serve for that, as it keeps the
        // hit of an earlier call.
        float nearest = float.MaxValue;
        for (int i = 0; i < ahead.Count; i++)
        {
            var hit = ahead[i];
            if (hit.Collider is null || hit.Collider.Transform == Transform || hit.Collider.Transform.IsChildOf(Transform) || hit.Distance >= nearest) continue;
            nearest = hit.Distance;
            minDistRay = hit;
        }
        if (nearest < float.MaxValue) target_point = minDistRay.Point;
    }

    public void Collided(Collision collision)
    {
        if (exploded) return;
        // Set before the effects, so a further call arriving while the explosion runs returns at
        // once.
        exploded = true;
        stop = true;
        if (body is not null && !body.IsKinematic) body.Velocity = Vector3.Zero;
        if (modularWeapon?.projectileImpact_sfx is { } impact) ServiceLocator.AudioManager_SL?.PlayClipAt(impact, Transform.Position);
        if (hasExplosion)
        {
            explosion.ResetExplosion();
            explosion.FireExplosion(collision);
        }
        if (hasVisibleMesh) visibleMesh.GameObject.SetActive(false);
        SwitchParts(false);
    }

    private void SwitchParts(bool on)
    {
        GameObjectsToggler.ToggleGameObjs(on, objectsToDisableUponExplosion);
        // Bounded by both lengths: a system added to the array after SetUp has no recorded rate
        // and is left alone.
        for (int i = 0; i < particlesToStopUponCollision.Length && i < particleEmmisionRates.Count; i++)
        {
            var system = particlesToStopUponCollision[i];
            if (Liveness.IsAlive(system)) system.RateOverTime = on ? particleEmmisionRates[i] : 0f;
        }
    }

    private static void Face(Transform t, Vector3 point)
    {
        var along = point - t.Position;
        // A direction needs some length to turn to; below 0.0001 units (1e-8 squared) the old
        // rotation stays.
        if (along.LengthSquared() > 1e-8f) t.Rotation = Rotation.LookRotation(along);
    }
}
