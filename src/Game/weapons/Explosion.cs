/*
 * Sets off a blast at the object's own position. FireExplosion calls Explode at once or, with
 * delayExplosion set, through ExplodeLater after explosionDelay. Explode shows the effect, hides
 * the mesh, has AreaBlast gather the receivers with their amounts, and gives each to DealByLayer,
 * which chooses the form of damage call. A subclass can replace Explode and still use DealByLayer.
 * detonated turns true at the end of Explode, and ResetExplosion clears it and shows the mesh
 * again.
 */
using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A projectile's area blast: damage falling off with distance to every unshielded receiver on the blast layers,
/// once each, and a push to every rigid body it reaches.
/// </summary>
public class Explosion : Behaviour, IDamageDealer
{
    public bool delayExplosion;
    public float explosionDamage = 200f;
    public float explosionDelay = 0.2f;
    public float blastForce = 15f;
    public float radius = 7f;
    public LayerMask blastMask = LayerMask.Everything;
    public LayerMask obstructionMask = LayerMask.Everything;
    public GameObject visibleMesh;
    public bool isAttackerPlayer;
    public WeaponEffects WeaponEffectsComponent;
    public bool detonated;
    public ParticleSystem childParticleEmitter;
    public Collider hitCollider;
    public Collider[] hitColliders = Array.Empty<Collider>();
    public Rigidbody hitRigidbody;
    public IDamageable idamageable;
    public float explosionDamageAmt;
    [Transient] public RaycastHit hit;

    [Transient] private readonly AreaBlast blast = new();
    [Transient] private WaitSeconds delayWait;
    [Transient] private Collision pendingCollision;

    /// <summary>
    /// Reads and writes explosionDamage directly, so a value set here is the one the next blast
    /// starts from.
    /// </summary>
    public virtual float damageToDeal
    {
        get => explosionDamage;
        set => explosionDamage = value;
    }

    public virtual void UpdateDamage(float damageToDeal) { }

    protected override void Start()
    {
        WeaponEffectsComponent = ServiceLocator.weaponEffects;
        if (visibleMesh.IsAlive()) visibleMesh.SetActive(true);
    }

    public virtual void ResetExplosion()
    {
        detonated = false;
        if (visibleMesh.IsAlive()) visibleMesh.SetActive(true);
    }

    public void FireExplosion(Collision collision)
    {
        if (!delayExplosion)
        {
            Explode(collision);
            return;
        }
        pendingCollision = collision;
        delayWait ??= new WaitSeconds(explosionDelay);
        // The wait object is kept between blasts, so its length is refreshed here to pick up a
        // changed explosionDelay.
        delayWait.Seconds = explosionDelay;
        StartRoutine(ExplodeLater());
    }

    private IEnumerator ExplodeLater()
    {
        yield return delayWait;
        Explode(pendingCollision);
    }

    /// <summary>
    /// This version does not read the collision and works from the object's position alone; an
    /// override may use it.
    /// </summary>
    public virtual void Explode(Collision collision)
    {
        var centre = Transform.Position;
        // Fetched here too, in case Explode runs before Start has set it.
        WeaponEffectsComponent ??= ServiceLocator.weaponEffects;
        WeaponEffectsComponent?.ExplosionEffect(centre);
        if (visibleMesh.IsAlive()) visibleMesh.SetActive(false);
        // Has to run before Receivers is read: it fills that list, and each amount in it is
        // already worked out from explosionDamage, so the loop passes it on unchanged.
        blast.Reach(Transform, centre, radius, explosionDamage, blastForce, blastMask, obstructionMask);
        // By index: a foreach through the read-only list would box its enumerator on every blast.
        var receivers = blast.Receivers;
        for (int i = 0; i < receivers.Count; i++)
        {
            var target = receivers[i];
            hitCollider = target.collider;
            explosionDamageAmt = target.amount;
            DealByLayer(target.receiver, target.layer, target.amount);
        }
        detonated = true;
    }

    /// <summary>Layers 0 and 9 take the plain form, NPC parts and the player the full form as an explosion; others nothing.</summary>
    protected void DealByLayer(IDamageable receiver, int layer, float amount)
    {
        idamageable = receiver;
        switch (layer)
        {
            case GameLayers.Default or GameLayers.Props:
                receiver.ApplyDamage(amount);
                break;
            case GameLayers.Player or GameLayers.NpcBody:
                // With isAttackerPlayer set the player is named as the attacker, or null when
                // there is none; otherwise it is this object. The position passed is the blast's
                // in both cases.
                var attacker = isAttackerPlayer ? ServiceLocator.fpsPlayer?.Transform : Transform;
                receiver.ApplyDamage(amount, Vector3.Zero, Transform.Position, attacker, false, true, null, 0f);
                break;
        }
    }
}
