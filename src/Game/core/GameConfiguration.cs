namespace Game.Core;

/// <summary>
/// What the engine learns from the game before the first scene loads. Kept apart from the scene list so tests
/// and tools get the same words without registering scenes.
/// </summary>
public static class GameConfiguration
{
    public static void Apply()
    {
        GameLayers.RegisterNames();
    }
}
