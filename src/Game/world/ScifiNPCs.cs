using Engine;

namespace Game.World;

/// <summary>Placed on the gallery's bystanders by the design; it has nothing to do.</summary>
public class ScifiNPCs : Behaviour
{
}
