/*
 * Carries an arrow through one pooled cycle: InitializeProjectile resets it, and until that has
 * run Update does nothing. In flight, Update casts a ray ahead each frame and passes what it meets
 * to HitTarget, which stops the arrow, ties it to a body through Stick, deals the damage through
 * Damage and starts the clock in hitTime. After the hit, Update only waits: it calls Fall when the
 * collider that was hit is switched off, and Recycle when the wait is over. The flags startState,
 * hit and falling mark the stage, and emptyObject is the holder that joins the arrow to a moving
 * body.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Player;
using Game.World;

namespace Game.Weapons;

/// <summary>
/// A pooled arrow: flies under physics, sticks where its look-ahead ray meets something (riding a body it hit),
/// deals its damage once, can then be picked up as ammunition, and goes back to its pool after a while.
/// </summary>
public class ArrowObject : Behaviour
{
    /// <summary>How far from a body part's pivot an arrow in an NPC rests.</summary>
    public const float BodyPartRest = 0.15f;

    public Rigidbody myRigidbody;
    public MeshRenderer myMeshRenderer;
    public bool hit;
    public bool falling;
    public float damage = 50f;
    public float damageAdd = 20f;
    public float force = 3f;
    public float damageAddAmt;
    public FPSPlayer FPSPlayerComponent;
    public AmmoPickup AmmoPickupComponent;
    public float hitTime;
    public float startTime;
    public bool startState;
    public float waitDuration = 30f;
    public int objectPoolIndex;
    public Collider hitCol;
    public BoxCollider myBoxCol;
    public GameObject emptyObject;
    public Vector3 scale = Vector3.One;
    public Vector3 initialColSize = new(0.05f, 0.05f, 0.6f);
    public bool drawHelperGizmos;
    [Transient] public RaycastHit arrowRayHit;
    public float hitCheckDist = 0.4f;
    public LayerMask rayMask = LayerMask.Everything;
    public float velFactor;
    public float visibleDelay;

    /// <summary>
    /// Sets startState last, once the rest is ready. velFactor, visibleDelay and damageAddAmt are
    /// not reset here, so a value from the last shot carries over unless it is set again.
    /// </summary>
    public void InitializeProjectile()
    {
        hit = false;
        falling = false;
        AmmoPickupComponent = GetComponent<AmmoPickup>();
        if (AmmoPickupComponent is not null) AmmoPickupComponent.Enabled = false;
        myRigidbody = GetComponent<Rigidbody>();
        myBoxCol = GetComponent<BoxCollider>();
        myMeshRenderer ??= GetComponentInChildren<MeshRenderer>();
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        if (myMeshRenderer is not null) myMeshRenderer.Enabled = false;
        if (myBoxCol is not null)
        {
            myBoxCol.Size = initialColSize;
            myBoxCol.IsTrigger = true;
        }
        startTime = Time.TimeSinceStart;
        if (myRigidbody is not null) myRigidbody.IsKinematic = false;
        GameObject.Tag = GameTags.Untagged;
        // Leaves the old holder before it is destroyed below, since destroying a parent takes its
        // children with it.
        if (QuibObjectPool.instance.IsAlive()) Transform.SetParent(QuibObjectPool.instance.Transform, true);
        Transform.LocalScale = scale;
        if (emptyObject.IsAlive()) DestroyImmediate(emptyObject);
        emptyObject = null;
        startState = true;
    }

    protected override void Update()
    {
        if (!startState) return;
        float now = Time.TimeSinceStart;
        if (myMeshRenderer is not null && !myMeshRenderer.Enabled && now > startTime + visibleDelay) myMeshRenderer.Enabled = true;
        if (!hit)
        {
            // The reach grows with velFactor: with a hitCheckDist of 0.4 it is 0.4 at factor 0 and
            // 0.4 + 3 × 0.4 = 1.6 at factor 1.
            float reach = hitCheckDist + 3f * hitCheckDist * velFactor;
            if (Physics.Raycast(Transform.Position, Transform.Forward, out arrowRayHit, reach, QueryTriggers.Ignore, rayMask)) HitTarget(arrowRayHit);
            // hit is tested again because HitTarget may just have set it. The speed floor of 0.01,
            // squared here, keeps LookRotation from being given a zero direction.
            if (!hit && !falling && myRigidbody is not null && myRigidbody.Velocity.LengthSquared() > 0.0001f)
                Transform.Rotation = Rotation.LookRotation(myRigidbody.Velocity);
            return;
        }
        if (now > hitTime + waitDuration)
        {
            Recycle();
            return;
        }
        // The falling test keeps the drop from being repeated on each later frame.
        if (!falling && hitCol is not null && hitCol.IsAlive() && !hitCol.Enabled) Fall();
    }

    /// <summary>
    /// Ends the cycle in a fixed order: out of the holder, holder destroyed, startState cleared so
    /// that Update idles until the next InitializeProjectile. Without a live pool the object is
    /// only switched off.
    /// </summary>
    private void Recycle()
    {
        var pool = QuibObjectPool.instance;
        if (pool.IsAlive()) Transform.SetParent(pool.Transform, true);
        if (emptyObject.IsAlive()) DestroyImmediate(emptyObject);
        emptyObject = null;
        startState = false;
        if (pool.IsAlive()) pool.RecyclePooledObj(objectPoolIndex, GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>Drops free from what held it, to be picked up.</summary>
    public void Fall()
    {
        // The world pose is kept on leaving the body. hit and hitTime stay as they are, so with a
        // waitDuration of 30 an arrow that drops 10 s after its hit is recycled 20 s later.
        Transform.SetParent(QuibObjectPool.instance.IsAlive() ? QuibObjectPool.instance.Transform : null, true);
        if (myRigidbody is not null) myRigidbody.IsKinematic = false;
        if (myBoxCol is not null) myBoxCol.IsTrigger = false;
        GameObject.Tag = GameTags.Usable;
        falling = true;
    }

    /// <summary>Every arrow stuck in <paramref name="owner"/> (not the owner itself) drops free as collectable ammunition.</summary>
    public static void DropArrowsUnder(GameObject owner)
    {
        foreach (var arrow in owner.GetComponentsInChildren<ArrowObject>(true))
            if (arrow.GameObject != owner && arrow.hit) arrow.Fall();
    }

    /// <summary>
    /// The early returns change nothing, so after meeting the player's own capsule or another arrow
    /// hit is still false and the flight goes on.
    /// </summary>
    public void HitTarget(RaycastHit rayHit)
    {
        var collider = rayHit.Collider;
        if (hit || collider is null) return;
        if (FPSPlayerComponent is not null && ServiceLocator.fpsRigidBodyWalker?.capsule == collider) return;
        var target = collider.GameObject;
        if (target.GetComponent<ArrowObject>() is not null) return;
        hitCol = collider;
        if (myRigidbody is not null)
        {
            myRigidbody.Velocity = Vector3.Zero;
            myRigidbody.IsKinematic = true;
        }
        GameObject.Tag = GameTags.Usable;
        // Doubles the box across the shaft, from 0.05 to 0.1 in X and Y, and keeps its length of
        // 0.6; it remains a trigger until Fall makes it solid.
        if (myBoxCol is not null) myBoxCol.Size = new Vector3(initialColSize.X * 2f, initialColSize.Y * 2f, initialColSize.Z);
        if (AmmoPickupComponent is not null) AmmoPickupComponent.Enabled = true;
        // Must come before Stick, which parents the arrow with its world pose kept; Damage may
        // then move it closer to a body part's pivot.
        Transform.Position = rayHit.Point;
        Stick(target, rayHit.Point);
        Damage(target, rayHit.Point);
        ServiceLocator.weaponEffects?.ImpactEffects(collider, rayHit.Point, false, true, rayHit.Normal);
        hitTime = Time.TimeSinceStart;
        hit = true;
    }

    /// <summary>In a body (the hit object's or its parent's), the arrow pushes it and rides it on a holder.</summary>
    private void Stick(GameObject target, Vector3 point)
    {
        // The search goes no higher than the direct parent. Without a body the arrow gets no
        // holder and keeps the parent it had in flight.
        var body = target.GetComponent<Rigidbody>() ?? target.Transform.Parent?.GetComponent<Rigidbody>();
        if (body is null) return;
        body.AddForce(Transform.Forward * force, ForceMode.Impulse);
        emptyObject = new GameObject("Arrow Holder");
        emptyObject.Transform.SetPositionAndRotation(point, target.Transform.Rotation);
        emptyObject.Transform.SetParent(target.Transform, true);
        Transform.SetParent(emptyObject.Transform, true);
        // The extra second lets the arrow leave first: with a waitDuration of 30 it is due for
        // recycling after 30 s, while the holder would go at 31 s and take along an arrow still
        // under it.
        Destroy(emptyObject, waitDuration + 1f);
    }

    /// <summary>
    /// The target's layer picks the receiver, and layers not listed take no damage. The amount is a
    /// plain sum: 50 with a damageAddAmt of 20 gives 70. On the NPC layer the arrow is moved by
    /// RestNear even when no receiver was found.
    /// </summary>
    private void Damage(GameObject target, Vector3 point)
    {
        float amount = damage + damageAddAmt;
        switch (target.Layer)
        {
            case GameLayers.NpcBody:
                // Once: through the body part when the object has one (it passes the damage on to its NPC), else the NPC itself.
                if (NpcReceiver(target) is { } receiver)
                {
                    receiver.ApplyDamage(amount, Transform.Forward, Camera.Main?.Transform.Position ?? Transform.Position, Transform, true, false, null, 0f);
                    FPSPlayerComponent?.UpdateHitTime();
                }
                RestNear(target.Transform.Position, point);
                break;
            case GameLayers.DamageMessage or GameLayers.Default:
                target.GetComponent<ExplosiveObject>()?.ApplyDamage(amount);
                break;
        }
    }

    /// <summary>The body part, or else the character, of an NPC whose brain is on; null when neither.</summary>
    private static IDamageable NpcReceiver(GameObject target)
    {
        // A part whose AIComponent is off does not end the search; the character test below still
        // runs, and it needs an enabled AI on the same object.
        if (target.GetComponent<LocationDamage>() is { AIComponent: { Enabled: true } } part) return part;
        if (target.GetComponent<CharacterDamage>() is { } character && target.GetComponent<AI>() is { Enabled: true }) return character;
        return null;
    }

    /// <summary>
    /// Slides the arrow along the line from the pivot to the hit point: a hit 0.5 from the pivot
    /// ends 0.15 from it. When the two points all but coincide there is no direction to normalise,
    /// so the pivot itself is used.
    /// </summary>
    private void RestNear(Vector3 pivot, Vector3 point)
    {
        var along = point - pivot;
        Transform.Position = along.LengthSquared() < 1e-10f ? pivot : pivot + Vector3.Normalize(along) * BodyPartRest;
    }
}
