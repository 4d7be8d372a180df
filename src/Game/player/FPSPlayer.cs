using Engine;
using Engine.Audio;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>The player's body and state: hit points, damage and the flags the movement, look and input read.</summary>
public partial class FPSPlayer : Behaviour
{
    /// <summary>Whether the device was online when the level started.</summary>
    public static bool isConnected;

    public WeaponBehavior WeaponBehaviorComponent;
    public float hitPoints = 100f;
    public float maximumHitPoints = 200f;
    public bool invulnerable;
    public bool isPlayerShielded;
    public bool zoomed;
    public bool restarting;

    /// <summary>At start, the player set-up's root object releases its children and goes.</summary>
    public bool removePrefabRoot = true;

    public AudioClip jumpfx;
    public AudioClip gasp;
    public AudioClip catchBreath;

    /// <summary>Game time of the last damage call.</summary>
    public float timeLastDamaged;

    protected override void Awake() => ServiceLocator.fpsPlayer = this;

    public void ApplyDamage(float damage) => ApplyDamage(damage, null, false);

    /// <summary>A dead player takes nothing more; an invulnerable or shielded one loses no hit points.</summary>
    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
        if (hitPoints < 1f) return;
        timeLastDamaged = Time.TimeSinceStart;
        if (!invulnerable && !isPlayerShielded) hitPoints -= damage;
    }
}
