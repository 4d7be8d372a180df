using Engine;

namespace Game.Levels;

/// <summary>Every scene of the game, in build order.</summary>
public static class BuildList
{
    public static void Register()
    {
        SceneManager.AddToBuild("gym", Gym.Build);
    }
}
