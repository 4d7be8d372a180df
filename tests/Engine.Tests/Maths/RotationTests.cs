/*
 * Fixes the rotation conventions: a left-handed space with y up and z forward, angles in degrees,
 * and Euler angles given as pitch, yaw, roll. Much of the checking rotates known vectors and looks
 * at where they land, since one rotation can have several sets of Euler angles and two quaternion
 * signs. MathAssert supplies the tolerant comparisons.
 */
namespace Engine.Tests.Maths;

public class RotationTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ, Right = Vector3.UnitX, Up = Vector3.UnitY;

    public static TheoryData<Vector3, Vector3, Vector3> Conventions => new()
    {
        // Euler angles (pitch, yaw, roll), vector, where it ends up.
        { new(90, 0, 0), Forward, -Up },        // positive pitch looks down
        { new(-90, 0, 0), Forward, Up },
        { new(0, 90, 0), Forward, Right },      // positive yaw turns right
        { new(0, -90, 0), Forward, -Right },
        { new(0, 0, 90), Right, Up },           // positive roll turns +x toward +y
        { new(0, 90, 0), Right, -Forward },
        { new(90, 90, 0), Forward, -Up },       // pitch before yaw: still straight down
        { new(0, 90, 90), Right, Up },          // roll before yaw: +x rolls up, yaw leaves up alone
        { new(45, 0, 0), Up, Vector3.Normalize(new(0, 1, 1)) },
    };

    [Theory]
    [MemberData(nameof(Conventions))]
    public void EulerFollowsTheLeftHandedYUpConventions(Vector3 euler, Vector3 vector, Vector3 expected) =>
        MathAssert.Near(expected, Rotation.Euler(euler).Rotate(vector));

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        // Read from the inside out: roll 70 about forward, then pitch -40 about right, then yaw 25
        // about up. The axes are the fixed world axes throughout, so changing the order changes
        // the result.
        var stepwise = Rotation.AngleAxis(25, Up).Rotate(Rotation.AngleAxis(-40, Right).Rotate(Rotation.AngleAxis(70, Forward).Rotate(v)));
        MathAssert.Near(stepwise, Rotation.Euler(-40, 25, 70).Rotate(v));
    }

    /// <summary>
    /// Negative angles come back as their equivalent in 0 to 360, so -10 becomes 350 and -89
    /// becomes 271.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerRoundTrips => new()
    {
        { new(0, 0, 0), new(0, 0, 0) },
        { new(10, 20, 30), new(10, 20, 30) },
        { new(-10, -20, -30), new(350, 340, 330) },
        { new(0, 370, 0), new(0, 10, 0) },
        { new(0, 360, 0), new(0, 0, 0) },
        { new(0, 180, 0), new(0, 180, 0) },
        { new(89, 45, 0), new(89, 45, 0) },
        { new(-89, 200, 10), new(271, 200, 10) },
        { new(30, 0, -90), new(30, 0, 270) },
    };

    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    public void ToEulerGivesAnglesIn0To360ThatRebuildTheRotation(Vector3 euler, Vector3 expected)
    {
        var back = Rotation.ToEuler(Rotation.Euler(euler));
        // The angles are compared as plain numbers, so 359.99 where 0 is expected would fail
        // although the rotation is nearly the same. Tiny negative angles must therefore come out
        // as 0.
        MathAssert.Near(expected, back, 0.05f);
        foreach (float angle in new[] { back.X, back.Y, back.Z }) Assert.InRange(angle, 0f, 359.9999f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line and can't be told apart, and
    /// pitch 150, yaw 20, roll 0 is the same rotation as 30, 200, 180. So the rebuilt rotation is
    /// compared, not the angles.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 120, 0)]
    [InlineData(90, 10, 40)]
    [InlineData(150, 20, 0)]
    public void ToEulerOfAnyRotationRebuildsIt(float pitch, float yaw, float roll)
    {
        var q = Rotation.Euler(pitch, yaw, roll);
        MathAssert.SameRotation(q, Rotation.Euler(Rotation.ToEuler(q)));
    }

    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        { Right, Up },
        { -Forward, Up },
        { new(1, 1, 1), Up },
        { new(0, -1, 0.001f), Up },
        { Up, Up },               // forward along up: any upright, but forward must still be met
        { Forward, Right },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotationPointsForwardAndKeepsUpAsCloseAsItCan(Vector3 forward, Vector3 up)
    {
        var q = Rotation.LookRotation(forward, up);
        MathAssert.Near(Vector3.Normalize(forward), q.Rotate(Forward));
        // The rotated axes must stay at right angles, even when the requested up is not
        // perpendicular to forward.
        Assert.InRange(Vector3.Dot(q.Rotate(Forward), q.Rotate(Up)), -1e-4f, 1e-4f);
        // The best possible up is the requested one with its part along forward removed. When up
        // is parallel to forward nothing is left, and the check is skipped because no upright is
        // preferred.
        Vector3 expectedUp = VectorMath.SafeNormalize(VectorMath.ProjectOnPlane(up, forward));
        if (expectedUp != Vector3.Zero) MathAssert.Near(expectedUp, q.Rotate(Up));
    }

    /// <summary>
    /// Zero has no direction, so the result is identity rather than a quaternion full of NaN.
    /// </summary>
    [Fact]
    public void LookRotationOfZeroIsIdentity() => Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));

    public static TheoryData<Vector3, Vector3> FromTos => new()
    {
        { Right, Up },
        { Forward, new(1, 2, 3) },
        { Forward, Forward },
        { Forward, -Forward },     // opposite: a half turn about some perpendicular axis
        { Right, -Right },
        { Up, -Up },
    };

    [Theory]
    [MemberData(nameof(FromTos))]
    public void FromToRotationTurnsFromOntoTo(Vector3 from, Vector3 to) =>
        MathAssert.Near(Vector3.Normalize(to), Rotation.FromToRotation(from, to).Rotate(Vector3.Normalize(from)));

    /// <summary>
    /// A turn of 270 counts as 90 the other way, so results stay within 0 to 180 and carry no sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 90f)]
    [InlineData(-45f, 45f)]
    public void AngleBetweenRotationsIsTheSmallestTurn(float turn, float expected)
    {
        var axis = Vector3.Normalize(new Vector3(1, 2, -1));
        var a = Rotation.Euler(10, 20, 30);
        // The extra turn is multiplied on the left, so it is applied after the starting rotation.
        Assert.Equal(expected, Rotation.Angle(a, Rotation.AngleAxis(turn, axis) * a), 0.05f);
    }

    [Fact]
    public void AngleTreatsQAndMinusQAsTheSameRotation()
    {
        var q = Rotation.Euler(10, 80, -5);
        Assert.Equal(0f, Rotation.Angle(q, -q));
    }

    /// <summary>
    /// With t = 2 the clamped form stops at the end, 90, and the unclamped one goes on to 180; with
    /// t = -1 they give 0 and -90.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f, 45f)]
    [InlineData(2f, 90f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    public void SlerpClampsTAndSlerpUnclampedCarriesOn(float t, float clampedYaw, float unclampedYaw)
    {
        var from = Quaternion.Identity;
        var to = Rotation.Euler(0, 90, 0);
        MathAssert.SameRotation(Rotation.Euler(0, clampedYaw, 0), Rotation.Slerp(from, to, t));
        MathAssert.SameRotation(Rotation.Euler(0, unclampedYaw, 0), Rotation.SlerpUnclamped(from, to, t));
        MathAssert.SameRotation(Rotation.Euler(0, clampedYaw, 0), Rotation.Lerp(from, to, t), 0.5f);
    }

    [Fact]
    public void SlerpTakesTheShortWay()
    {
        var from = Rotation.Euler(0, 350, 0);
        // Negating a quaternion leaves the rotation the same. The midpoint of the 20 degree turn
        // must be yaw 0, whatever the signs; the long way round would give 180.
        var to = -Rotation.Euler(0, 10, 0);
        MathAssert.SameRotation(Rotation.Euler(0, 0, 0), Rotation.Slerp(from, to, 0.5f));
    }

    [Fact]
    public void RotateTowardsStepsByAtMostTheLimitAndLandsExactly()
    {
        var current = Quaternion.Identity;
        var target = Rotation.Euler(0, 95, 0);
        for (int i = 1; i <= 9; i++)
        {
            current = Rotation.RotateTowards(current, target, 10f);
            Assert.Equal(i * 10f, Rotation.Angle(Quaternion.Identity, current), 0.05f);
        }
        // After nine steps of 10 degrees 5 remain, less than the limit, so this step must return
        // the target itself; hence the comparison without tolerance.
        current = Rotation.RotateTowards(current, target, 10f);
        Assert.Equal(target, current);
    }

    [Fact]
    public void InverseUndoesARotation()
    {
        var q = Rotation.Euler(20, -70, 45);
        var v = new Vector3(1, 2, 3);
        MathAssert.Near(v, Rotation.Inverse(q).Rotate(q.Rotate(v)));
        // The dot product of a quaternion with itself is its squared length, so this shows that
        // Euler yields a unit quaternion.
        Assert.Equal(1f, MathF.Abs(Rotation.Dot(q, q)), 1e-5f);
    }
}
