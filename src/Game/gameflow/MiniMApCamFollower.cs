using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The minimap camera: after everything has moved it stands over the player at its own height, looking straight
/// down and turned with the player's yaw. <see cref="miniMapLayerMask"/> is what the player's main camera draws
/// beside it (everything but the map icons).
/// </summary>
public class MiniMApCamFollower : Behaviour
{
    public LayerMask miniMapLayerMask = LayerMask.Everything;
    public Transform player_T;
    public DataComps dataComps;
    public Vector3 newPos;

    protected override void Start() => FindPlayer();

    protected override void LateUpdate()
    {
        // The hub or its player may start after this camera: look again until there is one.
        if (!player_T.IsAlive() && !FindPlayer()) return;
        newPos = new Vector3(player_T.Position.X, Transform.Position.Y, player_T.Position.Z);
        Transform.Position = newPos;
        Transform.Rotation = Rotation.Euler(90f, Rotation.ToEuler(player_T.Rotation).Y, 0f);
    }

    private bool FindPlayer()
    {
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
        var player = dataComps?.fpsPlayer_ref;
        player_T = player.IsAlive() ? player.Transform : null;
        return player_T is not null;
    }
}
