namespace Game.Npcs.Brains;

/// <summary>The sound lists of a character template.</summary>
public enum SfxList
{
    spawn = 1,
    idle = 2,
    hurtLight = 4,
    hurt_Medium = 8,
    hurt_Heavy = 16,
    taunt = 32,
    killed = 64,
    surprised = 128,
    basicAtk = 256,
    specialAtk = 512,
}
