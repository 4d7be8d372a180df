using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Npcs.Brains;

/// <summary>
/// A launch point of a character: when its shooting action fires, it launches one copy of the weapon's projectile
/// toward the target and arms it with the skill's damage. Spent copies (switched off, or a missile that has
/// stopped) are launched again, so a long fight leaves nothing lying about and a shot allocates nothing once the
/// set has grown to its need. A copy never collides with its own character or its fellow copies.
/// </summary>
public class AIMissileManager : Behaviour
{
    public AIShootAtTarget AIshootAtTarget;
    public bool missileFetched;
    public int missileIndexToInitialize;
    public bool debugTest;
    public Transform debugTarget;
    public bool hasMuzzleFlash;
    public Renderer muzzleFlash;
    public float flashOnTimer = 0.33f;
    [Transient] public WaitSeconds flashOnTimer_Wait;
    [Transient] public IMovable cachedIMovable;
    [Transient] public IDamageDealer damageDealer;

    [Transient] private List<Launched> launched;
    [Transient] private float flashLeft;
    [Transient] private ShotMissile handler;

    /// <summary>Projectiles this launcher has made (spent ones included).</summary>
    public int CopiesMade => launched?.Count ?? 0;

    protected override void Start()
    {
        cachedIMovable = null;
        damageDealer = null;
        launched ??= new(8);
        if (AIshootAtTarget.IsAlive())
        {
            handler = FetchedMissile;
            AIshootAtTarget.launchedMissile += handler;
        }
        hasMuzzleFlash = muzzleFlash.IsAlive();
        if (!hasMuzzleFlash) return;
        flashOnTimer_Wait = new WaitSeconds(flashOnTimer);
        muzzleFlash.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (AIshootAtTarget.IsAlive() && handler is not null) AIshootAtTarget.launchedMissile -= handler;
    }

    protected override void Update()
    {
        if (flashLeft <= 0f) return;
        flashLeft -= Time.DeltaTime;
        if (flashLeft <= 0f && muzzleFlash.IsAlive()) muzzleFlash.Enabled = false;
    }

    public void FetchedMissile(AIWeapon weapon, Vector3 targetPosition)
    {
        var template = weapon?.missile_prefab;
        if (template is null) return;
        var copy = Fetch(template);
        // Facing the target, so the missile's look-ahead watches the way it flies.
        var along = targetPosition - Transform.Position;
        if (along.LengthSquared() > 1e-8f) copy.Copy.Transform.Rotation = Rotation.LookRotation(along);
        missileFetched = false;
        cachedIMovable = copy.Movable;
        damageDealer = copy.Dealer;
        cachedIMovable?.InitializeMovement(targetPosition, weapon.AIAttackSkill.missileLinearSpeed);
        if (damageDealer is not null) damageDealer.damageToDeal = weapon.AIAttackSkill.baseDamage;
        if (debugTest) DebugMissileTarget(targetPosition);
        MuzzleFlashToggle();
    }

    /// <summary>Lights the flash for <see cref="flashOnTimer"/> seconds, counted down each frame.</summary>
    public void MuzzleFlashToggle()
    {
        if (!muzzleFlash.IsAlive()) return;
        muzzleFlash.Enabled = true;
        flashLeft = flashOnTimer_Wait?.Seconds ?? flashOnTimer;
    }

    public void DebugMissileTarget(Vector3 position)
    {
        if (debugTarget.IsAlive()) debugTarget.Position = position;
    }

    private Launched Fetch(GameObject template)
    {
        launched ??= new(8);
        var rotation = template.Transform.Rotation;
        for (int i = 0; i < launched.Count; i++)
        {
            var spent = launched[i];
            if (spent.Template != template || !spent.Copy.IsAlive() || !spent.Spent) continue;
            spent.Copy.Transform.SetPositionAndRotation(Transform.Position, rotation);
            spent.Copy.SetActive(true);
            return spent;
        }
        var copy = Instantiate(template, Transform.Position, rotation);
        var made = new Launched(copy, template, copy.GetComponent<IMovable>(), copy.GetComponent<IDamageDealer>(), copy.GetComponent<Missile>());
        IgnoreOwnCharacter(copy);
        launched.Add(made);
        return made;
    }

    /// <summary>A new copy passes through its character and through the projectiles of all its launchers (a pair converges on one aim point).</summary>
    private void IgnoreOwnCharacter(GameObject copy)
    {
        var character = GetComponentInParent<Character>();
        if (character is null) return;
        var parts = copy.GetComponentsInChildren<Collider>(true);
        Ignore(parts, character.GetComponentsInChildren<Collider>(true));
        foreach (var launcher in character.GetComponentsInChildren<AIMissileManager>(true))
            if (launcher.launched is not null)
                foreach (var other in launcher.launched)
                    if (other.Copy.IsAlive()) Ignore(parts, other.Copy.GetComponentsInChildren<Collider>(true));
    }

    private static void Ignore(Collider[] parts, Collider[] others)
    {
        foreach (var part in parts)
            foreach (var other in others)
                if (part != other) Physics.IgnoreCollision(part, other);
    }

    private readonly record struct Launched(GameObject Copy, GameObject Template, IMovable Movable, IDamageDealer Dealer, Missile Flight)
    {
        /// <summary>Switched off, or a missile that has come to its end (it stays on for its impact effects).</summary>
        public bool Spent => !Copy.ActiveSelf || Flight is { stop: true };
    }
}
