using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Npcs;

namespace Game.Gameflow;

/// <summary>
/// The endless survival arena: draws a wave from the table, brings its enemies out one by one through random
/// portals, and leaves the counting of the living to the kill-all objective, which calls the next wave when the
/// last one dies. Between waves a countdown runs on the survival panel, rewards drop round the reward point and
/// the best wave reached is saved.
/// </summary>
public partial class WaveSurvival : Behaviour
{
    public const string MissingUiMessage = "Missing UI components";
    /// <summary>How long a portal is open before its enemy steps out.</summary>
    public const float PortalOpenSeconds = 0.5f;

    public KillAllEnemiesMission killAllEnemies;
    public List<WavesToSurvive> wavesToSurvive = new();
    /// <summary>Only an endless wave survival spawns and calls waves.</summary>
    public bool isEndless;
    public string maxWaveKey;
    public List<GameObject> enemyRankA = new();
    public List<GameObject> enemyRankB = new();
    public List<GameObject> enemyRankC = new();
    public List<SpawnPoints> spawnPoints = new();
    public float minTimeWaves;
    public float maxTimeWaves;
    public List<Rewards> rewardsPrefabs = new();
    public float rewardMinSpawnRange;
    public float rewardMaxSpawnRange;
    public Transform rewardPoint;
    public GameObject rewardsPillar;
    public AudioClip survivalStart;
    public AudioClip survivalEndlessMode;
    public AudioClip waveStart;
    public AudioClip waveEnd;
    public AudioClip portalSound;
    public List<AudioClip> enemyvoiceSpawned = new();
    public Text nextIn_text;
    public Text waveNum_text;
    public AudioSource aSource;
    public AudioSource aSource2;
    public float startWaitTime;
    public int currentWave;
    public float waitTimer;
    public int totalEnemiesKilled;
    public int randomRankAenemiesLeft;
    public int randomRankBenemiesLeft;
    public int randomRankCenemiesLeft;
    public int randomRank;
    public int randomSpawnPoint;
    public GameObject spawnedObj;
    public AI AIcomponent;
    /// <summary>Number of the current wave, from 1.</summary>
    public int waveCounter;
    public bool inWave;
    public WaveDifficulty lastWaveDifficulty;
    [Transient] public WaitSeconds halfASec;
    public int rewardCategory;
    public int randomRewardIndex;
    public int cacheRewardsToSpawn;
    public Vector3 randomRewardRange;

    // Enemies whose portal is open but who have not stepped out yet: the wave is still spawning them.
    [Transient] private int portalsOpening;
    // A countdown that ends without a wave (not endless) announces it once, not every frame after.
    [Transient] private bool waveStartPlayed;
    // An endless arena short of rows, portals or templates says so once and spawns nothing.
    [Transient] private bool cannotSpawn;

    /// <summary>True while the current wave still has enemies to bring out, those in an opening portal included.</summary>
    public bool HasEnemiesToSpawn => randomRankAenemiesLeft + randomRankBenemiesLeft + randomRankCenemiesLeft > 0 || portalsOpening > 0;

    public int PortalsOpening => portalsOpening;

    protected override void Awake()
    {
        ServiceLocator.waveSurvival = this;
        waitTimer = startWaitTime;
    }

    protected override void Start()
    {
        killAllEnemies = ServiceLocator.killAllEnemies;
        aSource ??= GetComponent<AudioSource>();
        halfASec = new WaitSeconds(PortalOpenSeconds);
        if (isEndless)
        {
            cannotSpawn = !CheckWiring();
            if (wavesToSurvive.Count > 0) UseRow(wavesToSurvive.Count > 1 ? Random.Range(0, wavesToSurvive.Count - 1) : 0);
            StartRoutine(Announce());
        }
        waveCounter++;
        CountTable();
        if (rewardsPillar.IsAlive()) rewardsPillar.SetActive(false);
    }

    protected override void Update()
    {
        if (!inWave) ShowCountdown();
        if (waitTimer >= 0f) waitTimer -= Time.DeltaTime;
        else if (isEndless)
        {
            inWave = true;
            if (!cannotSpawn && currentWave < wavesToSurvive.Count && wavesToSurvive[currentWave].enemiesLeftToSpawn > 0) SpawnEnemy();
        }
    }

    /// <summary>Ends the wave: rewards, the end sound, the pause before the next wave, its row and the best wave saved.</summary>
    public void CallNextWave()
    {
        DropRewards();
        PlaySound(waveEnd);
        inWave = false;
        waveStartPlayed = false;
        waitTimer += Random.Range(minTimeWaves, maxTimeWaves);
        CountTable();
        if (isEndless && wavesToSurvive.Count > 0) UseRow(Random.Range(0, wavesToSurvive.Count));
        waveCounter++;
        SaveBestWave();
    }

    /// <summary>Plays <paramref name="aC"/> once on the main source.</summary>
    public void PlaySound(AudioClip aC)
    {
        if (aC is not null && aSource.IsAlive()) aSource.PlayOneShot(aC, 1f);
    }

    private void ShowCountdown()
    {
        if (!nextIn_text.IsAlive() || !waveNum_text.IsAlive())
        {
            Log.Error(MissingUiMessage, this);
            return;
        }
        waveNum_text.Value = "Wave " + waveCounter.ToString(CultureInfo.InvariantCulture);
        if (waitTimer > 0f)
        {
            waveStartPlayed = false;
            nextIn_text.Enabled = true;
            nextIn_text.Value = "Next in " + ((int)MathF.Floor(waitTimer)).ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (!waveStartPlayed) PlaySound(waveStart);
        waveStartPlayed = true;
        nextIn_text.Enabled = false;
    }

    private void UseRow(int row)
    {
        currentWave = row;
        var wave = wavesToSurvive[row];
        lastWaveDifficulty = wave.difficulty;
        randomRankAenemiesLeft = wave.randomRankAenemies;
        randomRankBenemiesLeft = wave.randomRankBenemies;
        randomRankCenemiesLeft = wave.randomRankCenemies;
    }

    private void CountTable()
    {
        foreach (var wave in wavesToSurvive)
        {
            wave.enemiesInWave = wave.randomRankAenemies + wave.randomRankBenemies + wave.randomRankCenemies;
            wave.enemiesLeftToSpawn = wave.enemiesInWave;
        }
    }

    private void SaveBestWave()
    {
        if (string.IsNullOrEmpty(maxWaveKey)) return;
        if (Prefs.GetInt(maxWaveKey) < waveCounter) Prefs.SetInt(maxWaveKey, waveCounter);
    }

    private System.Collections.IEnumerator Announce()
    {
        yield return new WaitSeconds(5f);
        PlaySound(survivalStart);
        yield return new WaitSeconds(3f);
        PlaySound(survivalEndlessMode);
    }

    /// <summary>True when every row can be played: rows, portals, and templates of each rank a row asks for.</summary>
    private bool CheckWiring()
    {
        string missing = null;
        if (wavesToSurvive.Count == 0) missing = "no wave rows";
        else if (spawnPoints.Count == 0 || spawnPoints.Exists(static p => p is null || !p.spawnPos.IsAlive())) missing = "a missing spawn point";
        else
            foreach (var wave in wavesToSurvive)
            {
                if (wave.randomRankAenemies > 0 && !HasTemplates(enemyRankA)) missing = "no rank A templates";
                else if (wave.randomRankBenemies > 0 && !HasTemplates(enemyRankB)) missing = "no rank B templates";
                else if (wave.randomRankCenemies > 0 && !HasTemplates(enemyRankC)) missing = "no rank C templates";
                if (missing is not null) break;
            }
        if (missing is null) return true;
        Log.Error("The endless survival cannot spawn: " + missing, this);
        return false;
    }

    private static bool HasTemplates(List<GameObject> templates) => templates.Count > 0 && templates.TrueForAll(static t => t.IsAlive());
}
