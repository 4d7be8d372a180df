/*
 * Fixes the numeric contract of Mathf: angle wrapping, repeating and bouncing ranges, rounding,
 * interpolation, stepping towards a target and damped springs. Most cases are tables of inputs and
 * expected results. The SmoothDamp tests instead run a small simulation, feeding the returned
 * value and the ref velocity back into the next call, and check both the steps and the final
 * value.
 */
namespace Engine.Tests.Maths;

public class MathfTests
{
    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, so a half turn comes out as +180
    /// whichever way it was given. 181 is one degree past that and becomes -179.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-30f, 30f, 60f)]
    public void DeltaAngleIsTheShortestTurnInMinus180To180(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// The result is never negative: -1 with length 3 gives 2, unlike the C# remainder, which gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(7.5f, 2.5f, 0f)]
    [InlineData(-0.0001f, 360f, 359.9999f)]
    public void RepeatWrapsInto0ToLength(float t, float length, float expected)
    {
        float r = Mathf.Repeat(t, length);
        Assert.Equal(expected, r, 1e-3f);
        Assert.InRange(r, 0f, length);
        // InRange accepts both ends, so this separate check keeps the length itself out of the
        // results.
        Assert.NotEqual(length, r);
    }

    /// <summary>
    /// The full period is twice the length. With length 2, 3 is on the way back and gives 4 - 3 =
    /// 1, while 5.5 is 1.5 into the second period and gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPongGoesUpAndBack(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 1e-5f);

    /// <summary>
    /// Exact halves go to the even neighbour, so 1.5 and 2.5 both give 2; the values just beside
    /// 2.5 show that other inputs go to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void RoundingTakesHalvesToEven(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Theory]
    [InlineData(1.7f, 1, 2)]
    [InlineData(-1.2f, -2, -1)]
    [InlineData(3f, 3, 3)]
    public void FloorAndCeilGoDownAndUp(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void SignOfZeroIsOne(float value, float expected) => Assert.Equal(expected, Mathf.Sign(value));

    [Theory]
    [InlineData(0f, 10f, 1.5f, 10f, 15f)]
    [InlineData(0f, 10f, -0.5f, 0f, -5f)]
    [InlineData(0f, 10f, 0.25f, 2.5f, 2.5f)]
    public void LerpClampsAndLerpUnclampedDoesNot(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t), 1e-5f);
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t), 1e-5f);
    }

    /// <summary>
    /// A range may run downwards: from 4 to 2, the value 3.5 is (3.5 - 4) / (2 - 4) = 0.25 of the
    /// way. When both ends are equal the answer is 0, not the NaN of dividing zero by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 10f, 1f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void InverseLerpIsClampedAndSafeForAnEmptyRange(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 1e-5f);

    /// <summary>
    /// The result is not wrapped back into 0 to 360. From 350 to 10 the shortest turn is +20, so
    /// halfway is 360 rather than 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngleGoesTheShortWay(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 1e-4f);

    /// <summary>
    /// Compared without tolerance, because a step longer than the remaining distance must return
    /// the target itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowardsStepsAndLandsExactly(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// When the step covers the whole turn, the target comes back as given: 10, not the equivalent
    /// 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngleWrapsAround(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, maxDelta), 1e-4f);

    /// <summary>
    /// The cases include a smooth time of zero and a step of 0.5, longer than its smooth time of
    /// 0.3, where a naive spring integration could overshoot or blow up.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f / 60f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.05f, 1f / 30f)]
    [InlineData(0f, 1f / 60f)]
    public void SmoothDampConvergesWithoutOvershoot(float smoothTime, float dt)
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (float t = 0f; t < 3f; t += dt)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, smoothTime, Mathf.Infinity, dt);
            // Comparing with the previous value also catches a spring that swings back, which a
            // check against the target alone would miss.
            Assert.True(value >= previous && value <= 10f, $"{value} after {previous}");
            previous = value;
        }
        Assert.Equal(10f, value, 0.01f);
    }

    [Fact]
    public void SmoothDampFromAboveComesDownWithoutUndershoot()
    {
        float value = 10f, velocity = 0f;
        for (int i = 0; i < 120; i++)
        {
            value = Mathf.SmoothDamp(value, -5f, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
            Assert.True(value >= -5f);
        }
        Assert.Equal(-5f, value, 0.01f);
    }

    [Fact]
    public void SmoothDampRespectsItsSpeedLimit()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (int i = 0; i < 60; i++)
        {
            value = Mathf.SmoothDamp(value, 100f, ref velocity, 0.1f, 2f, 1f / 60f);
            // Multiplying the move by 60 turns it into units per second; the extra 1 percent
            // allows for float rounding.
            Assert.True((value - previous) * 60f <= 2f * 1.01f, $"speed {(value - previous) * 60f}");
            previous = value;
        }
        // Sixty steps of 1/60 make one second, so at a limit of 2 the value can get to about 2.
        // The lower bound leaves room for the start-up and shows that the limit doesn't stall the
        // motion.
        Assert.InRange(value, 1.5f, 2.01f);
    }

    [Fact]
    public void SmoothDampWithNoTimeStepChangesNothing()
    {
        float velocity = 3f;
        // Both the value and the velocity must come through a zero step unchanged, so that motion
        // resumes at the same speed when time runs again.
        Assert.Equal(4f, Mathf.SmoothDamp(4f, 10f, ref velocity, 0.3f, Mathf.Infinity, 0f));
        Assert.Equal(3f, velocity);
    }

    [Fact]
    public void SmoothDampAngleTakesTheShortWayThroughZero()
    {
        float angle = 350f, velocity = 0f;
        for (int i = 0; i < 180; i++)
        {
            float next = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
            // The angle runs on past 360 towards 370 instead of wrapping to 0, which is why a
            // plain comparison is enough here and DeltaAngle is needed for the last check.
            Assert.True(next >= angle, "went the long way round");
            angle = next;
        }
        Assert.Equal(0f, Mathf.DeltaAngle(angle, 10f), 0.01f);
    }

    [Fact]
    public void SmoothStepEasesAndClamps()
    {
        Assert.Equal(0f, Mathf.SmoothStep(0f, 1f, -1f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f), 1e-6f);
        // The curve is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, Mathf.SmoothStep(0f, 1f, 0.25f), 1e-6f);
        Assert.Equal(3f, Mathf.SmoothStep(1f, 3f, 2f));
    }

    /// <summary>
    /// The tolerance grows with the values: a gap of about 0.0001 passes at 1000, yet a gap of
    /// 0.000001 beside zero does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000f, 1000.0001f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-6f, false)]
    public void ApproximatelyAllowsRoundingAtTheValuesSize(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));
}
