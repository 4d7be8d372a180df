using System.Runtime.CompilerServices;
using Game.Core;

namespace Tests.Shared;

/// <summary>The game's words reach the engine before every test, as they do when the game starts.</summary>
internal static class GameConfigured
{
    [ModuleInitializer]
    internal static void Apply()
    {
        TestRun.Configure = GameConfiguration.Apply;
        GameConfiguration.Apply();
    }
}
