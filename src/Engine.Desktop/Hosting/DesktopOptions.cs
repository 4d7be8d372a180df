namespace Engine.Desktop.Hosting;

/// <summary>How the window opens. A target frame rate of 0 or less runs as fast as the machine allows.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "";
    public bool Resizable { get; init; } = true;
    public bool VSync { get; init; }
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>False never multisamples (pixel tests); true follows <c>QualitySettings.AntiAliasing</c>.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Shows the on-screen sticks and buttons from the start; otherwise they wait for a finger on a touch screen.</summary>
    public bool TouchControls { get; init; }

    /// <summary>The key that shows and hides the frame-rate readout.</summary>
    public KeyCode FrameRateKey { get; init; } = KeyCode.F3;

    /// <summary>Every frame lasts exactly this long in game time (screenshots, recordings); null follows the clock.</summary>
    public float? FixedFrameTime { get; init; }
}
