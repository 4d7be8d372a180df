using Engine;
using Game.Player;

namespace Game.Levels;

/// <summary>Which of the hill's texture layers sound like which ground: grass below, dirt on the slopes, stone on top.</summary>
public static class GymFootsteps
{
    public static void Build(GameObject playerSetUp)
    {
        var steps = playerSetUp.GetComponentInChildren<Footsteps>();
        steps.grassTerrainIndex1 = 0;
        steps.dirtTerrainIndex1 = 1;
        steps.stoneTerrainIndex1 = 2;
        steps.gravelTerrainIndex1 = -1;
        steps.sandTerrainIndex1 = -1;
    }
}
