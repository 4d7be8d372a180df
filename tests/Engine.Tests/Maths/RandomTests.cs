/*
 * Checks the seeded RandomSource and the static Random facade that forwards to a replaceable
 * source. Statistical checks use fixed seeds, so a given implementation gives the same outcome on
 * each run. The facade's source is shared static state, so the instance remembers it on creation
 * and Dispose puts it back after the test.
 */
namespace Engine.Tests.Maths;

public class RandomTests : IDisposable
{
    private readonly RandomSource originalSource = Random.Source;

    public void Dispose() => Random.Source = originalSource;

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var c = new RandomSource(1235);
        bool anyDifferent = false;
        for (int i = 0; i < 100; i++)
        {
            uint x = a.NextUInt();
            Assert.Equal(x, b.NextUInt());
            // One differing draw in a hundred is enough, since two different sequences may still
            // agree at single positions.
            anyDifferent |= x != c.NextUInt();
        }
        Assert.True(anyDifferent);
    }

    [Fact]
    public void TheFacadeRepeatsAfterInitStateAndCanBeReplaced()
    {
        Random.InitState(99);
        var first = new[] { Random.Value, Random.Range(-5f, 5f), Random.Range(0, 1000) };
        Random.InitState(99);
        // The argument types pick the overload: the float range includes both ends and the int
        // range leaves out the maximum. The int is widened to float to fit the array.
        Assert.Equal(first, new[] { Random.Value, Random.Range(-5f, 5f), Random.Range(0, 1000) });

        Random.Source = new RandomSource(7);
        var own = new RandomSource(7);
        Assert.Equal(own.Range(0, 1 << 30), Random.Range(0, 1 << 30));
    }

    [Fact]
    public void IntRangeExcludesMaxAndReachesEveryOtherValue()
    {
        var random = new RandomSource(5);
        var seen = new int[3];
        // The possible values are 2, 3 and 4, each expected about 1000 times; anything else would
        // index outside the array and throw.
        for (int i = 0; i < 3000; i++) seen[random.Range(2, 5) - 2]++;
        Assert.All(seen, count => Assert.InRange(count, 800, 1200));
    }

    /// <summary>
    /// An inverted range such as 5 to 2 gives the minimum instead of throwing, and -4 to -3 has -4
    /// as its one possible value.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(-4, -3, -4)]
    public void IntRangeGivesMinWhenTheRangeIsEmptyOrOne(int min, int max, int expected)
    {
        var random = new RandomSource(1);
        for (int i = 0; i < 20; i++) Assert.Equal(expected, random.Range(min, max));
    }

    [Fact]
    public void IntRangeCoversTheWholeIntSpanWithoutOverflow()
    {
        var random = new RandomSource(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 200; i++)
        {
            // The width of this range is 2^32 - 1, which doesn't fit in an int; a signed
            // subtraction would wrap to -1 and make the range look empty.
            int v = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Fact]
    public void FloatRangeIncludesBothEnds()
    {
        var random = new RandomSource(11);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            float v = random.Range(0.96f, 1f);
            Assert.InRange(v, 0.96f, 1f);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        // Each margin is about 1/400 of the range, so 100,000 draws should land there some 250
        // times.
        Assert.True(lowest < 0.9601f && highest > 0.9999f);
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        // Random draws can't be relied on to hit the exact ends, so the mapping from raw bits is
        // checked at its two extremes.
        Assert.Equal(1f, RandomSource.ToUnit(uint.MaxValue));
        Assert.Equal(0f, RandomSource.ToUnit(0u));
    }

    [Fact]
    public void PointsLieInsideOrOnTheirShapes()
    {
        var random = new RandomSource(21);
        Vector3 sphereSum = Vector3.Zero;
        for (int i = 0; i < 5000; i++)
        {
            var inside = random.InsideUnitSphere();
            Assert.True(inside.LengthSquared() <= 1f);
            sphereSum += inside;
            Assert.Equal(1f, random.OnUnitSphere().Length(), 1e-4f);
            Assert.True(random.InsideUnitCircle().LengthSquared() <= 1f + 1e-6f);
            Assert.Equal(1f, random.Rotation().Length(), 1e-4f);
        }
        // Points spread evenly average out near the centre. With 5000 of them the mean strays by
        // about 0.006 per axis, far below the limit.
        Assert.True((sphereSum / 5000f).Length() < 0.05f, "the ball's points are lopsided");
    }
}
