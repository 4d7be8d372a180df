using Engine.Desktop.Hosting;

namespace Engine.Desktop.Tests;

/// <summary>A table of cases that needs a window: skipped, with the reason shown, when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.IsAvailable) Skip = "No display: run the window tests under a virtual screen (xvfb-run -a dotnet test).";
    }
}
