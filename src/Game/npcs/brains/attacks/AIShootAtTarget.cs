using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Fires at the brain's target on entry and then at random intervals, by telling the character's launchers; the
/// launchers make the projectiles. A disabled action fires only on entry.
/// </summary>
public class AIShootAtTarget : AIAction
{
    public float animTimer;

    /// <summary>x the shortest, y the longest time between shots, seconds.</summary>
    public Vector2 shootingRate;
    public Transform shootPoint;
    public float timerCache;
    public float cooled;
    public ShotMissile launchedMissile;
    public WeaponToUse weaponToUse;

    public override void OnEnterState()
    {
        base.OnEnterState();
        Shoot();
        Cool();
    }

    public override void PerformAction()
    {
        if (!disabled) Evaluating();
    }

    public void Evaluating()
    {
        if (Time.TimeSinceLevelLoad <= cooled + timerCache) return;
        Shoot();
        Cool();
    }

    public void Cool() => timerCache = Time.TimeSinceLevelLoad + Random.Range(shootingRate.X, shootingRate.Y);

    public void Shoot()
    {
        var weapon = Weapon();
        var target = _brain.IsAlive() ? _brain.Target : null;
        if (weapon?.missile_prefab is null || launchedMissile is null || !target.IsAlive()) return;
        launchedMissile(weapon, target.Position);
    }

    private AIWeapon Weapon()
    {
        var equipment = _character.IsAlive() ? _character.characterEquipment : null;
        if (equipment is null) return null;
        return weaponToUse switch
        {
            WeaponToUse.A => equipment.equippedWeapon_A,
            WeaponToUse.B => equipment.equippedWeapon_B,
            WeaponToUse.C => equipment.equippedWeapon_C,
            _ => null,
        };
    }
}
