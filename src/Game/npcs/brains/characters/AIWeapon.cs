using Engine;
using Engine.Audio;

namespace Game.Npcs.Brains;

/// <summary>A character's weapon: its attack skill, effect, projectile template and sounds. A data asset.</summary>
public class AIWeapon : AI_Item
{
    public AIAttackSkill AIAttackSkill = new();
    public GameObject atkEffect__main;
    public GameObject missile_prefab;
    public AudioClip[] atkSfx = Array.Empty<AudioClip>();
    public AudioClip[] atkImpactSfx = Array.Empty<AudioClip>();
}
