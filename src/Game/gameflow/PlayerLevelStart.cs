using System.Collections;
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The level's start marker: one frame after the level starts it drops the player onto the ground below it (or
/// leaves him at the marker when the ground is out of reach) and makes that the pose a revive returns to.
/// </summary>
public class PlayerLevelStart : Behaviour
{
    public float distanceToRaycastDown = 8f;
    /// <summary>Leaves out the player's own layers: the ray starts inside the player standing on the marker.</summary>
    public LayerMask layerMask = LayerMask.Everything.Without(GameLayers.Player).Without(GameLayers.PlayerParts);
    public Vector3 direction = -Vector3.UnitY;

    protected override void Start() => StartRoutine(PlaceAfterOneFrame());

    private IEnumerator PlaceAfterOneFrame()
    {
        yield return null;
        var walker = ServiceLocator.fpsRigidBodyWalker;
        if (walker is null)
        {
            Log.Warning(Name + ": there is no player to place at the level start.", this);
            yield break;
        }
        if (Physics.Raycast(Transform.Position, -Vector3.UnitY, out var hit, distanceToRaycastDown, QueryTriggers.Ignore, layerMask))
            Transform.Position = hit.Point + new Vector3(0f, walker.leanCol is not null ? walker.leanCol.Height : 0f, 0f);
        // Through the walker, so the drop onto the ground deals no fall damage.
        walker.Teleport(Transform.Position);
        ServiceLocator.adManager?.TakeStartPose();
    }
}
