using Engine;

namespace Game.Gameflow;

public partial class WaveSurvival
{
    /// <summary>A portal point: where an enemy steps out, and the effect that opens there first.</summary>
    [Serializable]
    public sealed class SpawnPoints
    {
        public Transform spawnPos;
        public GameObject particleObj;
    }
}
