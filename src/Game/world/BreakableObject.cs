/*
 * Subtracts single-argument damage from the hit points and shatters the object on the call that
 * brings them to 0 or below. Start looks up particles and sound where none are assigned and
 * records in two flags whether each exists; the shattering and the clean-up routine rely on those
 * flags.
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
/// A bottle or a window: at 0 hit points it shatters (particles, sound), hides and loses its collider, and goes
/// once its particles have died out. Without particles it stays, hidden.
/// </summary>
public class BreakableObject : Behaviour, IDamageable
{
    private static readonly WaitSeconds ParticlePoll = new(0.1f);

    public float hitPoints = 150f;
    public ParticleSystem breakParticles;
    public bool isParticlesAvailable;
    public bool broken;
    public AudioSource audioSource;
    public bool isAudioAvailable;

    protected override void Start()
    {
        breakParticles ??= GetComponent<ParticleSystem>();
        audioSource ??= GetComponent<AudioSource>();
        isParticlesAvailable = breakParticles is not null;
        isAudioAvailable = audioSource is not null;
    }

    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        // Hit points go on falling after the break, so the broken flag is what stops a second
        // shattering. From 150, two hits of 80 leave 70, then -10, which breaks it.
        if (hitPoints > 0f || broken) return;
        if (isParticlesAvailable) breakParticles.Play();
        if (isAudioAvailable)
        {
            audioSource.Pitch = Random.Range(0.95f * Time.TimeScale, Time.TimeScale);
            audioSource.Play();
        }
        // Only the look and the collider go off here, because this object still has to run the
        // routine below.
        if (GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        broken = true;
        StartRoutine(GoWhenParticlesEnd());
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) { }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) { }

    private IEnumerator GoWhenParticlesEnd()
    {
        while (true)
        {
            yield return ParticlePoll;
            // Without particles this continues on each poll, so the routine never reaches Destroy.
            if (!isParticlesAvailable || breakParticles.IsAlive(true)) continue;
            PickupHelpers.FreePooledObjects(GameObject);
            Destroy(GameObject);
            yield break;
        }
    }
}
