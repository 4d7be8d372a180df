using Engine;
using Engine.Physics;
using Game.Core;
using TerrainComponent = Engine.Terrain.Terrain;

namespace Game.Player;

/// <summary>
/// Keeps the player near the origin in large levels: once he is farther than the threshold from it across the
/// ground, every root object is shifted back so that he stands over the origin again, and the terrain rebuilds.
/// </summary>
public class WorldRecenter : Behaviour
{
    public Transform[] objects;
    public float threshold = 700f;
    public bool refreshTerrain = true;

    /// <summary>Game time of the last shift; the camera rig stops smoothing right after one.</summary>
    public float worldRecenterTime;
    public bool removePrefabRoot = true;

    private static readonly int ShiftedLayers = LayerMask.Everything.Without(GameLayers.Unshifted);

    protected override void Start()
    {
        if (removePrefabRoot) FPSPlayer.DissolveParent(Transform);
    }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (new Vector2(p.X, p.Z).Length() <= threshold) return;
        worldRecenterTime = Time.TimeSinceStart;
        // A stopped game is not shifted: the player cannot have moved, and the shift would be repeated on resume.
        if (Time.TimeScale <= 0f) return;

        objects = GameObject.FindAll<Transform>(includeInactive: true);
        var offset = new Vector3(-p.X, 0f, -p.Z);
        Physics.ShiftOrigin(offset, ShiftedLayers);
        GetComponent<FPSRigidBodyWalker>()?.OriginShifted(offset);
        if (refreshTerrain) TerrainComponent.ActiveTerrain?.Refresh();
    }
}
