namespace Game.Gameflow;

/// <summary>How hard a wave is; reward groups are chosen by it.</summary>
public enum WaveDifficulty
{
    VeryEasy = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
    VeryHard = 4,
    Extreme = 5,
}
