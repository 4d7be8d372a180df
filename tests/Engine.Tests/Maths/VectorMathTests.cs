/*
 * Checks the vector helpers in two and three dimensions: stepping, damping, angles, projections,
 * clamping, normalizing and interpolation. Where a scalar or rotation counterpart exists, some
 * tests compare against it, so a change in Mathf.SmoothDamp or Rotation.AngleAxis can fail here
 * too. Degenerate inputs such as zero vectors have defined results rather than NaN, and exact
 * comparisons mark the cases where a value must be returned untouched.
 */
namespace Engine.Tests.Maths;

public class VectorMathTests
{
    [Fact]
    public void MoveTowardsStepsStraightAndLandsExactly()
    {
        var target = new Vector3(3, 4, 0);
        // The target is 5 away, so a step of 1 covers a fifth of (3, 4, 0).
        MathAssert.Near(new Vector3(0.6f, 0.8f, 0), VectorMath.MoveTowards(Vector3.Zero, target, 1f));
        // Only 0.1 remains here, less than the step, so the target must come back exactly.
        Assert.Equal(target, VectorMath.MoveTowards(new Vector3(2.9f, 4f, 0), target, 1f));
        Assert.Equal(target, VectorMath.MoveTowards(target, target, 1f));
        MathAssert.Near(new Vector2(0, 2), VectorMath.MoveTowards(Vector2.Zero, new Vector2(0, 5), 2f));
    }

    [Fact]
    public void SmoothDampConvergesWithoutPassingTheTarget()
    {
        var target = new Vector3(10, -5, 2);
        var value = Vector3.Zero;
        var velocity = Vector3.Zero;
        float distance = Vector3.Distance(value, target);
        for (int i = 0; i < 240; i++)
        {
            value = VectorMath.SmoothDamp(value, target, ref velocity, 0.25f, Mathf.Infinity, 1f / 60f);
            float next = Vector3.Distance(value, target);
            Assert.True(next <= distance, $"moved away: {next} after {distance}");
            // The motion starts at the origin, so a positive dot product means the value lies
            // beyond the plane through the target that faces the start. Shrinking distance alone
            // wouldn't reveal a small overshoot.
            Assert.True(Vector3.Dot(target, value - target) <= 1e-4f, "passed the target");
            distance = next;
        }
        MathAssert.Near(target, value, 0.01f);

        var fast = Vector3.Zero;
        var fastVelocity = Vector3.Zero;
        // One step a hundred times the smooth time must land near the target without passing it.
        fast = VectorMath.SmoothDamp(fast, target, ref fastVelocity, 0.01f, Mathf.Infinity, 1f);
        MathAssert.Near(target, fast, 0.01f);
        Assert.True(Vector3.Dot(target, fast - target) <= 0f, "a long step passed the target");
    }

    [Fact]
    public void SmoothDampWithoutALimitMovesEachComponentLikeTheScalarSpring()
    {
        // The starting velocities are not zero, so the test also covers speed carried in from
        // outside, and the final velocities are compared along with the positions.
        var value = new Vector2(0, 8);
        var velocity = new Vector2(1, -2);
        float x = 0, y = 8, vx = 1, vy = -2;
        for (int i = 0; i < 30; i++)
        {
            value = VectorMath.SmoothDamp(value, new Vector2(4, 2), ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            x = Mathf.SmoothDamp(x, 4, ref vx, 0.3f, Mathf.Infinity, 1f / 60f);
            y = Mathf.SmoothDamp(y, 2, ref vy, 0.3f, Mathf.Infinity, 1f / 60f);
        }
        MathAssert.Near(new Vector2(x, y), value, 1e-4f);
        MathAssert.Near(new Vector2(vx, vy), velocity, 1e-3f);
    }

    [Fact]
    public void SmoothDampSpeedLimitBoundsTheWholeVector()
    {
        var value = Vector3.Zero;
        var velocity = Vector3.Zero;
        // The limit applies to the length of the move. Over one second at speed 3 the value gets
        // to about 3, whereas limiting x and y separately would allow 3 * √2, about 4.24.
        for (int i = 0; i < 60; i++) value = VectorMath.SmoothDamp(value, new Vector3(100, 100, 0), ref velocity, 0.1f, 3f, 1f / 60f);
        Assert.InRange(value.Length(), 2f, 3.03f);
    }

    /// <summary>
    /// The sign depends on the axis: the same 45 degree pair gives -45 when the axis is flipped.
    /// Lengths don't matter, and a zero vector gives 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float> Angles => new()
    {
        { Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, -90f },
        { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, 180f },
        { Vector3.UnitZ, new(1, 0, 1), Vector3.UnitY, 45f },
        { Vector3.UnitZ, new(1, 0, 1), -Vector3.UnitY, -45f },
        { new(0, 0, 5), new(0, 0, 2), Vector3.UnitY, 0f },
        { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void SignedAngleAgreesWithAngleAxis(Vector3 from, Vector3 to, Vector3 axis, float expected)
    {
        float signed = VectorMath.SignedAngle(from, to, axis);
        Assert.Equal(expected, signed, 1e-3f);
        Assert.Equal(MathF.Abs(expected), VectorMath.Angle(from, to), 1e-3f);
        // Normalizing a zero vector gives NaN, so the zero case stops at the angle checks. For the
        // others, turning by the signed angle must bring one direction onto the other.
        if (from != Vector3.Zero && MathF.Abs(expected) < 179f)
            MathAssert.Near(Vector3.Normalize(to), Vector3.Normalize(Rotation.AngleAxis(signed, axis).Rotate(from)));
    }

    /// <summary>
    /// From (1, 1) to (1, 0) is a clockwise eighth of a turn, hence -45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(0, 1, 1, 0, -90)]
    [InlineData(1, 0, -1, 0, 180)]
    [InlineData(1, 1, 1, 0, -45)]
    public void TwoDimensionalAnglesAreCounterClockwisePositive(float fx, float fy, float tx, float ty, float expected)
    {
        Assert.Equal(expected, VectorMath.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 1e-3f);
        Assert.Equal(MathF.Abs(expected), VectorMath.Angle(new Vector2(fx, fy), new Vector2(tx, ty)), 1e-3f);
    }

    [Fact]
    public void ProjectionsSplitAVectorAlongAndAcrossANormal()
    {
        var v = new Vector3(3, 4, 5);
        // The normal has length 2 on purpose, to show that it needn't be a unit vector: the dot
        // product 8 over the squared length 4 gives 2, and 2 * (0, 2, 0) is (0, 4, 0).
        var n = new Vector3(0, 2, 0);
        MathAssert.Near(new Vector3(3, 0, 5), VectorMath.ProjectOnPlane(v, n));
        MathAssert.Near(new Vector3(0, 4, 0), VectorMath.Project(v, n));
        // A zero normal removes nothing from the plane projection, and projecting onto it gives
        // zero.
        Assert.Equal(v, VectorMath.ProjectOnPlane(v, Vector3.Zero));
        Assert.Equal(Vector3.Zero, VectorMath.Project(v, Vector3.Zero));
    }

    [Fact]
    public void ClampMagnitudeShortensOnlyLongVectors()
    {
        MathAssert.Near(new Vector3(0.6f, 0.8f, 0), VectorMath.ClampMagnitude(new Vector3(3, 4, 0), 1f));
        // A vector of length 0.5 is under the limit and must come back unchanged, not rescaled.
        Assert.Equal(new Vector3(0.3f, 0.4f, 0), VectorMath.ClampMagnitude(new Vector3(0.3f, 0.4f, 0), 1f));
        MathAssert.Near(new Vector2(0, 2), VectorMath.ClampMagnitude(new Vector2(0, 7), 2f));
    }

    [Fact]
    public void SafeNormalizeGivesZeroInsteadOfNaN()
    {
        Assert.Equal(Vector3.Zero, VectorMath.SafeNormalize(Vector3.Zero));
        // Lengths as small as 1e-8 count as zero, whereas 0.01 is still long enough to be scaled
        // up to 1.
        Assert.Equal(Vector2.Zero, VectorMath.SafeNormalize(new Vector2(1e-8f, 0)));
        MathAssert.Near(Vector3.UnitY, VectorMath.SafeNormalize(new Vector3(0, 0.01f, 0)));
    }

    [Fact]
    public void LerpClampsTAndLerpUnclampedDoesNot()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(2, 4, 6);
        // With t = 3 the clamped form stops at b itself; the unclamped one carries on to three
        // times b, since a is zero.
        Assert.Equal(b, VectorMath.Lerp(a, b, 3f));
        Assert.Equal(b * 3f, VectorMath.LerpUnclamped(a, b, 3f));
        Assert.Equal(Vector2.Zero, VectorMath.Lerp(Vector2.Zero, Vector2.One, -2f));
    }

    /// <summary>
    /// The offsets 3 and 4 in x and z give 5; the height difference of 107 plays no part.
    /// </summary>
    [Fact]
    public void HorizontalDistanceIgnoresHeight() =>
        Assert.Equal(5f, VectorMath.HorizontalDistance(new Vector3(0, 100, 0), new Vector3(3, -7, 4)), 1e-5f);
}
