using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.World;

/// <summary>
/// A physics prop's impact effect: made once, at the first hit, as a child of the prop, and moved to each later
/// contact and played again, with one of its sounds at the prop.
/// </summary>
public class RigidImpactFx : Behaviour
{
    public GameObject impactParticles;
    public List<AudioClip> impactSfx = new();
    public ParticleSystem particles;
    public bool hasCached;

    /// <summary>How many effect objects this prop made (one at most).</summary>
    public int EffectsMade { get; private set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0) return;
        var point = collision.GetContact(0).Point;
        var away = Transform.Position - point;
        var direction = away.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(away);
        // The direction's components are taken as Euler degrees, a turn of at most one degree per axis.
        var turn = Rotation.Euler(direction);
        if (impactParticles.IsAlive())
        {
            // The particle system has an IsAlive of its own (live particles), hence the cast.
            if (((EngineObject)particles).IsAlive())
            {
                particles.Transform.SetPositionAndRotation(point, particles.Transform.Rotation * turn);
                particles.Play(true);
            }
            else if (!hasCached)
            {
                var effect = Instantiate(impactParticles, point, impactParticles.Transform.Rotation * turn, Transform);
                EffectsMade++;
                particles = effect.GetComponent<ParticleSystem>();
                hasCached = particles is not null;
            }
        }
        if (impactSfx is { Count: > 0 })
        {
            var audio = ServiceLocator.AudioManager_SL;
            if (audio.IsAlive()) audio.PlayClipAt(impactSfx[Random.Range(0, impactSfx.Count)], Transform.Position);
        }
    }
}
