using Engine;
using Tests.Shared;

namespace Engine.Tests;

/// <summary>Base of engine tests: the shared reset at 60 frames a second.</summary>
public abstract class EngineTest : RuntimeTest
{
    protected const float Frame = 1f / 60f;

    protected EngineTest(float frameTime = Frame) : base(frameTime)
    {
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
