using Game.Gameflow;

namespace Game.Levels;

/// <summary>Each level's scripted route by scene name, built once the level is loaded (its steps find the level's objects).</summary>
public static class LevelRoutes
{
    private static readonly Dictionary<string, Func<Route>> builders = new(StringComparer.Ordinal);

    public static void Register(string scene, Func<Route> build) => builders[scene] = build;

    public static bool Has(string scene) => builders.ContainsKey(scene);

    /// <summary>The route of the loaded <paramref name="scene"/>, or null when it has none.</summary>
    public static Route Build(string scene) => builders.TryGetValue(scene, out var build) ? build() : null;
}
