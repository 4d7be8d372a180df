/*
 * Carries out one shot: a gun's pellets or projectiles, or a swing that lands after a delay.
 * StartShot sends a gun straight to GunShot and a swing into a routine, and both loop over
 * projectileCount. AimPellet has to run first for each pellet, because it fills direction,
 * shotOrigin_V, cameraForwardPoint and lookDirection, which HitScan, LaunchProjectile, Tracer and
 * MeleeCast go on to read. The casts leave their result in hit and pass it to HitObject, which
 * pushes, damages and asks for surface effects. hitCount is shared by the pellets of one shot and
 * cleared at its start.
 */
using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Services;
using Game.Core;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public Vector3 shotOrigin_V;
    /// <summary>
    /// AimPellet stores a plain distance here and recomputes it for each pellet; GetPlayerDistance
    /// stores a squared one.
    /// </summary>
    public float playerDist;
    public Vector3 startingPoint;
    /// <summary>
    /// End of the current pellet's camera ray; the trail ends here and lookDirection points here.
    /// </summary>
    public Vector3 cameraForwardPoint;
    /// <summary>
    /// Unit vector from shotOrigin_V to cameraForwardPoint, or zero when the two practically
    /// coincide.
    /// </summary>
    public Vector3 lookDirection;
    public GameObject trailObject;
    /// <summary>
    /// Result of the latest damaging cast. HitObject has a parameter of the same name that hides
    /// this field inside it.
    /// </summary>
    [Transient] public RaycastHit hit;
    [Transient] public RaycastHit tpRayHit;
    public bool lastRayHit;
    public Vector3 offsetPlayerDistanceCache;

    /// <summary>A gun's shot runs at once; a swing waits for the blade, so it is a routine.</summary>
    private void StartShot()
    {
        // Cancels a swing that is still waiting for its hit, so an interrupted swing cannot land
        // on top of the new one.
        StopRoutineIfRunning(FireOneShotRoutine);
        if (IsMelee || meleeActive) StartRoutine(FireOneShotRoutine);
        else GunShot();
    }

    /// <summary>The shot: a gun's bullet and pellets, or a swing that waits for its hit.</summary>
    [Receiver]
    public IEnumerator FireOneShot()
    {
        // A gun that comes in through the routine fires without a wait, just as StartShot would
        // have fired it.
        if (!IsMelee && !meleeActive)
        {
            GunShot();
            yield break;
        }
        // An offhand strike begun while sprinting is held back by sprintActiveWaitTime, 0.15 s by
        // default, before anything plays.
        if (meleeActive && FPSWalkerComponent.sprintActive) yield return sprintActiveWait;
        StartShotCommon();
        MeleeTackle();
        Swing();
        // The aim is taken after this wait, so the blow lands where the player looks at the end of
        // the delay, not where the swing began.
        yield return meleeActive ? offhandMeleeDelayWait : meleeSwingDelayWait;
        for (int i = 0; i < projectileCount; i++)
        {
            AimPellet();
            MeleeCast();
            // An offhand strike makes a single cast whatever projectileCount says; an ordinary
            // swing casts once per count.
            if (meleeActive) yield break;
        }
    }

    private void StartShotCommon()
    {
        // HitObject counts flesh hits from here, so without the reset later shots would show no
        // impact on flesh.
        hitCount = 0;
        if (SaveSystem.CanVibrate()) Platform.Vibration.Play(weaponHapticType);
    }

    /// <summary>
    /// Spends the round before the pellets fly and without testing the count, so the decision that
    /// a shot is allowed must be made before this call.
    /// </summary>
    private void GunShot()
    {
        StartShotCommon();
        if (useWeaponKick) PlayFireAnimation();
        // A magazine weapon spends from bulletsLeft, one without a magazine straight from ammo.
        if (doReload) bulletsLeft--;
        else ammo--;
        if (burstFire) burstShotsFired++;
        UpdateBulletsUITexts();
        // Listeners get true for a gun's shot and false from Swing, after the round has been
        // deducted.
        weaponFired?.Invoke(true);
        for (int i = 0; i < projectileCount; i++)
        {
            AimPellet();
            // Index 0 stands for an instant ray, so a weapon that launches something needs a pool
            // index other than 0.
            if (projectilePoolIndex != 0) LaunchProjectile();
            else HitScan();
        }
        // After the pellets: the kick throws the view off for the next shot, never this one's crosshair.
        if (useWeaponKick) WeaponKick();
    }

    private void PlayFireAnimation()
    {
        if (usesAnimator)
        {
            RunAnimator(fire_Trigger);
            return;
        }
        if (WeaponAnimationComponent?["Fire"] is not { } fire) return;
        // Rewinding first makes the clip start over when the previous shot's animation is still
        // playing.
        WeaponAnimationComponent.Rewind("Fire");
        fire.Speed = fireAnimSpeed;
        WeaponAnimationComponent.CrossFade("Fire", fireAnimFadeSpeed);
    }

    /// <summary>Alternates left and right swings; the left one (and an offhand strike) tells the add-ons.</summary>
    private void Swing()
    {
        bool canBackstab = FPSPlayerComponent.canBackstab;
        // swingSide true means the last swing went left. From false the order is left, right,
        // left; a possible backstab forces the right swing and clears the flag, so the next
        // ordinary swing goes left. An offhand strike takes this branch without touching the flag.
        if ((!swingSide && !canBackstab) || meleeActive)
        {
            PlayCamera(CameraClipNames.MeleeSwingLeft, 1.6f, 0.35f);
            if (!meleeActive)
            {
                PlayMesh("MeleeSwingLeft", fireAnimSpeed, weaponMelee02_Trigger);
                swingSide = true;
            }
            else PlayMesh("Melee", meleeAnimSpeed, weaponMelee01_Trigger);
            weaponFired?.Invoke(false);
            return;
        }
        PlayCamera(CameraClipNames.MeleeSwingRight, 1.7f, 0.35f);
        PlayMesh("MeleeSwingRight", fireAnimSpeed, weaponMelee01_Trigger);
        swingSide = false;
    }

    /// <summary>
    /// An animator weapon uses just the trigger; clip and speed matter to clip-driven weapons, and
    /// a missing clip is skipped quietly.
    /// </summary>
    private void PlayMesh(string clip, float speed, string trigger)
    {
        if (usesAnimator)
        {
            RunAnimator(trigger);
            return;
        }
        if (WeaponAnimationComponent?[clip] is not { } state) return;
        state.Speed = speed;
        WeaponAnimationComponent.Rewind(clip);
        WeaponAnimationComponent.CrossFade(clip, 0.1f);
    }

    /// <summary>This pellet's spray, where the camera's ray ends, the line trail and the look from the shot origin.</summary>
    private void AimPellet()
    {
        direction = SprayDirection();
        var cam = mainCamTransform;
        shotOrigin_V = playerObj.Transform.Position + playerObj.Transform.Up * 0.8f;
        // Starting the ray this far ahead of the camera keeps a third-person camera from hitting
        // what stands between it and the player.
        playerDist = Vector3.Distance(cam.Position, shotOrigin_V);
        // Both vectors are about unit length, so the sum is about 2 long and, with weapon and
        // camera aligned, carries half the spray's slope: (0.1, 0, 1) plus (0, 0, 1) gives 0.1
        // over 2. On a miss, 20 times this puts the point some 40 units away.
        var along = cam.Forward + direction;
        if (Physics.Raycast(cam.Position + cam.Forward * playerDist, along, out tpRayHit, range, QueryTriggers.Collide, bulletMask))
            cameraForwardPoint = tpRayHit.Point;
        else cameraForwardPoint = cam.Position + along * 20f;
        if (leavesTrail && !meleeActive) DrawTrail();
        var toPoint = cameraForwardPoint - shotOrigin_V;
        // Normalizing a near-zero vector would give unusable components, so points closer than
        // about 0.00001 yield zero instead.
        lookDirection = toPoint.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(toPoint);
    }

    private void DrawTrail()
    {
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive() || WeaponEffectsComponent is null) return;
        trailObject = pool.SpawnPooledObj(trailPoolIndex, playerObj.Transform.Position, playerObj.Transform.Rotation);
        if (trailObject is null) return;
        var cam = mainCamTransform;
        startingPoint = FPSPlayerComponent.zoomed
            ? cam.Position + cam.Forward * 2.5f - cam.Up * 0.3f
            : cam.Position + cam.Forward * 2.5f + cam.Right * 0.15f - cam.Up * 0.25f;
        // The defaults apply when the three settings are all zero. Setting just a duration of 0.5
        // keeps both widths at 0 rather than bringing in 0.07.
        bool unset = trailDuration == 0f && trailInitialWidth == 0f && trailEndWidth == 0f;
        WeaponEffectsComponent.BulletTrails(trailObject, startingPoint, cameraForwardPoint,
            unset ? 1.5f : trailDuration, unset ? 0f : trailInitialWidth, unset ? 0.07f : trailEndWidth);
    }

    private void LaunchProjectile()
    {
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive()) return;
        var cam = mainCamTransform;
        // While dzAiming is set the first-person and third-person spawn points both use 0.5 and
        // ignore projSpawnForward.
        float d = FPSPlayerComponent.dzAiming ? 0.5f : projSpawnForward;
        var body = playerObj.Transform;
        projectile = ThirdPerson
            ? pool.SpawnPooledObj(projectilePoolIndex, body.Position + body.Forward * d + body.Up * 0.8f, body.Rotation)
            : pool.SpawnPooledObj(projectilePoolIndex, cam.Position + cam.Forward * d, cam.Rotation);
        if (projectile is null) return;
        if (launchedMissile is not null)
        {
            var target = lastRayHit ? tpRayHit.Point : cam.Position + (cam.Forward + SprayDirection()) * 20000f;
            launchedMissile(target, projectile.Transform);
        }
        // The projectile starts close to the player, so without this it could strike the player's
        // own capsule on leaving.
        if (projectile.GetComponent<Collider>() is { } collider && capsule is not null) Physics.IgnoreCollision(collider, capsule);
        ArmArrow();
        projBody = projectile.GetComponent<Rigidbody>();
        if (projBody is not null)
        {
            // A pooled body may still carry the motion of its last flight, which would add to the
            // new impulse.
            projBody.Velocity = Vector3.Zero;
            projBody.AngularVelocity = Vector3.Zero;
            // With a pull, the hold adds to a floor: minimum 1.5, force 20 and a multiplier of 0.5
            // give 1.5 + 10 = 11.5. Without one, the hold is ignored.
            projectileForceAmt = pullProjectileForce ? minimumProjForce + projectileForce * fireHoldMult : projectileForce;
            projBody.AddForce((ThirdPerson ? lookDirection : direction) * projectileForceAmt, ForceMode.Impulse);
            if (projRotUp > 0f || projRotSide > 0f)
            {
                projBody.MaxAngularVelocity = 10f;
                projBody.AddRelativeTorque(Vector3.UnitY * Random.Range(projRotSide, 1.5f * projRotSide), ForceMode.Impulse);
                projBody.AddRelativeTorque(Vector3.UnitX * Random.Range(projRotUp, 1.5f * projRotUp), ForceMode.Impulse);
            }
        }
        LightFuse();
        // Cleared after the force has been worked out, so the next pull starts from nothing.
        fireHoldTimer = fireHoldMult = 0f;
    }

    /// <summary>
    /// In third person the ray runs from the player to the point the camera saw; in first person it
    /// leaves the camera itself. A miss does nothing but may still draw a tracer.
    /// </summary>
    private void HitScan()
    {
        var cam = mainCamTransform;
        if (ThirdPerson)
        {
            if (Physics.Raycast(shotOrigin_V, lookDirection, out hit, range, QueryTriggers.Collide, bulletMask))
            {
                HitObject(hit, lookDirection, false);
                CastThroughWater(lookDirection);
            }
        }
        else
        {
            var along = FPSPlayerComponent.dzAiming ? weaponLookDirection + direction : direction;
            var hitDirection = weaponLookDirection + direction;
            if (Physics.Raycast(cam.Position, along, out hit, range, QueryTriggers.Collide, bulletMask))
            {
                HitObject(hit, hitDirection, false);
                CastThroughWater(hitDirection);
            }
        }
        if (useTracers) Tracer();
    }

    /// <summary>A shot into water goes on below the surface: damage, no effects.</summary>
    private void CastThroughWater(Vector3 hitDirection)
    {
        // HitObject has already run on this collider and may have destroyed it, hence the check
        // before the tag is read.
        if (!hit.Collider.IsAlive() || !hit.Collider.CompareTag(GameTags.Water)) return;
        // liquidMask is bulletMask without the water layer, so the ray starting on the surface
        // does not stop there again. It overwrites hit with the underwater result.
        if (Physics.Raycast(hit.Point, direction, out hit, range, QueryTriggers.Collide, liquidMask)) HitObject(hit, hitDirection, true);
    }

    private void Tracer()
    {
        var effects = WeaponEffectsComponent;
        if (effects is null) return;
        if (ThirdPerson)
        {
            var bodyWeapon = FPSWalkerComponent.VisibleBody;
            if (bodyWeapon is null) return;
            effects.BulletTracers(lookDirection, bodyWeapon.Transform.Position + bodyWeapon.Transform.Up * 0.2f, tracerDistTp, 0f, true);
            return;
        }
        var cam = mainCamTransform;
        var from = cam.Position + cam.Right * tracerOffset.X + cam.Up * tracerOffset.Y + cam.Forward * smokeForward + weaponLookDirection * tracerOffset.Z;
        var along = weaponLookDirection + direction;
        // Here 0 is a usable pool index and a negative one picks the standard tracer, unlike
        // projectilePoolIndex.
        if (customTracerPoolIndex >= 0) effects.BulletTracers(customTracerPoolIndex, along, from, tracerDist, tracerSwimDist, true);
        else effects.BulletTracers(along, from, tracerDist, tracerSwimDist, true);
    }

    private void MeleeCast()
    {
        // The sphere's reach grows with playerHeightMod: an offhand range of 1.5 gives 1.5 at 0
        // and 1.5 + 0.75 = 2.25 at 1.
        rangeAmt = meleeActive ? offhandMeleeRange : range;
        float r = capsule?.Radius ?? 0.45f, h = FPSWalkerComponent.playerHeightMod;
        var cam = mainCamTransform;
        if (ThirdPerson)
        {
            // The camera sits back by the zoom distance in third person, so that length is added
            // or the blow would fall short of the player's reach.
            float zoom = CameraControlComponent.zoomDistance;
            if (Physics.SphereCast(cam.Position, 0.3f * r, cam.Forward, out hit, rangeAmt + zoom + 0.5f * rangeAmt * h, QueryTriggers.Collide, bulletMask)
                || Physics.Raycast(cam.Position, cam.Forward, out hit, rangeAmt + zoom, QueryTriggers.Collide, bulletMask))
                HitObject(hit, cam.Forward, false);
            return;
        }
        var along = weaponLookDirection + direction;
        // The thin ray is tried when the sphere finds nothing, and then replaces its result in
        // hit.
        if (Physics.SphereCast(cam.Position, 0.3f * r, along, out hit, rangeAmt + 0.5f * rangeAmt * h, QueryTriggers.Collide, bulletMask)
            || Physics.Raycast(cam.Position, along, out hit, rangeAmt, QueryTriggers.Collide, bulletMask))
            HitObject(hit, direction, false);
    }

    /// <summary>Pushes what was hit, damages it by the form its layer calls for, and asks for the surface's effects.</summary>
    public void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        var collider = hit.Collider;
        if (!collider.IsAlive()) return;
        // Bodies that are kinematic or free of gravity are not pushed. With force 200 and a step
        // of 0.02 s the factor is 100; at 0.01 s it is 200, so factor times step stays constant.
        if (collider.AttachedRigidbody is { UseGravity: true, IsKinematic: false } body)
            body.AddForceAtPosition(directionArg * (force / (Time.FixedDeltaTime * 100f)), hit.Point);
        damageAmt = meleeActive ? offhandMeleeDamage : damage;
        var target = collider.GameObject;
        // The layer picks the form of the damage call. Other layers take no damage but still get
        // the push and the surface effects.
        switch (target.Layer)
        {
            case GameLayers.DamageMessage:
                target.SendMessage("ApplyDamage", damageAmt);
                FPSPlayerComponent.UpdateHitTime();
                break;
            case GameLayers.Props or GameLayers.NpcBody or GameLayers.Damageable:
                idamageable = target.GetComponent<IDamageable>();
                idamageable?.ApplyDamage(damageAmt, directionArg, mainCamTransform.Position, myTransform, true, false, null, 0f);
                FPSPlayerComponent.UpdateHitTime();
                break;
            case GameLayers.SimpleDamageable:
                idamageable = target.GetComponent<IDamageable>();
                idamageable?.ApplyDamage(damageAmt);
                FPSPlayerComponent.UpdateHitTime();
                break;
        }
        if (isSecondCast || WeaponEffectsComponent is null) return;
        bool melee = IsMelee || meleeActive;
        if (collider.CompareTag(GameTags.Flesh))
        {
            // Eight pellets in flesh produce one impact effect, though each has already dealt its
            // damage; flesh also gets no bullet mark.
            hitCount++;
            if (hitCount == 1) WeaponEffectsComponent.ImpactEffects(collider, hit.Point, false, melee, hit.Normal);
            return;
        }
        WeaponEffectsComponent.ImpactEffects(collider, hit.Point, false, melee, hit.Normal);
        if (!collider.IsTrigger) WeaponEffectsComponent.BulletMarks(hit, melee);
    }

    /// <summary>The weapon's forward, spread at random by the stance, aim and length of the run of shots.</summary>
    public Vector3 SprayDirection()
    {
        // A semi-automatic weapon gets the tighter spread when its mode is selectable; a fixed one
        // keeps the ordinary figures.
        bool selectableSemi = fireModeSelectable && semiAuto;
        float spread = FPSPlayerComponent.zoomed && !IsMelee
            ? (selectableSemi ? shotSpread / 5f : shotSpread / 3f)
            : (selectableSemi ? shotSpread * 0.5f : shotSpread);
        // A shotSpread of 0.06, zoomed in automatic fire and crouched, becomes 0.06 / 3 * 0.75 =
        // 0.015.
        shotSpreadAmt = spread * (FPSWalkerComponent.crouched ? 0.75f : 1f);
        // With the defaults of 4 and 2 the exponent is 0.6: shots up to the fourth give 1.2, the
        // fifth 2^0.6, about 1.52, and the eighth 5^0.6, about 2.63.
        float a = SpreadGrowth(useRecoilIncrease, bulletsJustFired, shotsBeforeRecoil, aimDirRecoilIncrease);
        // Each axis falls between minus and plus the spread, and fresh random values are drawn on
        // each call, so two calls give different directions.
        float x = a * shotSpreadAmt * (1f - 2f * Random.Value), y = a * shotSpreadAmt * (1f - 2f * Random.Value);
        return myTransform.TransformDirection(new Vector3(x, y, 1f));
    }

    /// <summary>1, or 1.2 for the first shots of a run and a growing factor after <paramref name="shotsBefore"/>.</summary>
    public static float SpreadGrowth(bool increases, int shotsSoFar, int shotsBefore, float increase) =>
        !increases ? 1f
        : shotsSoFar <= shotsBefore ? 1.2f
        : MathF.Pow(shotsSoFar - shotsBefore + 1, 1.2f / increase);

    /// <summary>The shot origin: 0.8 above the player's centre along its up.</summary>
    public Vector3 GetShootOriginPoint()
    {
        var body = playerObj.Transform;
        shotOrigin_V = body.Position + body.Up * shotOriginHeight;
        return shotOrigin_V;
    }

    /// <summary>The squared distance between the camera and the shot origin.</summary>
    public float GetPlayerDistance()
    {
        var origin = GetShootOriginPoint();
        offsetPlayerDistanceCache = mainCamTransform.Position - origin;
        playerDist = offsetPlayerDistanceCache.LengthSquared();
        return playerDist;
    }

    /// <summary>Where a sprayed camera ray meets something, or its far end.</summary>
    public Vector3 GetImpactPoint(float castRange, LayerMask layer)
    {
        GetPlayerDistance();
        var cam = mainCamTransform;
        // lastRayHit records whether this ray met something; LaunchProjectile reads it when
        // choosing a missile's target.
        lastRayHit = Physics.Raycast(cam.Position + cam.Forward * playerDist, cam.Forward + SprayDirection(), out tpRayHit, castRange, QueryTriggers.Collide, bulletMask);
        return lastRayHit ? tpRayHit.Point : cam.Position + (cam.Forward + SprayDirection()) * castRange;
    }
}
