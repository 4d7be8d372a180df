/*
 * Checks what the player component does frame by frame: slow motion, pause, health regeneration,
 * hunger and thirst, zoom and the HUD. Each test loads a level, in several cases with a callback
 * that sets player fields, then drives it with named buttons and counted frames and reads the
 * resulting state. Time.TimeScale is static, so slow motion, pause and the end screen all act on
 * one value, and some tests check which of them wins. Timed checks sit a little before or after
 * the expected moment, because time advances in whole frames.
 */
using Game.Weapons;
using Engine;
using Game.Player;
using Game.Templates;

namespace Game.Tests.Player;

public class PlayerDutiesTests : PlayerBodyTest
{
    [Fact]
    public void SlowMotionEasesTowardItsSpeedWithThePhysicsStepAndSnapsBackWithOneExitSound()
    {
        var level = LoadLevel();
        var player = level.Player;
        float step = Time.FixedDeltaTime;
        Tap("Bullet Time");
        Assert.True(player.bulletTimeActive);
        // Tap runs exactly one frame, so a single easing step of 3 * Frame has been taken from the
        // full scale of 1.
        Assert.Equal(1f - 3f * Frame, Time.TimeScale, 4);
        Assert.Equal(2f, level.Rig.Walker.moveSpeedMult);

        float previous = Time.TimeScale;
        Step();
        // The second step is multiplied by the scale already reached, so the fall slows as it
        // goes. At that rate 1 to 0.35 takes about 0.35 real seconds, well inside the 1.5 run
        // below.
        Assert.Equal(previous - 3f * Frame * previous, Time.TimeScale, 4);
        RunSeconds(1.5f);
        Assert.Equal(0.35f, Time.TimeScale, 4);
        // The physics step shrinks by the same factor as the time scale, and must return to its
        // first value when slow motion ends.
        Assert.Equal(step * 0.35f, Time.FixedDeltaTime, 5);
        Assert.Equal(new[] { "slow in" }, Played(player.otherfx));
        Assert.Equal(0.35f, player.otherfx.Pitch, 4);

        Tap("Bullet Time");
        // Leaving does not ease: within these few frames the scale is back at exactly 1, and the
        // sound list shows the exit clip was played once, not once per frame.
        Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(step, Time.FixedDeltaTime, 5);
        Assert.Equal(new[] { "slow in", "slow out" }, Played(player.otherfx));
        Assert.Equal(1f, level.Rig.Walker.moveSpeedMult);
    }

    [Fact]
    public void AnotherComponentsSlowScaleSnapsBackButAStoppedGameIsLeftAlone()
    {
        LoadLevel();
        // Slow motion is off here, so a scale of 0.1 set from elsewhere is put back to 1. The two
        // cases below mark the limits of that rule: 0.97 is near enough to normal to be kept, and
        // 0 means a stopped game.
        Time.TimeScale = 0.1f;
        Step();
        Assert.Equal(1f, Time.TimeScale);
        Time.TimeScale = 0.97f;
        Step();
        Assert.Equal(0.97f, Time.TimeScale);
        Time.TimeScale = 0f;
        Step(5);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void PauseRemembersTheSlowMotionScaleAndTheKeyCannotLiftAScreensStop()
    {
        var level = LoadLevel();
        var player = level.Player;
        player.bulletTimeActive = true;
        RunSeconds(1.5f);
        Tap("Pause");
        Assert.True(player.Paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.Screens.pauseCanvasObj.ActiveSelf);
        Assert.False(level.Hub.uiImages[0].ActiveSelf);
        // Frames still run while the scale is 0, so the second key press can be read and the pause
        // lifted.
        Step(3);
        Tap("Pause");
        Assert.False(player.Paused);
        // Resuming brings back the 0.35 that was in force before the pause, not 1.
        Assert.Equal(0.35f, Time.TimeScale, 3);
        Assert.False(level.Screens.pauseCanvasObj.ActiveSelf);
        Assert.True(level.Hub.uiImages[0].ActiveSelf);

        // With no lives left, a deadly hit opens a screen that stops time itself. The pause key
        // must then neither restart time nor open the pause canvas over it.
        player.livesLeft = 0;
        player.ApplyDamage(500f);
        Assert.True(level.Screens.noInternetCanvas.ActiveSelf);
        Tap("Pause");
        Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(level.Screens.pauseCanvasObj.ActiveSelf);
    }

    [Fact]
    public void RequestedSlowMotionLastsAtMostASecondAndDoesNotStack()
    {
        var player = LoadLevel().Player;
        float started = Time.TimeSinceStart;
        player.StartRoutine(player.ActivateBulletTime(5f));
        RunSeconds(0.5f);
        player.StartRoutine(player.ActivateBulletTime(5f));
        Assert.True(player.bulletTimeActive);
        while (player.bulletTimeActive) Step();
        // The request for 5 seconds is cut to 1. The second request, made halfway, must not extend
        // it: restarting the second would end past the 1.12 limit.
        Assert.InRange(Time.TimeSinceStart - started, 1f, 1.12f);
        Step(20);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void HealthRegeneratesAfterTheDelayUpToItsCeiling()
    {
        var player = LoadLevel(p => p.regenerateHealth = true).Player;
        player.ApplyDamage(60f);
        // Nothing is regained 6.9 seconds after the hit. By 8 seconds roughly one second of
        // healing at 25 points has been added, giving about 65, and three more seconds would pass
        // 100 without the ceiling.
        RunSeconds(6.9f);
        Assert.Equal(40f, player.hitPoints, 3);
        RunSeconds(1.1f);
        Assert.InRange(player.hitPoints, 40f + 25f * 0.9f, 40f + 25f * 1.1f);
        RunSeconds(3f);
        Assert.Equal(100f, player.hitPoints, 3);
        RunSeconds(1f);
        Assert.Equal(100f, player.hitPoints, 3);
    }

    [Fact]
    public void AStarvingPlayerLosesHealthEveryFewSecondsWithAFlashAndDies()
    {
        var player = LoadLevel(p =>
        {
            p.usePlayerHunger = true;
            p.hungerPoints = 98f;
            p.hungerInterval = 1f;
        }).Player;
        // The meter climbs one point per interval: 99 after the first second and 100 after the
        // next. Reaching 100 does no harm yet; the first loss of 5 comes about a second later.
        RunSeconds(1.1f);
        Assert.Equal((99f, 100f), (player.hungerPoints, player.hitPoints));
        Assert.Empty(Flashes());
        RunSeconds(1f);
        Assert.Equal((100f, 100f), (player.hungerPoints, player.hitPoints));
        RunSeconds(1f);
        Assert.Equal(95f, player.hitPoints);
        Assert.NotEmpty(Flashes());
        // One loss falls in the next 3.1 seconds, 12 to 7, and two in the following 6.2, 7 to 2 to
        // -3. Health is not held at zero, and passing it starts a single reload fade.
        player.hitPoints = 12f;
        RunSeconds(3.1f);
        Assert.Equal(7f, player.hitPoints, 3);
        Assert.Equal(0, ReloadFades());
        RunSeconds(6.2f);
        Assert.Equal(-3f, player.hitPoints, 3);
        Assert.Equal(1, ReloadFades());
        Assert.Equal(3, player.livesLeft);
    }

    [Fact]
    public void ThirstDoesTheSameOnItsOwnMeter()
    {
        var player = LoadLevel(p =>
        {
            p.usePlayerThirst = true;
            p.thirstPoints = 99f;
            // The damage amount is negative because it is added to health: 100 becomes 50, then 0.
            // Landing exactly on 0 already counts as death.
            p.thirstDmgAmt = -50f;
        }).Player;
        RunSeconds(6.9f);
        Assert.Equal(100f, player.hitPoints);
        RunSeconds(0.2f);
        Assert.Equal(100f, player.thirstPoints);
        Assert.Equal(0f, player.hungerPoints);
        Assert.Equal(50f, player.hitPoints, 3);
        RunSeconds(3.1f);
        Assert.Equal(0f, player.hitPoints, 3);
        Assert.Equal(1, ReloadFades());
        // Once the player is dead the meter no longer changes; a reduction that took effect would
        // leave 80.
        player.UpdateThirst(-20f);
        Assert.Equal(100f, player.thirstPoints);
    }

    /// <summary>
    /// In hold mode a release ends the zoom however short the press was, and in toggle mode it does
    /// not even after a second. The mode both goes by duration: a 0.1 second press leaves the zoom
    /// on, a 1 second press behaves like hold.
    /// </summary>
    [Theory]
    [InlineData(Ironsights.zoomType.hold, 0.1f, false)]
    [InlineData(Ironsights.zoomType.hold, 1f, false)]
    [InlineData(Ironsights.zoomType.toggle, 1f, true)]
    [InlineData(Ironsights.zoomType.both, 0.1f, true)]
    [InlineData(Ironsights.zoomType.both, 1f, false)]
    public void TheZoomModeDecidesWhetherAReleaseEndsTheZoom(Ironsights.zoomType mode, float held, bool zoomedAfter)
    {
        var level = LoadLevel();
        level.Rig.Camera.IronsightsComponent.zoomMode = mode;
        Hold("Zoom");
        Step();
        Assert.True(level.Player.zoomed);
        RunSeconds(held);
        Release("Zoom");
        Step();
        Assert.Equal(zoomedAfter, level.Player.zoomed);
    }

    [Fact]
    public void AimingHidesTheCrosshairUntilAMomentAfterTheZoomEnds()
    {
        var level = LoadLevel(PlayerHudTemplates.Dress);
        var crosshair = level.Player.CrosshairGuiObjInstance;
        RunSeconds(0.3f);
        Assert.True(crosshair.ActiveSelf);
        Hold("Zoom");
        RunSeconds(1f);
        Assert.False(crosshair.ActiveSelf);
        Release("Zoom");
        // Five frames after the release the crosshair must still be hidden; it comes back only
        // after a short delay.
        Step(5);
        Assert.False(crosshair.ActiveSelf);
        RunSeconds(0.3f);
        Assert.True(crosshair.ActiveSelf);

        // A weapon without an aiming crosshair makes the images fully transparent, which is
        // checked through their alpha and not through ActiveSelf.
        level.Weapon.showAimingCrosshair = false;
        Step();
        Assert.All(crosshair.GetComponentsInChildren<Engine.UI.Image>(), i => Assert.Equal(0f, i.Color.A));
    }

    [Fact]
    public void TheCrosshairFollowsTheWeaponWhenPlacedByRayOrFreeAimingButStaysCentredUnarmed()
    {
        var level = LoadLevel(PlayerHudTemplates.Dress);
        var player = level.Player;
        var centre = new Vector3(0.5f, 0.5f, 0f);
        // The weapon points about 17 degrees to the right, yet the crosshair stays at the centre
        // until one of the two placement modes is on.
        level.Weapon.weaponLookDirection = Vector3.Normalize(new Vector3(0.3f, 0f, 1f));
        Step();
        Assert.Equal(centre, player.crosshairPos);

        level.Rig.Look.dzAiming = true;
        Step();
        Assert.True(player.crosshairPos.X > 0.55f, $"free aiming: {player.crosshairPos}");
        // Free aiming is switched off first, so the next shift can only come from ray placement.
        // That mode stays on below, which shows that being unarmed overrides it.
        level.Rig.Look.dzAiming = false;
        player.raycastCrosshair = true;
        Step();
        Assert.True(player.crosshairPos.X > 0.55f, $"ray placement: {player.crosshairPos}");

        level.Weapon.unarmed = true;
        Step();
        Assert.Equal(centre, player.crosshairPos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHelpTextIsMadeFromItsTemplateOnlyWhenShown(bool show)
    {
        var player = LoadLevel(p =>
        {
            p.helpGuiObj = GameObject.Template("Help Text");
            p.showHelpText = show;
        }).Player;
        Assert.Equal(show, player.helpGuiObjInstance.IsAlive());
        // Counting active objects by name also catches a copy that was made but never stored in
        // the player's field.
        Assert.Equal(show ? 1 : 0, GameObject.FindAll<Transform>().Count(t => t.GameObject.Name.StartsWith("Help Text") && t.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void WithHungerOnAndThirstOffOnlyTheHungerTextShows()
    {
        var player = LoadLevel(p =>
        {
            PlayerHudTemplates.Dress(p);
            p.usePlayerHunger = true;
            p.hungerPoints = 12f;
        }).Player;
        Step();
        Assert.True(player.hungerGuiObjInstance.ActiveSelf);
        // A meter that is switched off gets no text object at all, rather than a hidden one.
        Assert.Null(player.thirstGuiObjInstance);
        Assert.Equal("Hunger : 12", player.HungerText.guiTextComponent.Value);
        Assert.Equal("Health : 100", player.HealthText.guiTextComponent.Value);
    }
}
