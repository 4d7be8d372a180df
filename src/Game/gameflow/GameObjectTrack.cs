using Engine;
using Engine.Sequencing;

namespace Game.Gameflow;

/// <summary>A track of custom clips bound to a scene object; the clips do the work.</summary>
public class GameObjectTrack : CustomTrack
{
    public GameObjectTrack(GameObject target = null, string name = null) : base(target, name) { }
}
