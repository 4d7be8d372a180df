using Engine;

namespace Game.Levels;

/// <summary>The tutorial's last two steps: the target board and its barrier, and the exit.</summary>
public static partial class Tutorial
{
    private static void TargetAndBarrier()
    {
        Solid("Barrier", new Vector3(0f, WallHeight / 2f, BarrierZ), new Vector3(2f * HalfWidth, WallHeight, 0.6f), Core.GameTags.Metal, metal);
    }

    private static void Exit()
    {
        Solid("Exit Lintel", new Vector3(0f, 3.2f, ExitZ + 1f), new Vector3(2f * HalfWidth, 0.6f, 0.6f), Core.GameTags.Wood, wood);
    }
}
