namespace Engine.Rendering;

/// <summary>Screenshot requests: the desktop back end writes the next finished frame to the path as a PNG.</summary>
public static class ScreenCapture
{
    private static readonly Queue<string> pending = new();

    /// <summary>Paths written so far, in order (for tests and tools).</summary>
    public static event Action<string> Captured;

    public static int PendingCount => pending.Count;

    public static void CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("A screenshot needs a file path.");
            return;
        }
        RenderWorld.EnsureSystem();
        pending.Enqueue(Path.GetFullPath(path));
    }

    internal static bool TryTakeRequest(out string path) => pending.TryDequeue(out path);

    internal static void ReportCaptured(string path) => Captured?.Invoke(path);

    internal static void Reset()
    {
        pending.Clear();
        Captured = null;
    }
}
