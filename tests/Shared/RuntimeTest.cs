using Engine;

namespace Tests.Shared;

/// <summary>
/// The reset every engine-running test starts and ends with: a fresh runtime, a quiet and empty log, a fixed frame
/// time, saved keys in a scratch folder of the test's own, and the words the test run hands the engine (the
/// game's layer names and controls, or a sample table for the engine's own tests).
/// </summary>
public abstract class RuntimeTest : IDisposable
{
    /// <summary>The scratch folder the saved keys of this test go to, empty at the start and removed at the end.</summary>
    public const int Seed = 20261229;

    protected readonly string ScratchFolder = Path.Combine(Path.GetTempPath(), "test-data-" + Guid.NewGuid().ToString("N"));

    /// <param name="frameTime">Every frame lasts this long in game time; null follows the clock.</param>
    protected RuntimeTest(float? frameTime)
    {
        Prefs.UseFolder(ScratchFolder);
        Prefs.DeleteAll();
        Runtime.Reset();
        // A seeded draw makes a test's outcome independent of which tests ran before it.
        Engine.Random.InitState(Seed);
        TestRun.Configure?.Invoke();
        Log.EchoToConsole = false;
        Log.Clear();
        Time.FixedFrameTime = frameTime;
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        Time.FixedFrameTime = null;
        Prefs.DeleteAll();
        if (Directory.Exists(ScratchFolder)) Directory.Delete(ScratchFolder, true);
        GC.SuppressFinalize(this);
    }
}
