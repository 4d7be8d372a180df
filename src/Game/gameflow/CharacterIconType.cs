/*
 * Selects the material CharacterIcon.SetMaterial applies; Boss has none, so nothing changes.
 */
namespace Game.Gameflow;

public enum CharacterIconType
{
    Player = 0,
    Enemy = 1,
    Ally = 2,
    Boss = 3,
}
