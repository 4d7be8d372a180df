namespace Game.Gameflow;

public partial class WaveSurvival
{
    /// <summary>One row of the wave table: how many enemies of each rank, and the gaps between their spawns.</summary>
    [Serializable]
    public sealed class WavesToSurvive
    {
        public string waveNum;
        public WaveDifficulty difficulty;
        public float waveTimer;
        public float minEnemySpawnRate;
        public float maxEnemySpawnRate;
        public int maxEnemiesAlive;
        /// <summary>Worked out from the rank counts when the table is counted.</summary>
        public int enemiesInWave;
        public int enemiesLeftToSpawn;
        public int randomRankAenemies;
        public int randomRankBenemies;
        public int randomRankCenemies;
    }
}
