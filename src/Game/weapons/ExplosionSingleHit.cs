/*
 * Overrides Explode to skip the area search: the touched collider's receiver goes straight to the
 * inherited DealByLayer, which still decides by layer whether it takes damage. The delay and the
 * reset come from Explosion.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>A blast that damages only what the projectile touched, with its full damage, and plays its impact at the contact.</summary>
public class ExplosionSingleHit : Explosion
{
    public ParticleSystem[] impactParticles = Array.Empty<ParticleSystem>();

    public override void Explode(Collision collision)
    {
        if (visibleMesh.IsAlive()) visibleMesh.SetActive(false);
        // Without a collision or a live collider there is no damage or impact effect, but the
        // particles still play and detonated is still set.
        if (collision?.Collider is { } touched && touched.IsAlive())
        {
            hitCollider = touched;
            if (touched.GetComponent<IDamageable>() is { } receiver) DealByLayer(receiver, touched.GameObject.Layer, explosionDamage);
            if (collision.ContactCount > 0)
            {
                var contact = collision.GetContact(0);
                WeaponEffectsComponent ??= ServiceLocator.weaponEffects;
                WeaponEffectsComponent?.ImpactEffects(touched, contact.Point, false, false, contact.Normal);
            }
        }
        ParticlesPlayer.PlayParticles(impactParticles);
        detonated = true;
    }
}
