/*
 * Opens one small window and shares it with the test classes that join the "Window" collection,
 * closing it when the collection ends. The uncapped frame rate and disabled antialiasing keep runs
 * quick and edges sharp.
 */
using Engine.Desktop.Hosting;

namespace Engine.Desktop.Tests;

/// <summary>One window for all window tests: raylib allows a single window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 320, Height = 240;

    public WindowFixture()
    {
        // Without a display Host stays null, so Dispose has to accept null.
        if (!Display.IsAvailable) return;
        Host = new DesktopHost(new DesktopOptions { Width = Width, Height = Height, Resizable = false, TargetFrameRate = 0, Antialiasing = false, Title = "Window tests" });
        Host.Open();
    }

    public DesktopHost Host { get; }

    public void Dispose() => Host?.Dispose();
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
