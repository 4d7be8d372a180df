/*
 * Keeps a fruit hanging while its body's gravity is off; single-argument damage or a collision
 * calls Fall, which turns gravity on. That flag doubles as the record of having fallen, so later
 * knocks change nothing and replay no sound.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>A hanging fruit: the first hit or knock lets it fall, with its sound.</summary>
public class AppleFall : Behaviour, IDamageable
{
    public Transform myTransform;

    protected override void Start() => myTransform = Transform;

    public void ApplyDamage(float damage) => Fall();

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) { }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) { }

    protected override void OnCollisionEnter(Collision collision) => Fall();

    private void Fall()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || body.UseGravity) return;
        if (GetComponent<AudioSource>() is { } sound)
        {
            // Pitch follows the time scale: at 0.5 the draw runs from 0.375 to 0.5.
            sound.Pitch = Random.Range(0.75f * Time.TimeScale, Time.TimeScale);
            sound.Play();
        }
        body.UseGravity = true;
    }
}
