namespace Game.Weapons;

/// <summary>The Force pull: draws the NPCs in its volume toward the player.</summary>
public class ForcePower_Pull : ForcePowerBehaviour
{
}
