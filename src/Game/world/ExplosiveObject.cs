/*
 * Damage drives a one-way sequence: ApplyDamage spends hit points and, on the fatal hit, starts
 * the Detonate routine. Detonate waits out the fuse, shows the effect, hides the mesh, plays the
 * sound and calls Blast, which collects receivers through AreaBlast and damages them by layer. The
 * object then stays until its sound has ended. A pooled object is reset and recycled, while any
 * other frees its pooled children and is destroyed. The detonated flag guards the sequence and is
 * cleared only by ResetExplosiveObject.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.World;

/// <summary>
/// An exploding barrel or a grenade's charge: a fatal hit lights a short fuse, then a blast falling off with distance
/// hurts every unshielded receiver once and pushes bodies; a pooled one comes back to its pool as new.
/// </summary>
public class ExplosiveObject : Behaviour, IDamageable
{
    public WeaponEffects WeaponEffectsComponent;
    public float hitPoints = 100f;
    public float initialHitPoints = 100f;
    public float explosionDamage = 200f;
    public float damageDelay = 0.2f;
    public float explosionDamageAmt;
    public float blastForce = 15f;
    public float radius = 7f;
    public LayerMask blastMask = LayerMask.Everything;
    public LayerMask obstructionMask = LayerMask.Everything;
    public bool detonated;
    public bool audioPlayed;
    public int objectPoolIndex;
    public ParticleSystem childParticleEmitter;
    public AudioSource aSource;
    public Collider hitCollider;
    public Rigidbody hitRigidbody;
    public MeshRenderer meshRend;
    public IDamageable idamageable;

    [Transient] private readonly AreaBlast blast = new();
    [Transient] private WaitSeconds fuseWait;
    private static readonly WaitSeconds CleanUpPoll = new(0.2f);

    protected override void Start()
    {
        WeaponEffectsComponent = ServiceLocator.weaponEffects;
        // The hit points set on the object become the value a reset restores, replacing whatever
        // initialHitPoints held.
        initialHitPoints = hitPoints;
        aSource = GetComponent<AudioSource>();
        meshRend = GetComponentInChildren<MeshRenderer>();
    }

    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        // Hits during the fuse still lower hitPoints but cannot start a second routine. With 100
        // points, a hit of 60 leaves 40 and the next 60 gives -20, which lights the fuse.
        if (hitPoints > 0f || detonated) return;
        detonated = true;
        StartRoutine(Detonate());
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ApplyDamage(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ApplyDamage(damage);

    public void ResetExplosiveObject()
    {
        detonated = false;
        audioPlayed = false;
        hitPoints = initialHitPoints;
        meshRend = GetComponentInChildren<MeshRenderer>(true);
        if (meshRend is not null) meshRend.Enabled = true;
    }

    private IEnumerator Detonate()
    {
        fuseWait ??= new WaitSeconds(damageDelay);
        // The wait object is reused between detonations, so the delay is written again in case
        // damageDelay has changed.
        fuseWait.Seconds = damageDelay;
        yield return fuseWait;
        // Read after the fuse, so an object that is still moving explodes where it is now, not
        // where it was hit.
        var centre = Transform.Position;
        (WeaponEffectsComponent ?? ServiceLocator.weaponEffects)?.ExplosionEffect(centre);
        if (meshRend is not null) meshRend.Enabled = false;
        if (aSource.IsAlive())
        {
            // Pitch follows the time scale: at 0.5 it falls between 0.375 and 0.5.
            aSource.Pitch = Random.Range(0.75f * Time.TimeScale, Time.TimeScale);
            aSource.Play();
        }
        audioPlayed = true;
        Blast(centre);
        while (aSource.IsAlive() && aSource.IsPlaying) yield return CleanUpPoll;
        if (objectPoolIndex != 0 && QuibObjectPool.instance.IsAlive())
        {
            // The reset comes before recycling so that the pool gets back a visible object with
            // full hit points.
            ResetExplosiveObject();
            QuibObjectPool.instance.RecyclePooledObj(objectPoolIndex, GameObject);
            yield break;
        }
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    private void Blast(Vector3 centre)
    {
        blast.Reach(Transform, centre, radius, explosionDamage, blastForce, blastMask, obstructionMask);
        // By index: a foreach through the read-only list would box its enumerator on every blast.
        var receivers = blast.Receivers;
        for (int i = 0; i < receivers.Count; i++)
        {
            var target = receivers[i];
            hitCollider = target.collider;
            explosionDamageAmt = target.amount;
            idamageable = target.receiver;
            // Other layers get no damage here, and only characters are told the blast's centre.
            switch (target.layer)
            {
                case GameLayers.Default:
                    target.receiver.ApplyDamage(target.amount);
                    break;
                case GameLayers.Player or GameLayers.NpcBody:
                    target.receiver.ApplyDamage(target.amount, Vector3.Zero, centre, Transform, false, true, null, 0f);
                    break;
            }
        }
        // A pooled object keeps its collider for its next use; any other stops colliding while its
        // sound plays out.
        if (objectPoolIndex == 0 && GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
