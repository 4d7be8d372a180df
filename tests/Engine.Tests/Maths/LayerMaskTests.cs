/*
 * Covers the static table of layer names and the 32-bit masks built from layer numbers. xUnit
 * creates a new instance per test, so the constructor resets the table and names layers 8 and 13
 * before a test, and Dispose resets it afterwards so that no names leak into other tests.
 */
namespace Engine.Tests.Maths;

public class LayerMaskTests : IDisposable
{
    public LayerMaskTests()
    {
        LayerMask.ResetLayerNames();
        LayerMask.SetLayerName(8, "Player");
        LayerMask.SetLayerName(13, "NPCs");
    }

    public void Dispose() => LayerMask.ResetLayerNames();

    /// <summary>
    /// Matching is case-sensitive, and unknown, empty or null names give -1 rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Player", 8)]
    [InlineData("NPCs", 13)]
    [InlineData("player", -1)]
    [InlineData("Nobody", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void NamesMapToLayerNumbers(string name, int layer) => Assert.Equal(layer, LayerMask.NameToLayer(name));

    [Theory]
    [InlineData(0, "Default")]
    [InlineData(8, "Player")]
    [InlineData(5, "")]
    [InlineData(32, "")]
    [InlineData(-1, "")]
    public void LayerNumbersMapToNames(int layer, string name) => Assert.Equal(name, LayerMask.LayerToName(layer));

    [Fact]
    public void GetMaskSetsOneBitPerKnownName()
    {
        Assert.Equal(1 | 1 << 8, LayerMask.GetMask("Default", "Player"));
        // Unknown names add no bits; turning their -1 into a shift would set bit 31.
        Assert.Equal(1 << 13, LayerMask.GetMask("NPCs", "Nobody"));
        Assert.Equal(0, LayerMask.GetMask("Nobody"));
        Assert.Equal(0, LayerMask.GetMask());
    }

    [Fact]
    public void MasksAreBitSetsOverThirtyTwoLayers()
    {
        var mask = LayerMask.FromLayers(0, 8, 31, 32, -1);
        Assert.Equal(1 | 1 << 8 | 1 << 31, mask.Value);
        Assert.True(mask.Contains(31));
        Assert.False(mask.Contains(1));
        // C# takes shift counts modulo 32, so without a range check 32 would test bit 0 and -1
        // would test bit 31, both of which are set in this mask.
        Assert.False(mask.Contains(32));
        Assert.False(mask.Contains(-1));
        Assert.False(mask.Without(8).Contains(8));
        Assert.True(LayerMask.Everything.Contains(17));
        Assert.False(LayerMask.Nothing.Contains(0));
        int withoutWater = LayerMask.Everything & ~(1 << 18);
        Assert.False(((LayerMask)withoutWater).Contains(18));
    }

    [Fact]
    public void RenamingAndClearingNamesUpdatesLookUps()
    {
        LayerMask.SetLayerName(8, "Hero");
        Assert.Equal(-1, LayerMask.NameToLayer("Player"));
        Assert.Equal(8, LayerMask.NameToLayer("Hero"));
        // A null name clears the entry, which then reads back as an empty string.
        LayerMask.SetLayerName(8, null);
        Assert.Equal("", LayerMask.LayerToName(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Nope"));
    }
}
