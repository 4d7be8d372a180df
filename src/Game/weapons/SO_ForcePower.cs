using Engine.Audio;

namespace Game.Weapons;

/// <summary>A Force power's asset: its kind and, per level, the damage, the force and the sound.</summary>
[Serializable]
public class SO_ForcePower : SO_Power
{
    public ForcePower forcePowerType;
    public float[] damagePerLevel;
    public float[] forcePerLevel;
    public AudioClip[] force_sfx;
}
