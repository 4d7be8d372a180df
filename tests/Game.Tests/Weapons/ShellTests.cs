/*
 * Follows ejected cartridge cases from the shot, through the time they stay attached to the gun,
 * to their release and their return to the object pool. A test fires a weapon, finds the case by
 * looking for an active object in the matching pool, and then steps time while watching its
 * parentState, velocity or active flag. QuibObjectPool.instance is shared by the helpers and is
 * looked up anew at each call, so LoadArmed has to come before them.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class ShellTests : WeaponsTest
{
    private static List<GameObject> Pool(int index) => QuibObjectPool.instance.objRegistry[index].pooledObjs;

    /// <summary>
    /// Gives null when no object of the pool is active, so it has to be called after a shot has
    /// ejected a case.
    /// </summary>
    private static ShellEjection ActiveShell(int pool) => Pool(pool).FirstOrDefault(s => s.ActiveSelf)?.GetComponent<ShellEjection>();

    private static int ActiveShells(int pool) => Pool(pool).Count(s => s.ActiveSelf);

    /// <summary>One press of the fire key.</summary>
    private static void Shoot()
    {
        Hold(InputNames.Fire);
        Step();
        Release(InputNames.Fire);
    }

    [Fact]
    public void ThePumpShotgunEjectsItsHullHalfASecondAfterTheShot()
    {
        LoadArmed(ArsenalTemplates.Shotgun);
        Shoot();
        RunSeconds(0.4f);
        // The readings at about 0.4 s and 0.6 s enclose the half-second delay.
        Assert.Equal(0, ActiveShells(WeaponPools.ShotgunHulls));
        RunSeconds(0.2f);
        Assert.Equal(1, ActiveShells(WeaponPools.ShotgunHulls));
    }

    [Fact]
    public void AWeaponWithoutAnEjectionPointNeverEjects()
    {
        var armed = LoadArmed(ArsenalTemplates.Smg);
        // The spawn flag is on, so it cannot be the reason why no case appears.
        Assert.True(armed.Held.spawnShell);
        FireFor(0.5f);
        Assert.Equal(0, ActiveShells(WeaponPools.PistolCases));
    }

    /// <summary>
    /// The number is the time from the case's start until it is let go: 0.5 s from the hip, less in
    /// free aim or bullet time, and almost at once when the weapon is switched.
    /// </summary>
    [Theory]
    [InlineData("hip", 0.5f)]
    [InlineData("free aim", 0.1f)]
    [InlineData("bullet time", 0.2f)]
    [InlineData("switch", 0.02f)]
    public void AShellRidesWithTheGunUntilItIsLetGo(string when, float seconds)
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol);
        if (when == "free aim") armed.Rig.Look.dzAiming = true;
        if (when == "bullet time") armed.Player.bulletTimeActive = true;
        Shoot();
        var shell = ActiveShell(WeaponPools.PistolCases);
        Assert.True(shell.parentState);
        if (when == "switch") armed.Inventory.EquipWeapon(ArsenalTemplates.Rifle);
        // The case's own start time is the zero point, and the one-second limit in the loop makes
        // a case that is never released fail the test instead of hanging it.
        float start = shell.startTime;
        while (shell.parentState && Time.TimeSinceStart - start < 1f) Step();
        // The release is noticed only at the end of a frame, so the upper bound is looser than the
        // lower one.
        Assert.InRange(Time.TimeSinceStart - start, seconds - 0.001f, seconds + 0.041f);
        Assert.Null(shell.Transform.Parent);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AReleasedShellTakesThePlayersVelocityWhileWalkingOrRiding(bool walking, bool riding)
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol);
        var walker = armed.Rig.Walker;
        Shoot();
        var shell = ActiveShell(WeaponPools.PistolCases);
        walker.Enabled = false;
        walker.moving = walking;
        walker.canRun = walker.sprintActive = false;
        walker.playerParented = riding;
        var player = walker.RigidbodyComponent;
        // Only the riding case has an upward part, to show that a platform's climb is handed on.
        var carried = new Vector3(1.5f, riding ? 0.8f : 0f, 0f);
        var body = shell.RigidbodyComponent;
        Vector3 before = body.Velocity;
        while (shell.parentState)
        {
            // The player's velocity is written again before every step, so physics cannot have
            // altered it by the frame in which the case is released.
            player.Velocity = carried;
            before = body.Velocity;
            Step();
        }
        // The variable before holds the velocity just ahead of the releasing step, so the
        // difference is what that one step added.
        var change = body.Velocity - before;
        // The vertical part is zeroed here because it is compared separately, with room for
        // gravity.
        var expected = walking || riding ? carried with { Y = 0f } : Vector3.Zero;
        Assert.Equal(expected.X, change.X, 1);
        Assert.Equal(expected.Z, change.Z, 1);
        // Riding, the climb of the platform comes too (less a step of gravity).
        if (riding) Assert.InRange(change.Y, carried.Y - 0.3f, carried.Y + 0.05f);
        else Assert.InRange(change.Y, -0.3f, 0.05f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AShellClinksOnceHoweverOftenItBounces(bool withSounds, int clinks)
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol);
        var sound = LongClip("clink");
        foreach (var obj in Pool(WeaponPools.PistolCases))
        {
            var shellEjection = obj.GetComponent<ShellEjection>();
            shellEjection.shellSounds = withSounds ? new[] { sound } : Array.Empty<AudioClip>();
            // High bounciness makes the case hit the floor repeatedly, so a sound on every contact
            // would show up as several voices.
            obj.GetComponent<Collider>().Material = new PhysicsMaterial { Bounciness = 0.8f };
        }
        Shoot();
        RunSeconds(3f);
        Assert.Equal(clinks, AudioSystem.Instance.Voices.Count(v => v.Clip == sound));
    }

    /// <summary>
    /// In third person the result is not a fixed factor: a scale of 2 becomes 4 with a push of 1.5,
    /// while 4 becomes 3 with a push of 1. In first person the scale passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2f, 1f)]
    [InlineData(true, 2f, 4f, 1.5f)]
    [InlineData(true, 4f, 3f, 1f)]
    public void InThirdPersonShellsAreDrawnLarger(bool thirdPerson, float scale, float drawn, float push)
    {
        var (size, force) = WeaponBehavior.ShellScale(new Vector3(scale, scale, scale), thirdPerson);
        Assert.Equal((drawn, push), (size.X, force));
    }

    [Fact]
    public void AShellGoesBackToItsPoolAfterItsDuration()
    {
        LoadArmed(ArsenalTemplates.Pistol);
        Shoot();
        var shell = ActiveShell(WeaponPools.PistolCases);
        // The two readings, near 4.8 s and 5.2 s, enclose a duration of about five seconds.
        RunSeconds(4.8f);
        Assert.True(shell.GameObject.ActiveSelf);
        RunSeconds(0.4f);
        Assert.False(shell.GameObject.ActiveSelf);
        // The case is back under the pool's transform, not left loose in the scene.
        Assert.Same(QuibObjectPool.instance.Transform, shell.Transform.Parent);
    }

    [Fact]
    public void CasesInTheLineOfFireDoNotStopBullets()
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () => Wall("Target", 8f));
        armed.Held.shotSpread = 0f;
        var cam = armed.Player.mainCamTransform;
        var shell = QuibObjectPool.instance.SpawnPooledObj(WeaponPools.PistolCases, cam.Position + cam.Forward * 2f, Quaternion.Identity);
        // Kinematic, the case stays where it is put, and at twenty times its size it covers the
        // line to the wall.
        shell.GetComponent<Rigidbody>().IsKinematic = true;
        shell.Transform.LocalScale = new Vector3(20f, 20f, 20f);
        // One step runs before the shot so that the moved and enlarged case is in place for the
        // cast.
        Step();
        Tap(InputNames.Fire);
        Assert.Equal("Target", armed.Held.hit.Collider?.Name);
    }
}
