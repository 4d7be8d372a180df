/*
 * Names two scroll axes under explicit numbers, 0 and 1.
 */
namespace Game.Gameflow;

public enum SCROLL_DIRECTION
{
    Horizontal = 0,
    Vertical = 1,
}
