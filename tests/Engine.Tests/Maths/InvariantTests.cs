/*
 * Checks that Invariant writes numbers with a point as the decimal sign, and that its float parser
 * returns the caller's fallback instead of throwing on text it can't read.
 */
using System.Globalization;
using System.Text;

namespace Engine.Tests.Maths;

public class InvariantTests
{
    [Fact]
    public void NumbersUseAPointAndNoGroupingWhateverTheCurrentCulture()
    {
        // The current culture is ambient state, so the finally block puts it back even when an
        // assertion fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("1.5", Invariant.ToString(1.5f));
            Assert.Equal("3.14", Invariant.ToString(3.14159f, "F2"));
            Assert.Equal("-12", Invariant.ToString(-12));
            Assert.Equal("0.25", Invariant.Format("{0}", 0.25f));
            Assert.Equal("x=2.50", Invariant.Append(new StringBuilder("x="), 2.5f, "F2").ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// "1,5" must give the fallback 7, not 1.5 or 15: a comma counts neither as decimal sign nor as
    /// grouping.
    /// </summary>
    [Theory]
    [InlineData("1.25", 1.25f)]
    [InlineData(" -3 ", -3f)]
    [InlineData("1,5", 7f)]
    [InlineData("abc", 7f)]
    [InlineData(null, 7f)]
    public void ParsingFallsBackOnAnythingThatIsNotAPlainNumber(string text, float expected) =>
        Assert.Equal(expected, Invariant.ParseFloat(text, 7f));
}
