using Engine;

namespace Engine.Tests;

/// <summary>Base of engine tests: a fresh runtime, a quiet log and a fixed frame time.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected EngineTest()
    {
        Runtime.Reset();
        Log.Clear();
        Log.EchoToConsole = false;
        Time.FixedFrameTime = Frame;
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }

    protected static void Step(int frames = 1) => Runtime.Steps(frames, Frame);

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now, running its start-up passes.</summary>
    protected static Scene LoadScene(Action build, string name = "test")
    {
        SceneManager.AddToBuild(name, build);
        SceneManager.LoadNow(name);
        return SceneManager.ActiveScene;
    }
}
