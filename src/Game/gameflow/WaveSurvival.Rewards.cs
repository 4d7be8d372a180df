using Engine;

namespace Game.Gameflow;

public partial class WaveSurvival
{
    /// <summary>The rewards dropped after a wave of one difficulty, and the limit on how many.</summary>
    [Serializable]
    public sealed class Rewards
    {
        public WaveDifficulty difficulty;
        public List<GameObject> rewards = new();
        public int maxRewards;
    }
}
