namespace Game.Weapons;

/// <summary>The Force push: throws the NPCs in its volume away from the player and hurts them.</summary>
public class ForcePower_Push : ForcePowerBehaviour
{
}
