/*
 * Checks how DataFolder finds the user's data directory: an absolute XDG_DATA_HOME wins, while a
 * relative, empty or unset one falls back to .local/share under HOME.
 */
namespace Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/someone", "/data/xdg")]
    [InlineData("relative/xdg", "/home/someone", "/home/someone/.local/share")]
    [InlineData("", "/home/someone", "/home/someone/.local/share")]
    [InlineData(null, "/home/someone", "/home/someone/.local/share")]
    public void TheDataHomeFollowsTheXdgRules(string xdgDataHome, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        // Environment variables belong to the whole process, so the old values are put back even
        // after a failed assertion; setting null removes a variable.
        string oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
            Environment.SetEnvironmentVariable("HOME", home);
            Assert.Equal(expected, DataFolder.UserDataHome());
            Assert.Equal(Path.Combine(expected, "quib-shooter"), DataFolder.ForApplication("quib-shooter"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }
}
