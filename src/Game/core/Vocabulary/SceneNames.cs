namespace Game.Core;

/// <summary>The scenes the code loads by name; levels add theirs here as they are built.</summary>
public static class SceneNames
{
    public const string LevelSelect = "LevelSelect";
    /// <summary>The developer button's scene.</summary>
    public const string Tests = "tests";
    public const string Gym = "gym";
    public const string Core = "core";
    public const string Range = "range";
    /// <summary>A preview of the level select's street on its own.</summary>
    public const string MenuBackdrop = "menu backdrop";
}
