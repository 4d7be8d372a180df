/*
 * Runs a mine from trigger to removal, the same component acting as mine or as sensor. On the
 * sensor, OnTriggerEnter starts Detonate and CleanUp on the parent mine; on the mine, damage does
 * so through CalculateDamage. The detonated flag, set before either routine starts, lets a mine go
 * off only once. Detonate calls Explode for sight and sound and Blast for the damage, while
 * CleanUp waits for the sound to end before destroying the object.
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
/// A land mine, used twice: on the mine itself and on its detection sphere child (<see cref="isRadiusCollider"/>).
/// Stepped on, it beeps and blows after <see cref="damageDelay"/>; hit, it blows at once and its blast lands after
/// the delay. The blast deals its full damage to everything it reaches within 1.5 x the sphere's radius.
/// </summary>
public partial class MineExplosion : Behaviour, IDamageable
{
    private static readonly WaitSeconds CleanUpPoll = new(0.5f);

    public WeaponEffects WeaponEffectsComponent;
    public float explosionDamage = 200f;
    public float damageDelay = 0.2f;
    public float blastForce = 15f;
    public AudioClip explosionFX;
    public AudioClip beepFx;
    public float radius;
    public bool isRadiusCollider;
    public LayerMask blastMask = LayerMask.Everything;
    public LayerMask initPosMask = LayerMask.Everything;
    public Transform myTransform;
    public bool audioPlayed;
    public bool triggered;
    public bool detonated;
    public RaycastHit hit;
    public RaycastHit hitInit;
    [Transient] private WaitSeconds delayWait;

    protected override void Start()
    {
        WeaponEffectsComponent = ServiceLocator.weaponEffects;
        myTransform = Transform;
        delayWait = new WaitSeconds(damageDelay);
        if (isRadiusCollider) return;
        // Overwrites any value set on the mine; without a sphere it is 0.
        radius = GetComponentInChildren<SphereCollider>(true)?.Radius ?? 0f;
        AlignToGround();
    }

    /// <summary>Sits the mine on the ground below it, facing the ground's normal.</summary>
    public void AlignToGround()
    {
        if (!Physics.Raycast(myTransform.Position, -myTransform.Up, out hitInit, 2f, QueryTriggers.Ignore, initPosMask)) return;
        // The rotation is built from world up and the normal alone, so the heading the mine was
        // placed with is lost.
        myTransform.SetPositionAndRotation(hitInit.Point, Rotation.FromToRotation(Vector3.UnitY, hitInit.Normal));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isRadiusCollider || other.IsTrigger) return;
        int layer = other.GameObject.Layer;
        // A collider without a rigidbody, such as fixed scenery, counts only on the player or NPC
        // layer.
        if (layer != GameLayers.Player && layer != GameLayers.NpcBody && other.AttachedRigidbody is null) return;
        if (detonated) return;
        detonated = true;
        var mine = Transform.Parent?.GetComponent<MineExplosion>();
        if (GetComponent<Collider>() is { } sphere) sphere.Enabled = false;
        if (mine is null || mine.detonated)
        {
            if (mine is null) Log.Warning(Name + ": a mine's detection sphere needs the mine as its parent.", this);
            return;
        }
        // Must be set before Detonate starts, which reads it to choose the beep and the late
        // explosion.
        mine.triggered = true;
        mine.detonated = true;
        mine.StartRoutine(mine.Detonate());
        mine.StartRoutine(mine.CleanUp());
    }

    /// <summary>Sets the mine off (any damage, another mine's blast); the amount does not matter.</summary>
    public void CalculateDamage()
    {
        // The flag also ends chains: two mines in each other's reach set each other off once, not
        // forever.
        if (isRadiusCollider || detonated) return;
        detonated = true;
        SwitchOffSphere();
        StartRoutine(Detonate());
        StartRoutine(CleanUp());
    }

    public void ApplyDamage(float damage) => CalculateDamage();

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => CalculateDamage();

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => CalculateDamage();

    private void SwitchOffSphere()
    {
        foreach (var part in GetComponentsInChildren<MineExplosion>(true))
            if (part.isRadiusCollider && part.GetComponent<Collider>() is { } sphere)
            {
                part.detonated = true;
                sphere.Enabled = false;
            }
    }

    private IEnumerator Detonate()
    {
        // Damage can come before Start has made the wait; Seconds is then refreshed in case
        // damageDelay has changed.
        delayWait ??= new WaitSeconds(damageDelay);
        delayWait.Seconds = damageDelay;
        // With a delay of 0.2, a stepped-on mine beeps at 0 and explodes and hurts at 0.2; a shot
        // one explodes at 0 and hurts at 0.2.
        if (triggered)
        {
            var source = GetComponent<AudioSource>();
            if (beepFx is not null && source is not null) source.PlayOneShot(beepFx);
            yield return delayWait;
            Explode();
            Blast();
            yield break;
        }
        Explode();
        yield return delayWait;
        Blast();
    }

    private void Explode()
    {
        (WeaponEffectsComponent ?? ServiceLocator.weaponEffects)?.ExplosionEffect(myTransform.Position);
        if (GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
        var source = GetComponent<AudioSource>();
        if (source is not null && explosionFX is not null)
        {
            source.Clip = explosionFX;
            // Follows slow motion: at a time scale of 0.5 the pitch falls between 0.375 and 0.5.
            source.Pitch = Random.Range(0.75f * Time.TimeScale, Time.TimeScale);
            source.Play();
        }
        // Set even when no sound could play, or CleanUp would wait forever.
        audioPlayed = true;
    }

    private IEnumerator CleanUp()
    {
        var source = GetComponent<AudioSource>();
        // Silence alone is not enough to go by, as the source may also be silent between the beep
        // and the explosion; audioPlayed covers that gap.
        do yield return CleanUpPoll;
        while (!audioPlayed || (source.IsAlive() && source.IsPlaying));
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }
}
