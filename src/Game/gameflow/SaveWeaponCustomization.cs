/*
 * Tells a colour from a model choice, under explicit numbers.
 */
namespace Game.Gameflow;

public enum SaveWeaponCustomization
{
    Color = 0,
    Model = 1,
}
