/*
 * Carries an NPC's shooting from an opening shot through the rest of its burst. Fire takes the
 * opening shot and clears doneShooting; Update then repeats FireOneShot, one shot per fireRate,
 * until the count is spent, the target is no longer valid or attacking is blocked. Both share
 * shooting and shootStartTime, so neither fires during the other's cooldown. FireOneShot casts the
 * ray and hands the first collider that is not the NPC's own to Hit, which pushes bodies and deals
 * damage.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Npcs;

/// <summary>
/// A tick-driven NPC's weapon: the brain's shot opens a burst, the rest follows at the fire rate; each shot aims
/// at the target with a spread beyond 2.5 m, casts a ray and deals a random damage in the form the hit layer takes.
/// </summary>
public class NPCAttack : Behaviour
{
    /// <summary>Loud enough to sound at full shot volume: the engine caps a one-shot's volume scale at 1.</summary>
    public const float ShotVolume = 0.8f;

    public AI AIComponent;
    public WeaponEffects WeaponEffectsComponent;
    public FPSRigidBodyWalker FPSWalker;
    public GameObject playerObj;
    public Transform myTransform;
    public Vector3 targetPos;
    public float range = 100f;
    public float inaccuracy = 0.5f;
    public float fireRate = 0.097f;
    /// <summary>
    /// Burst length counting the shot Fire takes: with 3 here and no extra shots, Fire takes one
    /// and Update two more.
    /// </summary>
    public int burstShots;
    public int randomShots;
    public float force = 20f;
    public float damage = 10f;
    public bool isMeleeAttack;
    public float damageAmt;
    public bool doneShooting = true;
    public int shotsFired;
    public bool randBurstState;
    public int randShotsAmt;
    /// <summary>
    /// True while the last shot's cooldown runs; doneShooting is the flag that spans the whole
    /// burst.
    /// </summary>
    public bool shooting;
    public bool reloading;
    public bool mFlashState;
    public Vector3 rayOrigin, targetDir;
    /// <summary>
    /// Reused by each shot, so entries past the returned count may be left from earlier casts and
    /// must not be read.
    /// </summary>
    [Transient] public readonly RaycastHit[] hits = new RaycastHit[16];
    public bool hitObject;
    public MeshRenderer muzzleFlash;
    public bool hasMuzzleFlash;
    public Transform muzzleFlashTransform;
    public AudioClip firesnd;
    public float fireFxRandPitch = 0.86f;
    public AudioSource aSource;
    public float shootStartTime;
    public bool canAttack = true;
    public float staggeredTime = 0.75f;
    public float staggeredCache;
    public IDamageable idamageable;

    /// <summary>Shot rays cast since the process started (benchmark figure).</summary>
    public static long ShotRays { get; private set; }

    protected override void OnEnable()
    {
        myTransform = Transform;
        hasMuzzleFlash = muzzleFlash is not null;
        muzzleFlashTransform = hasMuzzleFlash ? muzzleFlash.Transform : null;
        AIComponent = GetComponent<AI>();
        WeaponEffectsComponent = ServiceLocator.weaponEffects;
        playerObj = ServiceLocator.cameraControl?.playerObj;
        FPSWalker = ServiceLocator.fpsRigidBodyWalker;
        aSource ??= GetComponent<AudioSource>();
        if (aSource is not null && aSource.Volume < ShotVolume) aSource.Volume = ShotVolume;
        // Puts the last shot two intervals before time zero, so even an NPC enabled at the very
        // start has no cooldown to wait for: 0.194 s against 0.097.
        shootStartTime = -2f * fireRate;
    }

    /// <summary>The shot routine's weapon step: fires when free to, otherwise lets the fire rate run out.</summary>
    public void Fire()
    {
        float now = Time.TimeSinceStart;
        if (!reloading && !shooting && canAttack)
        {
            FireOneShot();
            shootStartTime = now;
            shooting = true;
            doneShooting = false;
        }
        else if (reloading) shooting = false;
        else if (now - shootStartTime > fireRate) shooting = false;
    }

    /// <summary>
    /// Holds fire by setting the stagger clock to -100, which Update would need about 100.75 s to
    /// bring up to staggeredTime; ResetShootRate moves it to 0, leaving the default wait of 0.75 s.
    /// </summary>
    public void StopAttackWhileHurt()
    {
        staggeredCache = -100f;
        canAttack = false;
    }

    public void ResetShootRate() => staggeredCache = 0f;

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (!canAttack && staggeredCache < staggeredTime)
        {
            staggeredCache += Time.DeltaTime;
            if (staggeredCache >= staggeredTime) canAttack = true;
        }
        if (now - shootStartTime > fireRate) shooting = false;

        if (!doneShooting && shotsFired < burstShots + randShotsAmt && TargetValid() && canAttack)
        {
            // Draws the extra shots once per burst; the flag drops only when the burst ends, so
            // the length stays fixed between its shots.
            if (!randBurstState)
            {
                randShotsAmt = randomShots > 0 ? Random.Range(0, randomShots) : 0;
                randBurstState = true;
            }
            if (reloading) shooting = false;
            else if (!shooting)
            {
                FireOneShot();
                shootStartTime = now;
                shooting = true;
                doneShooting = false;
            }
            // Waiting out a cooldown or a reload keeps the count, so the burst resumes where it
            // stopped; the reset below is for a burst that is spent, cut short or not open.
            return;
        }
        randBurstState = false;
        shotsFired = 0;
        doneShooting = true;
    }

    protected override void LateUpdate()
    {
        if (!hasMuzzleFlash || muzzleFlash is null) return;
        if (Time.TimeSinceStart - shootStartTime < 0.33f * fireRate)
        {
            // The flag lets each shot switch the renderer on once; at the default rate the flash
            // window is about 0.032 s, after which the branch below hides it.
            if (!mFlashState) return;
            muzzleFlash.Enabled = true;
            mFlashState = false;
        }
        else if (!mFlashState) muzzleFlash.Enabled = false;
    }

    /// <summary>The brain still has something to shoot at: the player, the lean, or an NPC whose brain is on.</summary>
    private bool TargetValid()
    {
        var brain = AIComponent;
        if (brain is null || brain.target is null) return false;
        var t = brain.target;
        if (playerObj is not null && t == playerObj.Transform) return true;
        if (FPSWalker?.leanObj is not null && t == FPSWalker.leanObj.Transform) return true;
        var other = brain.TargetAIComponent;
        return other.IsAlive() && other.IsActiveAndEnabled;
    }

    /// <summary>Where a shot aims: the target point, spread beyond 2.5 m, raised by the eye height at a standing player.</summary>
    public static Vector3 AimPoint(Vector3 target, Vector3 from, float inaccuracy, bool targetIsNpc, bool playerStanding, Vector3 playerUp, float eyeHeight)
    {
        // Within 2.5 m the point is returned untouched, with neither spread nor eye height. Beyond
        // that an NPC target is still not raised, because NPCRegistry.FindClosestTarget already
        // stores its position at eye height.
        if (Vector3.Distance(from, target) <= 2.5f) return target;
        var aim = target + new Vector3(Random.Range(-inaccuracy, inaccuracy), Random.Range(-inaccuracy, inaccuracy), Random.Range(-inaccuracy, inaccuracy));
        if (!targetIsNpc && playerStanding) aim += playerUp * eyeHeight;
        return aim;
    }

    public void FireOneShot()
    {
        var brain = AIComponent;
        if (brain is null) return;
        bool playerStanding = FPSWalker is not null && !FPSWalker.crouched && !FPSWalker.prone;
        var up = playerObj?.Transform.Up ?? Vector3.UnitY;
        targetPos = AimPoint(brain.lastVisibleTargetPosition, myTransform.Position, inaccuracy, brain.TargetAIComponent is not null, playerStanding, up, brain.targetEyeHeight);
        rayOrigin = myTransform.Position + new Vector3(0f, brain.eyeHeight, 0f);
        targetDir = NPCRegistry.Direction(rayOrigin, targetPos);
        if (hasMuzzleFlash && muzzleFlashTransform is not null)
            WeaponEffectsComponent?.BulletTracers(targetDir, muzzleFlashTransform.Position, 0f, 0f, false);

        ShotRays++;
        // The ray ends at the aim point, so whatever stands behind it is not hit.
        float reach = Vector3.Distance(rayOrigin, targetPos);
        int count = Physics.RaycastNonAlloc(rayOrigin, targetDir, hits, reach, QueryTriggers.Ignore, brain.searchMask.Value);
        hitObject = false;
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider is null || collider.Transform.IsChildOf(myTransform)) continue;
            hitObject = true;
            Hit(hits[i]);
            break;
        }

        if (firesnd is not null && aSource is not null)
        {
            aSource.Pitch = Random.Range(fireFxRandPitch, 1f);
            // Dividing by the source's own volume cancels it out: at volume 1 the scale is 0.8, at
            // 0.8 it is 1. The minimum set in OnEnable keeps the scale from passing 1.
            if (aSource.Volume > 0f) aSource.PlayOneShot(firesnd, ShotVolume / aSource.Volume);
        }
        mFlashState = true;
        shotsFired++;
        Enabled = true;
    }

    private void Hit(RaycastHit hit)
    {
        var collider = hit.Collider;
        var body = hit.Rigidbody;
        // With a fixed step of 0.02 s the divisor is 2, so a force of 20 pushes with 10.
        if (body is not null && !body.IsKinematic)
            body.AddForceAtPosition(force * targetDir / (Time.FixedDeltaTime * 100f), hit.Point);
        int layer = collider.GameObject.Layer;
        if (layer != GameLayers.PlayerParts && layer != GameLayers.Player)
            WeaponEffectsComponent?.ImpactEffects(collider, hit.Point, true, isMeleeAttack, hit.Normal);

        damageAmt = Random.Range(damage, 2f * damage);
        // Asks the struck collider first, so an armour zone with its own handler takes the hit
        // ahead of the body it covers.
        idamageable = collider.GetComponent<IDamageable>() ?? collider.GameObject.GetComponentInParent<IDamageable>();
        if (idamageable is null) return;
        // The overload matters: CustomEnemyDamage reacts only to the eight-argument form used for
        // NPC bodies. Layers not listed here get the push and the impact effect but no damage.
        switch (layer)
        {
            case GameLayers.Props:
                idamageable.ApplyDamage(damageAmt);
                break;
            case GameLayers.Player:
            case GameLayers.PlayerParts:
                idamageable.ApplyDamage(damageAmt, myTransform, isMeleeAttack);
                break;
            case GameLayers.NpcBody:
                idamageable.ApplyDamage(damageAmt, Vector3.Zero, myTransform.Position, myTransform, false, false, null, 0f);
                break;
        }
    }
}
