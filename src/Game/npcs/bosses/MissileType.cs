/*
 * Names the kinds an ElementalMissileEffects entry can be marked with.
 */
namespace Game.Npcs.Bosses;

public enum MissileType
{
    CanonBall = 0,
    FireBall = 1,
}
