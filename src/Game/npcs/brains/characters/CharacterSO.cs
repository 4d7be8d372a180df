using Engine;
using Engine.Audio;

namespace Game.Npcs.Brains;

/// <summary>
/// A character's template values: its starting hit points, levels and sound lists. A data asset, shared by every
/// character made from it.
/// </summary>
public class CharacterSO
{
    public GameObject characterPrefab;
    public int maxLevel;
    public float startingHP;
    public int hpPerLevel;
    public int mpPerLevel;
    public List<AudioClip> spawn_sfx = new();
    public List<AudioClip> idle_sfx = new();
    public List<AudioClip> hurt_Light_sfx = new();
    public List<AudioClip> hurt_Medium_sfx = new();
    public List<AudioClip> hurt_Heavy_sfx = new();
    public List<AudioClip> taunt_sfx = new();
    public List<AudioClip> killed_sfx = new();
    public List<AudioClip> surprised_sfx = new();
    public List<AudioClip> basicAtack_sfx = new();
    public List<AudioClip> specialAttack_sfx = new();

    public float startingHp => startingHP;

    /// <summary>The list for one sound kind; none for a value that names no list.</summary>
    public List<AudioClip> FetchAudioClip(SfxList list) => list switch
    {
        SfxList.spawn => spawn_sfx,
        SfxList.idle => idle_sfx,
        SfxList.hurtLight => hurt_Light_sfx,
        SfxList.hurt_Medium => hurt_Medium_sfx,
        SfxList.hurt_Heavy => hurt_Heavy_sfx,
        SfxList.taunt => taunt_sfx,
        SfxList.killed => killed_sfx,
        SfxList.surprised => surprised_sfx,
        SfxList.basicAtk => basicAtack_sfx,
        SfxList.specialAtk => specialAttack_sfx,
        _ => null,
    };
}
