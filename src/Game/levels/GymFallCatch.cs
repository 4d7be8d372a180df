using Engine;
using Game.Core;

namespace Game.Levels;

/// <summary>
/// The gym's safety net: a player who gets past the walls and falls below this object's height is put back at
/// the start mark, as a respawn does (no fall damage, the view snaps). The mark and the net move with the world.
/// </summary>
public class GymFallCatch : Behaviour
{
    public Transform startMark;

    protected override void Update()
    {
        var walker = ServiceLocator.fpsRigidBodyWalker;
        if (walker is null || walker.Transform.Position.Y >= Transform.Position.Y) return;
        if (startMark is null)
        {
            Log.Warning("Gym fall catch '" + GameObject.Name + "' has no start mark: the falling player is not returned.", this);
            Enabled = false;
            return;
        }
        walker.Teleport(startMark.Position);
    }
}
