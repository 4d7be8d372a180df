using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The wave-survival mode: what the kill-all objective asks it when the count of living enemies runs out.</summary>
public partial class WaveSurvival : Behaviour
{
    public List<WavesToSurvive> wavesToSurvive = new();
    /// <summary>Only an endless wave survival spawns and calls waves.</summary>
    public bool isEndless;
    public int randomRankAenemiesLeft;
    public int randomRankBenemiesLeft;
    public int randomRankCenemiesLeft;
    /// <summary>Number of the current wave, from 1.</summary>
    public int waveCounter;

    protected override void Awake() => ServiceLocator.waveSurvival = this;

    /// <summary>True while the current wave still has enemies to spawn.</summary>
    public bool HasEnemiesToSpawn => randomRankAenemiesLeft + randomRankBenemiesLeft + randomRankCenemiesLeft > 0;

    /// <summary>Starts the next wave.</summary>
    public void CallNextWave() => waveCounter++;
}
