using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Npcs.Bosses;

/// <summary>One element a tank shell can carry: its look, its impact and its damage.</summary>
public class ElementalMissileEffects
{
    public string missileName;
    public MissileType missileType;
    public MeshRenderer missileCore;
    public GameObject missileTrail;
    public GameObject missileImpact;
    public float damage;
    public AudioClip impactSound;
}
