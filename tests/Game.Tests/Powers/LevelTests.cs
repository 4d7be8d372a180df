/*
 * Checks how saved experience is turned into a level and how a level picks its value from a table.
 * Both are plain lookups through `LevelFetch`, so no player or scene is loaded.
 */
using Engine;
using Game.Tests.Core;
using Game.Weapons;

namespace Game.Tests.Powers;

public class LevelTests : CoreTest
{
    /// <summary>
    /// A threshold must be exceeded: exactly 100 stays at level 1. 300.5 pays 100 and 200, giving
    /// level 3 with 0.5 left, and past the last threshold the rest just grows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(100f, 1, 0f)]
    [InlineData(100.5f, 2, 0.5f)]
    [InlineData(300.5f, 3, 0.5f)]
    [InlineData(10000f, 3, 9700f)]
    public void TheLevelSpendsTheExperienceOnTheThresholdsInOrder(float experience, int level, float rest)
    {
        Prefs.SetFloat("Pushxp", experience);
        Assert.Equal(level, LevelFetch.GetCurrentPowerLevel("Push", [100f, 200f], out float left));
        Assert.Equal(rest, left, 3);
    }

    [Fact]
    public void WithoutThresholdsOrNameTheLevelIsOne()
    {
        Prefs.SetFloat("Pushxp", 500f);
        Assert.Equal(1, LevelFetch.GetCurrentPowerLevel("Push", null, out float rest));
        Assert.Equal(0f, rest);
        Assert.Equal(1, LevelFetch.GetCurrentPowerLevel("", [100f], out rest));
        // An empty table leaves the experience unspent, while a missing one reports a rest of
        // zero.
        Assert.Equal(1, LevelFetch.GetCurrentPowerLevel("Push", [], out rest));
        Assert.Equal(500f, rest);
        Assert.Equal(1, LevelFetch.GetCurrentPowerLevel((SO_Power)null, out rest));
        Assert.Equal(0f, rest);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 10f)]
    [InlineData(2, 25f)]
    [InlineData(3, 0f)]
    [InlineData(-1, 0f)]
    public void ValuesAreReadByLevelAndAreZeroOutsideTheTable(int level, float value)
    {
        Assert.Equal(value, LevelFetch.GetValue(level, [10f, 25f]));
        Assert.Equal((int)value, LevelFetch.GetValue(level, [10, 25]));
        // The cast picks the float overload, which a bare null would leave open.
        Assert.Equal(0f, LevelFetch.GetValue(level, (float[])null));
    }
}
