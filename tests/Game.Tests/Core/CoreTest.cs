using Engine;

namespace Game.Tests.Core;

/// <summary>A clean engine at a fixed frame time of 1/50 s (one physics step a frame), with a quiet log and empty saved keys.</summary>
public abstract class CoreTest : IDisposable
{
    protected const float Frame = 0.02f;

    private readonly string prefsFolder = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>Saved keys go to a folder of this test's own, empty at the start.</summary>
    protected CoreTest()
    {
        Prefs.UseFolder(prefsFolder);
        Prefs.DeleteAll();
        Runtime.Reset();
        Log.EchoToConsole = false;
        Log.Clear();
        Time.FixedFrameTime = Frame;
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        Time.FixedFrameTime = null;
        Prefs.DeleteAll();
        if (Directory.Exists(prefsFolder)) Directory.Delete(prefsFolder, true);
    }

    protected static void Step(int frames = 1) => Runtime.Steps(frames, Frame);

    /// <summary>Runs a scene builder through the engine's two start-up passes, as a level load does.</summary>
    protected static void Load(Action build)
    {
        string name = "test-" + Guid.NewGuid().ToString("N");
        SceneManager.AddToBuild(name, build);
        SceneManager.LoadNow(name);
    }

    protected static int Count(string fragment) => Log.Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
}
