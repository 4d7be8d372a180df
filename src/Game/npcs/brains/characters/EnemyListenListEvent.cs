using Engine.Physics;

namespace Game.Npcs.Brains;

/// <summary>A list of bounds a scene may give a character; nothing reads it yet.</summary>
public class EnemyListenListEvent : Engine.Behaviour
{
    public List<Bounds> listOfTarget = new();
}
