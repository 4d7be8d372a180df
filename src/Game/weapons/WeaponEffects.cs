using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

/// <summary>Hit effects by surface.</summary>
public partial class WeaponEffects : Behaviour
{
    protected override void Awake() => ServiceLocator.weaponEffects = this;

    /// <summary>Impact effect and sound at a hit.</summary>
    public virtual void ImpactEffects(Collider hitcol, Vector3 hitPoint, bool NpcAttack, bool meleeAttack, Vector3 rayNormal)
    {
    }

    /// <summary>A tracer from <paramref name="position"/> along <paramref name="direction"/>.</summary>
    public virtual void BulletTracers(Vector3 direction, Vector3 position, float tracerDist, float tracerDistSwim, bool isPlayer)
    {
    }
}
