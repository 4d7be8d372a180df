/*
 * Compares RaylibKeys.Table with the KeyCode enum, so that a key added to one and forgotten in the
 * other fails here.
 */
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests.Input;

public sealed class RaylibKeysTests
{
    [Fact]
    public void EveryEngineKeyReadsExactlyOneRaylibKey()
    {
        var table = RaylibKeys.Table;
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToList();

        Assert.Equal(keys.Count, table.Length);
        // Sorted lists are equal only if no key is missing or listed twice.
        Assert.Equal(keys.OrderBy(k => k), table.Select(e => e.Engine).OrderBy(k => k));
        // No two engine keys may read the same Raylib key.
        Assert.Equal(table.Length, table.Select(e => e.Raylib).Distinct().Count());
    }
}
