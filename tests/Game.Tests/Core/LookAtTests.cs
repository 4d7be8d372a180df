/*
 * Checks how two components turn their objects: LookAtPlayer towards a camera rig, and
 * LookAtTarget towards a given Transform with an optional angle offset. Both turn gradually, so
 * the tests run many frames and examine the settled facing instead of single steps.
 */
using Engine;
using Game.Core;
using Game.Player;

namespace Game.Tests.Core;

public class LookAtTests : CoreTest
{
    /// <summary>
    /// The angle in degrees between two rotations. Abs is needed because q and -q are the same
    /// rotation, and Clamp keeps a dot product rounded just above 1 from making Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Rotation.Rad2Deg;

    /// <summary>
    /// The looker stays at the origin with the rig at (10, 5, 0), so a full turn would also tilt it
    /// upwards. The 200 steps give the damped turn time to settle.
    /// </summary>
    private static LookAtPlayer LookerAtCameraAbove(float damping, bool neutralY)
    {
        LookAtPlayer looker = null;
        Load(() =>
        {
            var rig = new GameObject("Main Camera").AddComponent<CameraControl>();
            rig.Transform.Position = new Vector3(10f, 5f, 0f);
            looker = new GameObject("Turret").AddComponent<LookAtPlayer>();
            looker.damping = damping;
            looker.neutral_Y = neutralY;
        });
        Step(200);
        return looker;
    }

    [Fact]
    public void LookAtPlayerWithNeutralYTurnsOnlyAboutTheVertical()
    {
        var looker = LookerAtCameraAbove(5f, true);
        var forward = looker.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
        // Despite its name, workingAngles holds the offset to the camera, here (10, 5, 0) with Y
        // set to zero.
        Assert.Equal(new Vector3(10f, 0f, 0f), looker.workingAngles);
    }

    [Fact]
    public void LookAtPlayerWithoutDampingNeverTurns()
    {
        var looker = LookerAtCameraAbove(0f, false);
        Assert.Equal(Quaternion.Identity, looker.Transform.Rotation);
    }

    [Fact]
    public void LookAtTargetSettlesOnTheOffsetFacingAndKeepsTurningInPause()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        var looker = new GameObject("Head").AddComponent<LookAtTarget>();
        looker.target = target.Transform;
        looker.rotationSpeed = 10f;
        looker.modifyAngle = true;
        looker.angleModification = new Vector3(0f, 30f, 0f);
        var settled = Rotation.Euler(0f, 30f, 0f);

        Step(100);
        Assert.True(AngleBetween(settled, looker.Transform.Rotation) < 0.1f);
        // Another 100 steps must change nothing; an offset added again in each frame would keep
        // the head spinning.
        Step(100);
        Assert.True(AngleBetween(settled, looker.Transform.Rotation) < 0.1f);

        // The target now lies at a yaw of 90 degrees, which with the 30 degree offset gives 120.
        // Reaching it at a time scale of 0 means the turn cannot depend on scaled time.
        Time.TimeScale = 0f;
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        Step(100);
        Assert.True(AngleBetween(Rotation.Euler(0f, 120f, 0f), looker.Transform.Rotation) < 0.1f);
    }
}
