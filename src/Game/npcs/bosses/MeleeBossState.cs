/*
 * Lists the melee boss's phases; its setter acts on Attacking and Death.
 */
namespace Game.Npcs.Bosses;

public enum MeleeBossState
{
    Dormant = 0,
    Intro = 1,
    Attacking = 2,
    Death = 3,
    Outro = 4,
    None = 5,
}
