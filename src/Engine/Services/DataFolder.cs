namespace Engine.Services;

/// <summary>The game's folder for user data: $XDG_DATA_HOME (or ~/.local/share) followed by the game's folder name.</summary>
public static class DataFolder
{
    public const string GameFolderName = "quib-shooter";

    public static string Path
    {
        get
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
                dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(dataHome, GameFolderName);
        }
    }
}
