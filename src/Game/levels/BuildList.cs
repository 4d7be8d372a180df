using Engine;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>Every scene of the game, in build order.</summary>
public static class BuildList
{
    public static void Register()
    {
        SceneManager.AddToBuild("gym", Gym.Build);
        SceneManager.AddToBuild("core", CoreDemo.Build);
        SceneManager.AddToBuild(SceneNames.Creatures, Creatures.Build);
        CoreTemplates.Register();
    }
}
