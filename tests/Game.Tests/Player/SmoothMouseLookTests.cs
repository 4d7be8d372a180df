/*
 * Checks how the look component turns mouse, stick and recoil input into yaw, pitch and the
 * rotation of the view pivot. Most tests load a full player rig, run some frames so it settles,
 * then set an axis and compare the stored angles with the pivot's Euler angles. The stored angles
 * change at once while the pivot eases after them, so tests that read the pivot usually run many
 * frames first. Several set sensitivityAmt to 1 so that an axis value equals degrees per frame.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public class SmoothMouseLookTests : PlayerTest
{
    /// <summary>
    /// A missing, zero or negative saved value falls back to 1.3, and a positive one is used as it
    /// is. The setting is saved before the rig loads, so it is already there when the component
    /// starts.
    /// </summary>
    [Theory]
    [InlineData(null, 1.3f)]
    [InlineData(0f, 1.3f)]
    [InlineData(-2f, 1.3f)]
    [InlineData(2.5f, 2.5f)]
    public void SensitivityComesFromTheSavedSettingOrDefaults(float? saved, float expected)
    {
        if (saved is float value) SaveSystem.SetLookSensitivity(value);
        var rig = LoadRig();
        Step();

        Assert.Equal(expected, rig.Look.sensitivity);
        Assert.Equal(expected, rig.Look.sensitivityAmt);
    }

    [Fact]
    public void ARigidBodyOnTheLookObjectStopsTurning()
    {
        Rigidbody body = null;
        Load(() =>
        {
            var pivot = new GameObject("Pivot");
            body = pivot.AddComponent<Rigidbody>();
            pivot.AddComponent<SmoothMouseLook>();
        });
        Step();

        Assert.True(body.FreezeRotation);
    }

    /// <summary>
    /// The limit of 85 applies to pitch plus recoil. With 3 degrees of recoil the player's own
    /// pitch stops at 82 going up (82 + 3 = 85) and at -88 going down (-88 + 3 = -85).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 85f, 85f)]
    [InlineData(1f, 3f, 82f, 85f)]
    [InlineData(-1f, 0f, -85f, -85f)]
    [InlineData(-1f, 3f, -88f, -85f)]
    public void PitchStopsAtTheLimitsWithRecoilIncluded(float direction, float recoil, float pitch, float withRecoil)
    {
        var rig = LoadRig();
        rig.Look.recoilY = recoil;
        SetAxis("Mouse Y", 5f * direction);
        Step(60);

        Assert.Equal(pitch, rig.Look.rotationY, 3);
        Assert.Equal(withRecoil, rig.Look.inputY, 3);
        // Looking up is a negative X rotation in the engine, and DeltaAngle turns an angle such as
        // 275 into -85 so that it can be compared.
        Assert.Equal(-withRecoil, Mathf.DeltaAngle(0f, rig.Pivot.EulerAngles.X), 1);
    }

    [Fact]
    public void YawWrapsAndItsFrameDeltaStaysSmall()
    {
        var rig = LoadRig();
        Step();
        rig.Look.sensitivityAmt = 1f;
        rig.Look.rotationX = 359f;
        SetAxis("Mouse X", 2f);
        Step();

        // 359 + 2 passes 360 and wraps to 1. The frame delta must stay 2; subtracting the wrapped
        // angles would give -358.
        Assert.Equal(1f, rig.Look.rotationX, 3);
        Assert.Equal(2f, rig.Look.horizontalDelta, 3);
    }

    [Fact]
    public void DeadZoneAimingIgnoresInputButRecoilStillTurns()
    {
        var rig = LoadRig();
        Step(10);
        rig.Look.dzAiming = true;
        rig.Look.recoilX = 10f;
        SetAxis("Mouse X", 5f);
        SetAxis("Mouse Y", 5f);
        // Recoil is eased into the view, so many frames pass before the pivot shows the full 10
        // degrees while both input angles stay 0.
        Step(120);

        Assert.Equal(0f, rig.Look.rotationX);
        Assert.Equal(0f, rig.Look.rotationY);
        Assert.Equal(10f, rig.Pivot.EulerAngles.Y, 1);
    }

    [Fact]
    public void SlowMotionSlowsTheMouseOnceAndTheStickTwice()
    {
        var rig = LoadRig();
        Step(10);
        rig.Look.sensitivityAmt = 1f;
        // The flag has to be set together with the scale, because the player component resets a
        // slow scale to 1 when slow motion is off.
        rig.Player.bulletTimeActive = true;
        Time.TimeScale = 0.35f;
        SetAxis("Mouse X", 1f);
        Step(2);
        float perFrame = rig.Look.horizontalDelta;
        Assert.Equal(0.35f, perFrame, 4);

        SetAxis("Mouse X", 0f);
        SetAxis("Joystick Look X", 1f);
        Step(40);
        // The stick turns by 60 * Frame at full speed and is scaled by 0.35 twice, leaving 0.1225
        // of it, while the mouse above keeps 0.35.
        Assert.Equal(60f * Frame * 0.35f * 0.35f, rig.Look.horizontalDelta, 4);
    }

    [Fact]
    public void TheViewEasesUnlessThePlayerWasJustMoved()
    {
        var rig = LoadRig();
        Step(10);
        rig.Look.sensitivityAmt = 1f;
        SetAxis("Mouse X", 30f);
        Step();
        SetAxis("Mouse X", 0f);
        float eased = rig.Pivot.EulerAngles.Y;
        // After one frame the pivot has covered only part of the 30 degrees.
        Assert.InRange(eased, 1f, 29f);

        rig.Look.rotationX = 90f;
        // Stamping the current time as the moment the player was moved makes the pivot jump
        // straight to 90 in one frame, with no easing.
        rig.Look.playerMovedTime = Time.TimeSinceStart;
        Step();
        Assert.Equal(90f, rig.Pivot.EulerAngles.Y, 2);
    }

    [Fact]
    public void PausedTheCursorIsFreedAndTheViewHolds()
    {
        var rig = LoadRig();
        Step(10);
        // The cursor starts locked and hidden, so the checks below can only pass if the stopped
        // time scale released it.
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        Time.TimeScale = 0f;
        SetAxis("Mouse X", 20f);
        Step(10);

        Assert.Equal(0f, rig.Look.rotationX);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void LookAtTargetTurnsTheViewAndHandsItBackWithinRange()
    {
        GameObject enemy = null;
        var rig = LoadRig(() =>
        {
            enemy = new GameObject("Enemy");
            enemy.Transform.Position = new Vector3(10f, 1.9f, 0f);
        });
        Step(10);

        SmoothMouseLook.RaiseLookAtTarget(30f, enemy.Transform, true);
        RunSeconds(1f);
        // The enemy lies straight along the X axis from the player, which is a yaw of 90.
        Assert.Equal(90f, rig.Pivot.EulerAngles.Y, 0);

        SmoothMouseLook.RaiseLookAtTarget(15f, enemy.Transform, false);
        Assert.False(rig.Look.lookingAtTarget);
        // When control returns, the angles are limited to 25 either way, so the yaw of 90 comes
        // back as 25.
        Assert.Equal(25f, rig.Look.rotationX, 2);
        Assert.InRange(rig.Look.rotationY, -25f, 25f);
    }

    [Fact]
    public void LookAtTargetWithoutATargetKeepsNormalLook()
    {
        var rig = LoadRig();
        Step(10);
        rig.Look.sensitivityAmt = 1f;
        SmoothMouseLook.RaiseLookAtTarget(30f, null, true);
        SetAxis("Mouse X", 2f);
        Step();

        // The flag is raised even for a null target, but without one the mouse still turns the
        // view by its 2 degrees.
        Assert.True(rig.Look.lookingAtTarget);
        Assert.Equal(2f, rig.Look.rotationX, 3);
    }
}
