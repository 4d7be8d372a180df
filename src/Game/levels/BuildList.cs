/*
 * Ties each scene name to the method that builds it and, for scenes that can be played by script,
 * to the method that builds the route. Builders are handed over as delegates, so registering a
 * scene does not build it. Autoplay later looks up both by name; for a scene without a route, such
 * as Gym or Bosses, it returns null and loads nothing.
 */
using Engine;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>Every scene of the game, in build order.</summary>
public static class BuildList
{
    /// <summary>
    /// Has to run before Autoplay is used, which finds no route until one is registered. The order
    /// of the AddToBuild calls is the build order, so inserting a scene in the middle moves the
    /// later ones.
    /// </summary>
    public static void Register()
    {
        SceneManager.AddToBuild(SceneNames.Startup, Startup.Build);
        SceneManager.AddToBuild(SceneNames.LevelSelect, LevelSelect.Build);
        SceneManager.AddToBuild(SceneNames.Tutorial, Tutorial.Build);
        // The route needs the very name its scene has, since Autoplay uses one string to check for
        // the route, load the scene and build the route.
        LevelRoutes.Register(SceneNames.Tutorial, TutorialRoute.Build);
        SceneManager.AddToBuild(SceneNames.Gym, Gym.Build);
        SceneManager.AddToBuild(SceneNames.Core, CoreDemo.Build);
        SceneManager.AddToBuild(SceneNames.Arena, Arena.Build);
        SceneManager.AddToBuild(SceneNames.Range, FiringRange.Build);
        SceneManager.AddToBuild(SceneNames.Level01, Level01.Build);
        LevelRoutes.Register(SceneNames.Level01, Level01Route.Build);
        LevelRoutes.Register(SceneNames.Range, RangeRoute.Build);
        SceneManager.AddToBuild(SceneNames.Level02, Level02.Build);
        LevelRoutes.Register(SceneNames.Level02, Level02Route.Build);
        SceneManager.AddToBuild(SceneNames.Level03, Level03.Build);
        LevelRoutes.Register(SceneNames.Level03, Level03Route.Build);
        SceneManager.AddToBuild(SceneNames.Level04, Level04.Build);
        LevelRoutes.Register(SceneNames.Level04, Level04Route.Build);
        SceneManager.AddToBuild(SceneNames.Level05, Level05.Build);
        LevelRoutes.Register(SceneNames.Level05, Level05Route.Build);
        SceneManager.AddToBuild(SceneNames.Creatures, Creatures.Build);
        SceneManager.AddToBuild(SceneNames.Squad, Squad.Build);
        LevelRoutes.Register(SceneNames.Squad, SquadRoute.Build);
        SceneManager.AddToBuild(SceneNames.TwoTeams, TwoTeams.Build);
        LevelRoutes.Register(SceneNames.TwoTeams, TwoTeamsRoute.Build);
        SceneManager.AddToBuild(SceneNames.Tests, TestGallery.Build);
        // The lambda calls Place without arguments, and only when the scene is built.
        SceneManager.AddToBuild(SceneNames.MenuBackdrop, () => MenuBackdrop.Place());
        SceneManager.AddToBuild(SceneNames.Survival, Survival.Build);
        LevelRoutes.Register(SceneNames.Survival, SurvivalRoute.Build);
        SceneManager.AddToBuild(SceneNames.Waves, Waves.Build);
        LevelRoutes.Register(SceneNames.Waves, WavesRoute.Build);
        SceneManager.AddToBuild(SceneNames.Bosses, Bosses.Build);
        CoreTemplates.Register();
    }
}
