namespace Engine;

/// <summary>Where per-user data lives: the XDG data home ($XDG_DATA_HOME, else ~/.local/share) on Unix.</summary>
public static class DataFolder
{
    /// <summary>The user's data home; a relative $XDG_DATA_HOME is ignored, as the XDG rules require.</summary>
    public static string UserDataHome()
    {
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        string home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && !OperatingSystem.IsWindows()) return Path.Combine(home, ".local", "share");
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
    }

    /// <summary>The application's own folder inside the data home.</summary>
    public static string ForApplication(string applicationName) => Path.Combine(UserDataHome(), applicationName);
}
