using Engine;
using Engine.Services;

namespace Game.Core;

/// <summary>
/// What the engine learns from the game before the first scene loads. Kept apart from the scene list so tests
/// and tools get the same words without registering scenes.
/// </summary>
public static class GameConfiguration
{
    public const string Title = "Quib Shooter";

    /// <summary>Where saves, settings and analytics go under the user's data home.</summary>
    public const string DataFolderName = "quib-shooter";

    public static void Apply()
    {
        DataFolder.Name = DataFolderName;
        GameLayers.RegisterNames();
        Input.DefaultBindings = GameBindings.CreateDefault;
        Input.Bindings = GameBindings.CreateDefault();
    }
}
