/*
 * Shows and sounds what a shot, strike or explosion does at a point in the world, mostly with
 * shared scene objects that are moved and replayed. Awake registers the component in
 * ServiceLocator, Start caches the player's components, and Update fades trails and retires impact
 * copies. ImpactEffects picks an effect and sounds by tag, places the effect through PlayImpact,
 * then plays a clip at a volume set by the attack and the current weapon. Both BulletTracers
 * overloads ask Bubbles first and stop when it returns true.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// The scene's hit effects: the impact effect and sound of each surface, bullet and melee marks from the object
/// pool glued to what was hit, tracers along shots, fading line trails and the explosion particles.
/// </summary>
public partial class WeaponEffects : Behaviour
{
    public PlayerWeapons PlayerWeaponsComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public GameObject weaponObj;

    /// <summary>
    /// One object per surface, moved to each new hit. When the chosen one is not alive,
    /// ImpactEffects skips the visual part and still plays the sound.
    /// </summary>
    public GameObject dirtImpact;
    public GameObject metalImpact;
    public GameObject woodImpact;
    public GameObject waterImpact;
    public GameObject glassImpact;
    public GameObject fleshImpact;
    public GameObject stoneImpact;

    public GameObject explosion;
    public int poolIndexGrenadeExplosion;
    public int impactObjID;
    public GameObject impactObj;

    public ParticleSystem npcTracerParticles;
    public ParticleSystem playerTracerParticles;
    public ParticleSystem bubbleParticles;
    public LineRenderer S_Trail;

    /// <summary>
    /// Pool indices, from which BulletMarks draws one at random. An empty list leaves its surface
    /// without marks.
    /// </summary>
    public int[] dirtMarksID = Array.Empty<int>();
    public int[] metalMarksID = Array.Empty<int>();
    public int[] woodMarksID = Array.Empty<int>();
    public int[] glassMarksID = Array.Empty<int>();
    public int[] stoneMarksID = Array.Empty<int>();
    public int[] dirtMarksMeleeID = Array.Empty<int>();
    public int[] metalMarksMeleeID = Array.Empty<int>();
    public int[] woodMarksMeleeID = Array.Empty<int>();
    public int markObjID;

    /// <summary>
    /// SurfaceOf chooses among these lists; glass and water use one list for shots and strikes
    /// alike. A list may be empty but not null, because ImpactEffects reads its Length.
    /// </summary>
    public AudioClip[] defaultImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] metalImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] woodImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] waterImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] glassImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] fleshImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] stoneImpactSounds = Array.Empty<AudioClip>();
    public AudioClip[] defaultImpactSoundsMelee = Array.Empty<AudioClip>();
    public AudioClip[] metalImpactSoundsMelee = Array.Empty<AudioClip>();
    public AudioClip[] woodImpactSoundsMelee = Array.Empty<AudioClip>();
    public AudioClip[] fleshImpactSoundsMelee = Array.Empty<AudioClip>();
    public AudioClip[] stoneImpactSoundsMelee = Array.Empty<AudioClip>();
    public AudioClip hitSound;
    public float hitVolumeAmt = 1f;

    public ParticleSystem[] explosionChildren = Array.Empty<ParticleSystem>();
    public Quaternion rev2 = Quaternion.Identity;

    /// <summary>Seconds an impact copy keeps playing before it is switched off for reuse.</summary>
    public const float ImpactCopyLife = 2f;

    protected override void Awake() => ServiceLocator.weaponEffects = this;

    /// <summary>
    /// Missing services are tolerated: without PlayerWeapons the weapon stays null and ImpactVolume
    /// returns 1, and without a walker Bubbles returns false.
    /// </summary>
    protected override void Start()
    {
        PlayerWeaponsComponent = ServiceLocator.playerWeapons;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        WeaponBehaviorComponent = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;
        weaponObj = GameObject;
        LoadExplosionChildren();
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        FadeTrails(now);
        RetireImpactCopies(now);
    }

    /// <summary>The impact effect and sound of the hit object's surface.</summary>
    public void ImpactEffects(Collider hitcol, Vector3 hitPoint, bool NpcAttack, bool meleeAttack, Vector3 rayNormal)
    {
        if (!hitcol.IsAlive()) return;
        // The held weapon can change after Start, so it is read again on each hit before
        // ImpactVolume uses it.
        if (PlayerWeaponsComponent is not null) WeaponBehaviorComponent = PlayerWeaponsComponent.CurrentWeaponBehaviorComponent;
        var (impact, sounds) = SurfaceOf(hitcol.GameObject.Tag, meleeAttack);
        impactObj = impact;
        // The first entry stands for the whole list: if it is null, or the list is empty, hitSound
        // keeps the clip chosen by an earlier hit or set beforehand.
        if (sounds.Length > 0 && sounds[0] is not null) hitSound = sounds[Random.Range(0, sounds.Length)];
        if (impact.IsAlive()) PlayImpact(impact, hitPoint, rayNormal);
        hitVolumeAmt = ImpactVolume(NpcAttack, WeaponBehaviorComponent);
        PlayAudioAtPos.PlayClipAt(hitSound, hitPoint, hitVolumeAmt, 1f, 1f, 3f, 500f);
    }

    /// <summary>The impact object and sound list of a surface tag, for a shot or a melee strike.</summary>
    public (GameObject Impact, AudioClip[] Sounds) SurfaceOf(string tag, bool melee) => tag switch
    {
        GameTags.Wood => (woodImpact, melee ? woodImpactSoundsMelee : woodImpactSounds),
        GameTags.Stone => (stoneImpact, melee ? stoneImpactSoundsMelee : stoneImpactSounds),
        GameTags.Metal => (metalImpact, melee ? metalImpactSoundsMelee : metalImpactSounds),
        GameTags.Flesh => (fleshImpact, melee ? fleshImpactSoundsMelee : fleshImpactSounds),
        GameTags.Glass => (glassImpact, glassImpactSounds),
        GameTags.Water => (waterImpact, waterImpactSounds),
        GameTags.Dirt => (dirtImpact, melee ? defaultImpactSoundsMelee : defaultImpactSounds),
        _ => (metalImpact, melee ? defaultImpactSoundsMelee : defaultImpactSounds),
    };

    /// <summary>Full for NPC shots and strikes, quiet for each shotgun pellet, a little lower for automatic fire.</summary>
    public static float ImpactVolume(bool npcAttack, WeaponBehavior weapon)
    {
        // The weapon passed in is the player's, so an NPC attack is settled before its fields are
        // read. The pellet test comes ahead of semiAuto: a projectileCount of 8 gives 0.2 per hit
        // even on a semi-automatic weapon, while a single projectile gives 1 or 0.8.
        if (npcAttack || weapon is null || weapon.meleeActive) return 1f;
        if (weapon.projectileCount > 1) return 0.2f;
        return weapon.semiAuto ? 1f : 0.8f;
    }

    private void PlayImpact(GameObject impact, Vector3 hitPoint, Vector3 rayNormal)
    {
        var t = impact.Transform;
        // Position and rotation must be set before PlayCopy runs, since it reads them from this
        // object to place the copy.
        t.Position = hitPoint;
        // A normal shorter than about 0.00001 has no usable direction, so a fixed rotation is
        // used; otherwise the effect's Y axis is turned onto the normal.
        t.Rotation = rayNormal.LengthSquared() < 9.99999944e-11f ? Rotation.Euler(0f, 1f, 0f) : Rotation.FromToRotation(Vector3.UnitY, rayNormal);
        impact.GetComponent<ParticleSystem>()?.Play(false);
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GetComponent<ParticleSystem>()?.Play(false);
        // The steps below depend on the first child's particle system, so an object without
        // children is finished here.
        if (t.ChildCount == 0) return;
        var first = t.GetChild(0);
        var firstSystem = first.GetComponent<ParticleSystem>();
        if (firstSystem is not null && firstSystem.IsPlaying) PlayCopy(impact);
        if (first.GameObject.ActiveSelf && firstSystem is not null) firstSystem.Play(false);
    }

    /// <summary>Bubbles behind the muzzle under water, else the tracer system thrown along the shot.</summary>
    public void BulletTracers(Vector3 direction, Vector3 position, float tracerDist, float tracerDistSwim, bool isPlayer)
    {
        // Bubbles replace the tracer entirely, so a true result ends the call before a tracer
        // system is chosen.
        if (Bubbles(direction, position, tracerDistSwim)) return;
        bool thirdPerson = ServiceLocator.cameraControl is { thirdPersonActive: true };
        // The player's own tracer system serves first-person shots; in third person the player's
        // shots share the NPC system.
        var tracer = !isPlayer || thirdPerson ? npcTracerParticles : playerTracerParticles;
        if (!Liveness.IsAlive(tracer)) return;
        // The tracer starts tracerDist ahead of the given position along the shot, whereas Bubbles
        // steps back by tracerDistSwim.
        tracer.Transform.Position = position + direction * tracerDist;
        tracer.Transform.Rotation = Rotation.FromToRotation(Vector3.UnitZ, direction);
        tracer.Play();
    }

    /// <summary>A pooled tracer object that flies on by itself, from the camera rig.</summary>
    public void BulletTracers(int poolIndex, Vector3 direction, Vector3 position, float tracerDist, float tracerDistSwim, bool isPlayer)
    {
        if (Bubbles(direction, position, tracerDistSwim)) return;
        var pool = QuibObjectPool.instance;
        var rig = ServiceLocator.cameraControl;
        if (!pool.IsAlive() || rig is null) return;
        rev2 = Rotation.FromToRotation(Vector3.UnitZ, direction);
        // The tracer spawns at the camera rig and takes just its rotation from the shot; position
        // matters here for the bubbles alone.
        pool.SpawnPooledObj(poolIndex, rig.Transform.Position, rev2);
    }

    private bool Bubbles(Vector3 direction, Vector3 position, float tracerDistSwim)
    {
        if (FPSWalkerComponent is null || !FPSWalkerComponent.holdingBreath) return false;
        if (Liveness.IsAlive(bubbleParticles))
        {
            bubbleParticles.Transform.Position = position - direction * tracerDistSwim;
            bubbleParticles.Transform.Rotation = Rotation.FromToRotation(Vector3.UnitZ, direction);
            bubbleParticles.Play();
        }
        // True means breath is being held, not that bubbles were played: with no live bubble
        // system the tracer is still suppressed.
        return true;
    }

    /// <summary>Moves the explosion object to <paramref name="position"/> and plays its particles.</summary>
    public void ExplosionEffect(Vector3 position)
    {
        if (!explosion.IsAlive()) return;
        explosion.Transform.Position = position;
        foreach (var system in explosionChildren)
            if (Liveness.IsAlive(system)) system.Play();
    }

    /// <summary>
    /// Caches the particle systems under the explosion object so that ExplosionEffect need not
    /// search on each blast. Start calls it once; after assigning another explosion object, call it
    /// again, or the old systems go on being played.
    /// </summary>
    public void LoadExplosionChildren()
    {
        if (explosion.IsAlive()) explosionChildren = explosion.GetComponentsInChildren<ParticleSystem>(true);
    }
}
