namespace Engine.Desktop.Hosting;

/// <summary>Whether a window can be opened: raylib crashes the process when there is no display to open it on.</summary>
public static class Display
{
    public const string MissingMessage =
        "No display found (DISPLAY and WAYLAND_DISPLAY are not set). Run under a desktop session or a virtual screen " +
        "(xvfb-run -a dotnet run --project src/App), or use --headless.";

    public static bool IsAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
