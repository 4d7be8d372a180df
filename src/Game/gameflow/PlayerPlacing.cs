using Engine;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>Where a mode puts the player at its start: moved through the walker (no fall damage, the camera along) and taken as the start pose.</summary>
public static class PlayerPlacing
{
    public static void Place(GameObject playerObj, Vector3 position)
    {
        var walker = playerObj.GetComponent<FPSRigidBodyWalker>();
        if (walker is not null) walker.Teleport(position);
        else playerObj.Transform.Position = position;
        // A revive after an instant death returns here, not to where the level was built.
        ServiceLocator.adManager?.TakeStartPose();
    }
}
