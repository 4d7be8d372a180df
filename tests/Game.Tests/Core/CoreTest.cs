using Engine;
using Tests.Shared;

namespace Game.Tests.Core;

/// <summary>The shared reset at a fixed frame time of 1/50 s (one physics step a frame), with the game's words registered.</summary>
public abstract class CoreTest : RuntimeTest
{
    protected const float Frame = 0.02f;

    protected CoreTest() : base(Frame)
    {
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
