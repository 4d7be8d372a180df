using Engine;

namespace Game.Core;

/// <summary>The player's own speaker.</summary>
public class PlayerSpeaker : Behaviour
{
}
