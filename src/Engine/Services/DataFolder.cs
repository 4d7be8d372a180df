namespace Engine.Services;

/// <summary>The folder for user data: $XDG_DATA_HOME (or ~/.local/share) followed by the folder name the game sets.</summary>
public static class DataFolder
{
    public const string DefaultName = "game";

    private static string name = DefaultName;

    /// <summary>One folder name, no path: the game sets its own at start-up.</summary>
    public static string Name
    {
        get => name;
        set
        {
            if (string.IsNullOrWhiteSpace(value) || value is "." or ".." || value.IndexOfAny(['/', '\\']) >= 0)
                throw new ArgumentException("The data folder name must be one folder name, not '" + value + "'.", nameof(value));
            name = value;
        }
    }

    public static string Path
    {
        get
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
                dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(dataHome, name);
        }
    }
}
