using Engine;

namespace Game.Core;

/// <summary>
/// The physics layers the game uses, by number and name. Components branch on these numbers (which damage form a
/// hit takes, what a ray sees), so they live here once; <see cref="RegisterNames"/> gives the engine the names.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    /// <summary>Objects that take damage through the named call "ApplyDamage".</summary>
    public const int DamageMessage = 1;
    public const int IgnoreRaycast = 2;
    /// <summary>Only in the collision pairs the player switches off.</summary>
    public const int Detached = 8;
    /// <summary>Loose props and state-machine creatures: eight-argument damage, no bullet marks.</summary>
    public const int Props = 9;
    public const int Creatures = Props;
    /// <summary>Walkable world geometry; the ground the use ray sends allies to.</summary>
    public const int Ground = 10;
    public const int Player = 11;
    /// <summary>Ejected shells: touch neither the player nor each other.</summary>
    public const int Shells = 12;
    /// <summary>NPC body parts.</summary>
    public const int NpcBody = 13;
    /// <summary>Roots on this layer stay put when the world is recentred.</summary>
    public const int Unshifted = 14;
    /// <summary>Walls an NPC thrown by the Force hits with a dust flash and a thud.</summary>
    public const int ForceWall = 15;
    /// <summary>Water surfaces: left out of the second cast through water.</summary>
    public const int Water = 18;
    /// <summary>The player's other colliders (the leaning body).</summary>
    public const int PlayerParts = 20;
    /// <summary>The map icons over the characters: drawn by the minimap camera only.</summary>
    public const int MiniMap = 21;
    /// <summary>Other receivers of the eight-argument damage form.</summary>
    public const int Damageable = 22;
    /// <summary>Receivers of the one-argument damage form.</summary>
    public const int SimpleDamageable = 23;
    /// <summary>The held weapon, drawn only by the view-model camera.</summary>
    public const int ViewModel = 31;

    private static readonly (int Layer, string Name)[] names =
    {
        (DamageMessage, "DamageMessage"),
        (IgnoreRaycast, "Ignore Raycast"),
        (Detached, "Detached"),
        (Props, "Props"),
        (Ground, "Ground"),
        (Player, "Player"),
        (Shells, "Shells"),
        (NpcBody, "NPC"),
        (Unshifted, "Unshifted"),
        (ForceWall, "ForceWall"),
        (Water, "Water"),
        (PlayerParts, "PlayerParts"),
        (MiniMap, "MiniMap"),
        (Damageable, "Damageable"),
        (SimpleDamageable, "SimpleDamageable"),
        (ViewModel, "ViewModel"),
    };

    /// <summary>Writes the game's layer names into the engine's table (layer 0 is already "Default").</summary>
    public static void RegisterNames()
    {
        foreach (var (layer, name) in names) LayerMask.SetLayerName(layer, name);
    }

    public static LayerMask Mask(params int[] layers) => LayerMask.FromLayers(layers);
}
