/*
 * Names the phases that the tank boss's FatLadystate setter switches on.
 */
namespace Game.Npcs.Bosses;

public enum FatLadyState
{
    Dormant = 0,
    Intro = 1,
    Attacking = 2,
    Death = 3,
    Outro = 4,
}
