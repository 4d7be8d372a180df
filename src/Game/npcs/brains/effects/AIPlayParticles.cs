namespace Game.Npcs.Brains;

/// <summary>A marker a scene may put on a creature's particle holder; it does nothing by itself.</summary>
public class AIPlayParticles : Engine.Behaviour
{
}
