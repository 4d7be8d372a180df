/*
 * Checks how free aim tilts the held gun and how the gun's parent returns to rest. Each test loads
 * an armed rig, writes input or component fields, advances frames with Step or RunSeconds and then
 * reads the outcome, so the fields must be set before time runs. The tilt is checked twice, as the
 * number the sights hold and as the pitch that reaches the gun's parent transform.
 */
using Engine;
using Game.Core;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class FreeAimTests : WeaponsTest
{
    private static WeaponPivot Pivot(Armed armed) => armed.Player.WeaponPivotComponent;

    private static Transform Sway(Armed armed) => armed.Held.Transform.Parent;

    /// <summary>
    /// DeltaAngle turns an Euler angle into a signed one, so 354 degrees reads as -6 and can be
    /// compared with the signed tilts.
    /// </summary>
    private static float Pitch(Transform t) => Mathf.DeltaAngle(0f, t.LocalEulerAngles.X);

    [Fact]
    public void TheToggleDeadzoneAimingPressIsReadButSwitchesNothing()
    {
        var armed = LoadArmed();
        Hold(InputNames.ToggleDeadzoneAiming);
        Step();
        Assert.True(armed.Input.deadzonePress);
        Release(InputNames.ToggleDeadzoneAiming);
        RunSeconds(0.5f);
        Assert.False(armed.Input.deadzonePress);
        Assert.Equal((false, false, false), (armed.Rig.Look.dzAiming, armed.Player.dzAiming, Pivot(armed).deadzoneZooming));
        // The yaw is taken after the press has come and gone; a changed value below shows the
        // mouse still turns the view.
        float yaw = armed.Rig.Look.rotationX;
        SetAxis(InputNames.MouseX, 2f);
        Step(5);
        SetAxis(InputNames.MouseX, 0f);
        Assert.NotEqual(yaw, armed.Rig.Look.rotationX);
    }

    [Fact]
    public void ToggleDeadzoneZoomingSwitchesFreeZoomingAndThePlayersFlagTogether()
    {
        var armed = LoadArmed();
        var pivot = Pivot(armed);
        pivot.ToggleDeadzoneZooming();
        Assert.Equal((true, true, true), (pivot.deadzoneZooming, pivot.wasDeadzoneZooming, armed.Player.dzAiming));
        pivot.ToggleDeadzoneZooming();
        Assert.Equal((false, false, false), (pivot.deadzoneZooming, pivot.wasDeadzoneZooming, armed.Player.dzAiming));
    }

    // The rifle's pivot amount is 2: an offset of 3 up tilts the gun 6 degrees back; the neutral turn counts a fifth.
    [Theory]
    [InlineData(3f, 0f, false, false, -6f)]
    [InlineData(3f, 0f, true, false, 0f)]
    [InlineData(3f, 0f, true, true, -6f)]
    [InlineData(0f, 10f, true, false, 2f)]
    [InlineData(-1f, 10f, false, false, 4f)]
    public void TheGunTiltsAboutThePivotByTheFreeAimOffsetExceptWhileAimedUnlessZoomingFreely(
        float offset, float neutral, bool aim, bool zoomFreely, float tilt)
    {
        var armed = LoadArmed();
        Assert.Equal(2f, armed.Held.pivotBob);
        var sights = armed.Player.IronsightsComponent;
        // Offset -1 with neutral 10 gives 1 * 2 + 10 / 5 = 4; aiming without free zooming drops
        // the offset part and keeps the neutral one, 2.
        Pivot(armed).mouseOffsetTarg = new Vector2(0f, offset);
        sights.rotateAmtNeutral = neutral;
        if (zoomFreely) Pivot(armed).ToggleDeadzoneZooming();
        if (aim) Hold(InputNames.Zoom);
        RunSeconds(1f);
        Assert.Equal(aim, armed.Player.zoomed);
        Assert.Equal(tilt, sights.pivotAmt, 1);
        Assert.Equal(tilt, Pitch(Sway(armed)), 1);
        // A tilt that held its value must not gather on the gun frame after frame.
        RunSeconds(1f);
        Assert.Equal(tilt, Pitch(Sway(armed)), 1);
    }

    [Fact]
    public void TheGunsParentCreepsBackToItsRestPosition()
    {
        var armed = LoadArmed();
        var sway = Sway(armed);
        var rest = sway.LocalPosition;
        sway.LocalPosition = rest + new Vector3(0f, 0.003f, 0f);
        RunSeconds(0.3f);
        // 0.005 m per second of smoothed frame time.
        Assert.Equal(0.0015f, Vector3.Distance(sway.LocalPosition, rest), 4);
        // Half of the 3 mm is left, which needs 0.3 s more; the exact comparison then shows the
        // motion ends on the rest position without passing it.
        RunSeconds(0.5f);
        Assert.Equal(rest, sway.LocalPosition);
    }
}
