namespace Game.Core;

/// <summary>The scenes the code loads by name; levels add theirs here as they are built.</summary>
public static class SceneNames
{
    public const string LevelSelect = "LevelSelect";
    /// <summary>The developer button's scene.</summary>
    public const string Tests = "tests";
    public const string Gym = "gym";
    public const string Core = "core";
    /// <summary>The NPC test yard.</summary>
    public const string Arena = "arena";
    public const string Range = "range";
    public const string Level01 = "Level01";
    public const string Level02 = "Level02";
    public const string Creatures = "creatures";
    public const string Survival = "Survival";
    public const string Waves = "Waves";
}
