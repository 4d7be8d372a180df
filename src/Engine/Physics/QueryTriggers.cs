namespace Engine.Physics;

/// <summary>Whether a query reports trigger colliders. Every query asks for it: shots hit triggers, sight does not.</summary>
public enum QueryTriggers
{
    Collide,
    Ignore,
}
