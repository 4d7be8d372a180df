using Engine.Rendering;

namespace Game.Core;

/// <summary>The object tags the game compares, spelled once.</summary>
public static class GameTags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Npc = "NPC";
    /// <summary>The scene hub.</summary>
    public const string DataBase = "DataBase";
    /// <summary>The tutorial's step holder (not the scene hub's "DataBase").</summary>
    public const string Database = "Database";
    /// <summary>Default tag of the player's weapons.</summary>
    public const string Gun = "gun";
    public const string Usable = "Usable";
    /// <summary>The player's pickup magnet.</summary>
    public const string BlockMagnet = "BlockMagnet";
    /// <summary>The team-mode manager.</summary>
    public const string GameManager = "GameManager";
    /// <summary>Floor segments of the menu backdrop.</summary>
    public const string MenuGround = "ground";
    public const string CameraFader = "CameraFader";
    public const string MainCamera = Camera.MainCameraTag;

    // Surfaces: what a bullet does is read off these.
    public const string Dirt = "Dirt";
    public const string Metal = "Metal";
    public const string Wood = "Wood";
    public const string Glass = "Glass";
    public const string Stone = "Stone";
    public const string Grass = "Grass";
    public const string Gravel = "Gravel";
    public const string Sand = "Sand";
    public const string Water = "Water";
    public const string Flesh = "Flesh";
    /// <summary>Impact effects but no bullet mark.</summary>
    public const string NoHitMark = "NoHitMark";
    public const string PickUp = "PickUp";
}
