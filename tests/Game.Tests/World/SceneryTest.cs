using Engine;
using Game.Tests.Core;

namespace Game.Tests.World;

/// <summary>Decorations in a bare scene: objects placed where a test wants them, and frames at another rate.</summary>
public abstract class SceneryTest : CoreTest
{
    protected static GameObject At(string name, Vector3 position, Transform parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>Runs frames at another frame time than the default.</summary>
    protected static void StepAt(float frameTime, int frames)
    {
        Time.FixedFrameTime = frameTime;
        Runtime.Steps(frames, frameTime);
        Time.FixedFrameTime = Frame;
    }
}
