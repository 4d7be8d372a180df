using Engine;

namespace Game.Gameflow;

/// <summary>The hit marker, reached through the enemy-hit event rather than the registry.</summary>
public partial class UI_HitMarker : Behaviour
{
}
