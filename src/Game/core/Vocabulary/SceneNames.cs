namespace Game.Core;

/// <summary>The scenes the code loads by name; levels add theirs here as they are built.</summary>
public static class SceneNames
{
    /// <summary>The title card the game opens on.</summary>
    public const string Startup = "Startup";
    public const string LevelSelect = "LevelSelect";
    public const string Tutorial = "Tutorial";
    /// <summary>The developer button's scene.</summary>
    public const string Tests = "tests";
    public const string Gym = "gym";
    public const string Core = "core";
    /// <summary>The NPC test yard.</summary>
    public const string Arena = "arena";
    public const string Range = "range";
    public const string Level01 = "Level01";
    public const string Level02 = "Level02";
    public const string Level03 = "Level03";
    public const string Level04 = "Level04";
    public const string Level05 = "Level05";
    public const string Survival = "Survival";
    public const string Waves = "Waves";
    public const string Squad = "Squad";
    public const string TwoTeams = "TwoTeams";
    public const string Creatures = "creatures";
    /// <summary>A preview of the level select's street on its own.</summary>
    public const string MenuBackdrop = "menu backdrop";
    /// <summary>The bosses' test scene.</summary>
    public const string Bosses = "bosses";
}
