/*
 * Checks how the held gun and the two cameras move: aiming, sprinting, recoil, bobbing, swaying
 * and rolling with the view. Tests load an armed player, hold keys or set the walker's flags
 * through Walk, run time forward and compare fields of view, local positions and angles with the
 * weapon's own settings. Many values ease towards a target, so a test waits before comparing,
 * while a few deliberately look after a single frame. Time and its scale are static and shared,
 * which is why the tests that change them reset or restore them.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class ViewModelTests : WeaponsTest
{
    private static Camera MainCamera => Camera.Main;

    /// <summary>
    /// The weapon camera is expected to be the first child of the main camera, so a child placed
    /// before it would break this lookup.
    /// </summary>
    private static Camera WeaponCamera => MainCamera.Transform.GetChild(0).GetComponent<Camera>();

    /// <summary>The walker's flags set by hand: walking forward, sprinting or not.</summary>
    private static void Walk(Armed armed, bool sprint, float forward = 1f)
    {
        var walker = armed.Rig.Walker;
        // A disabled walker leaves these flags alone, so they hold until the next call.
        walker.Enabled = false;
        walker.grounded = true;
        walker.moving = forward != 0f;
        walker.inputY = forward;
        // Sprinting needs both flags, so they are switched together.
        walker.sprintActive = walker.canRun = sprint;
    }

    [Fact]
    public void AimingTheRifleNarrowsBothCamerasAndLettingGoWidensThemAgain()
    {
        var armed = LoadArmed();
        Assert.Equal(75f, MainCamera.FieldOfView, 1);
        Hold(InputNames.Zoom);
        RunSeconds(0.5f);
        Assert.True(armed.Player.zoomed);
        // Zero decimals compare the rounded values, which tolerates the last fraction of the
        // easing.
        Assert.Equal(45f, MainCamera.FieldOfView, 0);
        Assert.Equal(25f, WeaponCamera.FieldOfView, 0);
        var aimed = armed.Held.Transform.LocalPosition;
        Assert.Equal(armed.Held.weaponZoomXPosition, aimed.X, 2);
        Release(InputNames.Zoom);
        RunSeconds(0.8f);
        Assert.Equal(75f, MainCamera.FieldOfView, 0);
        Assert.Equal(armed.Held.weaponUnzoomXPosition, armed.Held.Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// A firearm plays one sound going up and one coming down, although the key is held for a whole
    /// second. The knife plays neither.
    /// </summary>
    [Theory]
    [InlineData(ArsenalTemplates.Rifle, 1)]
    [InlineData(ArsenalTemplates.Knife, 0)]
    public void TheSightsSoundsPlayOncePerChangeForFirearmsOnly(int weapon, int each)
    {
        var armed = LoadArmed(weapon);
        var sights = armed.Player.IronsightsComponent;
        sights.sightsUpSnd = LongClip("up");
        sights.sightsDownSnd = LongClip("down");
        Hold(InputNames.Zoom);
        RunSeconds(1f);
        Release(InputNames.Zoom);
        RunSeconds(1f);
        Assert.Equal((each, each), (Starts(sights.aSource, sights.sightsUpSnd), Starts(sights.aSource, sights.sightsDownSnd)));
    }

    [Fact]
    public void SprintingWidensTheViewAndTakesTheSprintPoseAndStoppingBringsBothBack()
    {
        var armed = LoadArmed();
        var rifle = armed.Held;
        Walk(armed, sprint: true);
        RunSeconds(1f);
        Assert.Equal(85f, MainCamera.FieldOfView, 0);
        // In the sprint pose the weapon is lowered and may not fire.
        Assert.False(rifle.canShoot);
        // The sign of the speed gives the direction: 2 plays the clip into the sprint pose, and -2
        // further down plays it back out.
        Assert.Equal(2f, rifle.SprintClip.Speed);
        Assert.Equal(rifle.weaponSprintZPosition, rifle.Transform.LocalPosition.Z, 2);
        Assert.True(rifle.Transform.LocalPosition.X > rifle.weaponUnzoomXPosition + 0.05f);

        Walk(armed, sprint: false, forward: 0f);
        Step();
        // The weapon may fire again one frame after the sprint ends, although its position takes
        // longer to return.
        Assert.True(rifle.canShoot);
        Assert.Equal(-2f, rifle.SprintClip.Speed);
        RunSeconds(1f);
        Assert.Equal(75f, MainCamera.FieldOfView, 0);
        Assert.Equal(rifle.weaponUnzoomZPosition, rifle.Transform.LocalPosition.Z, 2);
    }

    /// <summary>
    /// In both rows the recovery is 0.8 divided by the clip speed: 0.8 / 2 = 0.4 s for the rifle
    /// and 0.8 / 4 = 0.2 s for the pistol. A faster clip brings the weapon back sooner.
    /// </summary>
    [Theory]
    [InlineData(ArsenalTemplates.Rifle, 2f, 0.4f)]
    [InlineData(ArsenalTemplates.Pistol, 4f, 0.2f)]
    public void AfterASprintNoShotLeavesUntilTheWeaponHasRecovered(int weapon, float clipSpeed, float recovery)
    {
        var armed = LoadArmed(weapon);
        var held = armed.Held;
        Walk(armed, sprint: true);
        RunSeconds(0.6f);
        Assert.Equal(clipSpeed, held.SprintClip.Speed);
        Walk(armed, sprint: false, forward: 0f);
        // Recording starts after the sprint, so the list holds nothing but shots fired during
        // recovery.
        var shots = Shots(held);
        Step();
        // The clock starts after the frame in which the sprint ended.
        float raised = Time.TimeSinceStart;
        // Presses every other frame: a semi-automatic trigger needs letting go between tries.
        while (shots.Count == 0 && Time.TimeSinceStart - raised < 1f)
        {
            Tap(InputNames.Fire);
            Step();
        }
        // The lower bound catches a shot that leaves too early, and the extra 0.1 s allows for the
        // rhythm of the presses.
        Assert.InRange(Time.TimeSinceStart - raised, recovery, recovery + 0.1f);
    }

    [Theory]
    [InlineData("fire held")]
    [InlineData("crouched")]
    [InlineData("reloading while crawling")]
    public void ASprintKeepsTheWeaponRaisedWhile(string why)
    {
        var armed = LoadArmed();
        Walk(armed, sprint: true);
        var walker = armed.Rig.Walker;
        if (why == "fire held") Hold(InputNames.Fire);
        else if (why == "crouched") walker.crouched = true;
        else
        {
            // Crawling: a sprint would cancel the reload itself.
            walker.sprintActive = false;
            walker.prone = true;
            // Ten rounds leave room in the magazine, so the key press has something to reload.
            armed.Held.bulletsLeft = 10;
            Tap(InputNames.Reload);
        }
        RunSeconds(0.3f);
        Assert.True(armed.Held.canShoot, why);
    }

    /// <summary>
    /// The upper limits without zoom are 1.75 times the zoomed ones: 14 * 1.75 = 24.5 and 4 * 1.75
    /// = 7. The lowest upward kick is three quarters of the highest: 0.75 * 14 = 10.5 and 0.75 *
    /// 24.5 = 18.375.
    /// </summary>
    [Theory]
    [InlineData(false, 18.375f, 24.5f, 7f)]
    [InlineData(true, 10.5f, 14f, 4f)]
    public void EachShotKicksTheViewWithinItsRange(bool zoomed, float lowUp, float highUp, float side)
    {
        var armed = LoadArmed(setUp: inventory =>
        {
            var rifle = inventory.BehaviourAt(ArsenalTemplates.Rifle);
            rifle.semiAuto = false;
            // A large reserve keeps the rifle from running out during the long burst.
            rifle.ammo = 500;
        });
        var rifle = armed.Held;
        var kicks = new List<Vector2>();
        rifle.weaponFired += _ => kicks.Add(rifle.lastKick);
        if (zoomed) Hold(InputNames.Zoom);
        RunSeconds(0.5f);
        FireFor(2.5f);
        // The kicks are random within the range, so a fair number of them is needed for the check
        // to mean something.
        Assert.True(kicks.Count >= 20, "shots " + kicks.Count);
        foreach (var kick in kicks.Skip(1))
        {
            // X is the upward part and always positive, while Y may go to either side.
            Assert.InRange(kick.X, lowUp, highUp);
            Assert.InRange(kick.Y, -side, side);
        }
    }

    /// <summary>
    /// With a limit of 4, four earlier shots still give 1.2 and the fifth raises the growth to
    /// 1.6084. Prone gives 0.5 even after nine shots.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1.2f)]
    [InlineData(false, 4, 1.2f)]
    [InlineData(false, 5, 1.6084f)]
    [InlineData(true, 9, 0.5f)]
    public void TheViewClimbGrowsAfterTheFirstShotsOfARun(bool prone, int earlierShots, float growth) =>
        Assert.Equal(growth, WeaponBehavior.ViewClimbGrowth(true, prone, earlierShots, 4, 1.75f), 3);

    [Fact]
    public void AtTimeScaleZeroNothingMoves()
    {
        var armed = LoadArmed();
        Hold(InputNames.Zoom);
        // Three frames leave the aim halfway, so with running time the view and the gun would both
        // still be moving.
        Step(3);
        Time.TimeScale = 0f;
        float fov = MainCamera.FieldOfView;
        var at = armed.Held.Transform.LocalPosition;
        RunSeconds(0.5f);
        Assert.Equal(fov, MainCamera.FieldOfView);
        Assert.Equal(at, armed.Held.Transform.LocalPosition);
        // The scale is static, so it is put back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void RightAfterAScriptedMoveAStandingPlayersGunIsAtItsTarget()
    {
        var armed = LoadArmed();
        var sights = armed.Player.IronsightsComponent;
        Hold(InputNames.Zoom);
        Step();
        // The timestamp marks a scripted move as having just happened, which makes the gun jump to
        // its target instead of easing there.
        armed.Rig.Look.playerMovedTime = Time.TimeSinceStart;
        Step();
        // The target is the sights' next position, with the recoil offset zPosRec added along z.
        var target = new Vector3(sights.nextPosX, sights.nextPosY, sights.nextPosZ + sights.zPosRec);
        Assert.True(Vector3.Distance(target, armed.Held.Transform.LocalPosition) < 0.02f);
    }

    /// <summary>Peak-to-peak height of the held gun while walking, at a frame rate.</summary>
    private static float GunBob(int fps)
    {
        // The reset lets one test call this twice with different frame rates without anything
        // carried over from the first run.
        Runtime.Reset();
        Time.FixedFrameTime = 1f / fps;
        var armed = LoadArmed();
        Walk(armed, sprint: false);
        // The first second is not measured, so the change from standing to walking does not count
        // as bob.
        Runtime.Steps(fps, 1f / fps);
        float low = float.MaxValue, high = float.MinValue;
        // Two seconds of frames are sampled: 60 at 30 fps and 288 at 144 fps.
        for (int i = 0; i < 2 * fps; i++)
        {
            Runtime.Step(1f / fps);
            float y = armed.Held.Transform.LocalPosition.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return high - low;
    }

    [Fact]
    public void TheViewModelBobDoesNotDependOnTheFrameRate()
    {
        float at30 = GunBob(30), at144 = GunBob(144);
        // A gun that does not move would make the ratio meaningless, so some bob is required
        // first.
        Assert.True(at30 > 1e-4f, "bob " + at30);
        Assert.Equal(1f, at144 / at30, 1);
    }

    [Fact]
    public void NoKickInThirdPerson()
    {
        var armed = LoadArmed(setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Rifle).semiAuto = false);
        armed.Rig.Camera.thirdPersonActive = true;
        var shots = Shots(armed.Held);
        FireFor(0.5f);
        // Without a shot the kick would be zero anyway, so shots have to be proved first.
        Assert.NotEmpty(shots);
        Assert.Equal(Vector2.Zero, armed.Held.lastKick);
    }

    [Fact]
    public void TheWeaponPivotDipsOnEveryBobCycleEvenWhileTheFootstepsAreSilent()
    {
        var armed = LoadArmed();
        var walker = armed.Rig.Walker;
        Walk(armed, sprint: false);
        // This silences the footsteps but must not stop the pivot's animation.
        walker.noClimbingSfx = true;
        int footsteps = 0, dips = 0;
        armed.Rig.VerticalBob.Footstep += () => footsteps++;
        var clip = armed.Player.WeaponPivotComponent.PivotAnimComponent[WeaponPivot.PivotClip];
        float last = clip.Time;
        for (int i = 0; i < 150; i++)
        {
            Step();
            // The clip's time falls only when it starts over, so each drop counts as one dip.
            if (clip.Time < last) dips++;
            last = clip.Time;
        }
        Assert.Equal(0, footsteps);
        Assert.True(dips >= 2, "dips " + dips);
    }

    [Fact]
    public void TurningTheViewSwingsTheGunAndItSettlesBack()
    {
        var armed = LoadArmed();
        var sights = armed.Player.IronsightsComponent;
        for (int i = 0; i < 5; i++)
        {
            // Five frames of 3 degrees turn the view by 15 degrees in all.
            armed.Rig.Look.Transform.Rotate(Vector3.UnitY, 3f);
            Step();
        }
        Assert.NotEqual(0f, sights.side);
        RunSeconds(1f);
        Assert.Equal(0f, sights.side, 3);
    }

    [Fact]
    public void TheKickMovesTheNextShotNotThisOne()
    {
        var armed = LoadArmed(ArsenalTemplates.Pistol, build: () => Wall("Target", 10f));
        var pistol = armed.Held;
        pistol.shotSpread = 0f;
        var cam = armed.Player.mainCamTransform;
        // The view ray is extended to the wall's near face at z = 9.9: the distance left along z
        // divided by the ray's z part. From z = 0 looking straight ahead, that is 9.9 units.
        var aimed = cam.Position + cam.Forward * (9.9f - cam.Position.Z) / cam.Forward.Z;
        Tap(InputNames.Fire);
        Assert.True(Vector3.Distance(aimed, pistol.hit.Point) < 0.02f, "hit " + pistol.hit.Point + " aimed " + aimed);
        // The shot did kick the view, yet its hit point lies on the line taken before it.
        Assert.True(pistol.lastKick.X > 0f);
    }

    [Fact]
    public void TheGunRollsWithTheCameraNeitherDoubledNorHeldLevel()
    {
        var armed = LoadArmed();
        var sway = armed.Held.Transform.Parent;
        var camera = MainCamera.Transform;
        // The swing animation supplies a camera roll for the gun to follow.
        armed.Rig.Camera.AnimationComponent.Play(CameraClipNames.MeleeSwingLeft);
        float mostRoll = 0f;
        for (int i = 0; i < 20; i++)
        {
            Step();
            float cameraRoll = Mathf.DeltaAngle(0f, camera.LocalEulerAngles.Z);
            mostRoll = MathF.Max(mostRoll, MathF.Abs(cameraRoll));
            // No roll of its own rules out a doubled roll, and the equal world roll on the next
            // line rules out a gun held level.
            Assert.Equal(0f, Mathf.DeltaAngle(0f, sway.LocalEulerAngles.Z), 1);
            Assert.Equal(0f, Mathf.DeltaAngle(camera.EulerAngles.Z, sway.EulerAngles.Z), 1);
        }
        // Had the camera never rolled, the comparisons above would pass without showing anything.
        Assert.True(mostRoll > 1f, "camera roll " + mostRoll);
    }
}
