using System.Collections;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Npcs;
using Game.Player;

namespace Game.Gameflow;

/// <summary>
/// Waves made by a list of NPC spawners: each row of <see cref="waves"/> tells every spawner what to make, how many
/// and how often. A warm-up counts down on screen, the spawners start, and when the spawners have counted every
/// death of the wave it is complete: a sound, a second of slow motion, "WAVE COMPLETE", the next warm-up. The
/// table repeats.
/// </summary>
public partial class WaveManager : Behaviour
{
    /// <summary>How long "WAVE COMPLETE" shows before the next warm-up counts.</summary>
    public const float CompleteSeconds = 3f;
    /// <summary>The countdown value, below 0, at which "INCOMING WAVE" fades out and the wave routine ends.</summary>
    public const float BannerEnd = -2.75f;

    public FPSPlayer FPSPlayerComponent;
    public List<NPCSpawner> NpcSpawners = new();
    public MultiDimensionalInt[] waves = Array.Empty<MultiDimensionalInt>();
    public float warmupTime = 30f;
    public float startTime = -512f;
    public float countDown;
    public int NpcsToSpawn;
    public int killedNpcs;
    public int waveNumber;
    public AudioClip waveStartFx;
    public AudioClip waveEndFx;
    public AudioSource asource;
    public bool fxPlayed;
    public bool fxPlayed2;
    public bool lastWave;
    public GameObject waveGuiObj;
    public GameObject waveGuiObjInstance;
    public WaveText WaveText;
    public WaveText[] WaveText2 = Array.Empty<WaveText>();
    public GameObject warmupGuiObj;
    public GameObject warmupGuiObjInstance;
    public WarmupText WarmupText;
    public WarmupText[] WarmupText2 = Array.Empty<WarmupText>();
    public Color tempColor;
    public Color tempColor2;
    public Text WarmupGUIText1;
    public Text WarmupGUIText2;

    // One wave routine at a time, on the manager: a new wave replaces the one still running.
    [Transient] private Routine waveRoutine;
    [Transient] private Routine fadeRoutine;
    [Transient] private bool emptyTableReported;

    public bool WaveRunning => waveRoutine is { IsRunning: true };

    protected override void Start()
    {
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        asource = GameObject.AddComponent<AudioSource>();
        asource.SpatialBlend = 0f;
        asource.PlayOnAwake = false;
        if (waveGuiObj.IsAlive())
        {
            waveGuiObjInstance = Instantiate(waveGuiObj, Vector3.Zero, Transform.Rotation);
            WaveText2 = waveGuiObjInstance.GetComponentsInChildren<WaveText>();
            WaveText = WaveText2.Length > 0 ? WaveText2[0] : null;
        }
        if (warmupGuiObj.IsAlive())
        {
            warmupGuiObjInstance = Instantiate(warmupGuiObj, Vector3.Zero, Transform.Rotation);
            WarmupText2 = warmupGuiObjInstance.GetComponentsInChildren<WarmupText>();
            WarmupText = WarmupText2.Length > 0 ? WarmupText2[0] : null;
        }
        ShowWave();
        if (WarmupText is not null) tempColor = WarmupText.textColor;
        if (Shadow(WarmupText2) is { } shadow) tempColor2 = shadow.textColor;
        ShowWarmup(warmupTime);
        WarmupGUIText1 = WarmupText?.guiTextComponent;
        WarmupGUIText2 = Shadow(WarmupText2)?.guiTextComponent;
        NextWave();
    }

    protected override void FixedUpdate()
    {
        if (WaveText is not null && WaveText.waveGui2 != NpcsToSpawn - killedNpcs) ShowWave();
    }

    /// <summary>Starts the next wave's routine on the manager, replacing one still running.</summary>
    public void NextWave()
    {
        if (waveRoutine is { IsRunning: true }) StopRoutine(waveRoutine);
        waveRoutine = StartRoutine(StartWave());
    }

    /// <summary>A death counted by one of the spawners; the last of the wave calls the next.</summary>
    public void NpcKilled()
    {
        killedNpcs++;
        if (killedNpcs >= NpcsToSpawn) NextWave();
    }

    /// <summary>The wave routine: warm-up, the spawners started, the banner faded out.</summary>
    public IEnumerator StartWave()
    {
        if (waves is null || waves.Length == 0)
        {
            if (!emptyTableReported) Log.Error("The wave table is empty: no waves to run", this);
            emptyTableReported = true;
            yield break;
        }
        countDown = warmupTime;
        ShowWarmup(countDown);
        NpcsToSpawn = 0;
        killedNpcs = 0;
        // A wave replaced before its banner faded still holds the start mark; the new one must start its spawners.
        fxPlayed = false;

        if (waveNumber > waves.Length) waveNumber = 1;
        else if (waveNumber == waves.Length)
        {
            waveNumber = 1;
            lastWave = true;
        }
        else waveNumber++;
        ShowWave();
        tempColor.A = 1f;
        tempColor2.A = 1f;
        SetWarmupFlags(begins: false, complete: null);

        if (waveNumber > 1 || lastWave)
        {
            startTime = Time.TimeSinceStart;
            SetWarmupFlags(begins: null, complete: true);
            if (waveEndFx is not null && !fxPlayed2)
            {
                asource.PlayOneShot(waveEndFx, 1f);
                FPSPlayerComponent?.StartRoutine(FPSPlayerComponent.ActivateBulletTime(1f));
                fxPlayed2 = true;
            }
            lastWave = false;
        }

        int configured = SetUpSpawners(waves[waveNumber - 1]);
        if (NpcsToSpawn == 0)
            Log.Warning("Wave " + waveNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + " makes no NPCs and cannot complete", this);
        ResetBannerOffsets();

        while (true)
        {
            if (Time.TimeSinceStart - startTime >= CompleteSeconds)
            {
                SetWarmupFlags(begins: null, complete: false);
                countDown -= Time.DeltaTime;
                ShowWarmup(countDown);
            }
            ApplyWarmupColours();
            if (countDown <= 0f && !fxPlayed)
            {
                for (int i = 0; i < configured; i++)
                    if (NpcSpawners[i].IsAlive()) NpcSpawners[i].pauseSpawning = false;
                SetWarmupFlags(begins: true, complete: null);
                fxPlayed = true;
                fxPlayed2 = false;
                if (waveStartFx is not null) asource.PlayOneShot(waveStartFx, 1f);
            }
            if (countDown <= BannerEnd)
            {
                if (fadeRoutine is { IsRunning: true }) StopRoutine(fadeRoutine);
                fadeRoutine = StartRoutine(FadeWarmupText());
                fxPlayed = false;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Both warm-up texts fade out and sink for a second.</summary>
    public IEnumerator FadeWarmupText()
    {
        while (true)
        {
            float dt = Time.DeltaTime;
            tempColor.A -= dt;
            tempColor2.A -= dt;
            for (int k = 0; k < 2; k++)
                if (WarmupAt(k) is { } text) text.verticalOffsetAmt -= 0.05f * dt;
            ApplyWarmupColours();
            if (tempColor.A <= 0f || tempColor2.A <= 0f) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Gives each spawner its part of <paramref name="row"/>, paused until the warm-up ends. Spawners past the
    /// row's settings make nothing this wave. Returns how many spawners have settings.
    /// </summary>
    private int SetUpSpawners(MultiDimensionalInt row)
    {
        int configured = Math.Min(row?.SpawnerSettings ?? 0, NpcSpawners.Count);
        for (int i = 0; i < NpcSpawners.Count; i++)
        {
            var spawner = NpcSpawners[i];
            if (!spawner.IsAlive()) continue;
            spawner.pauseSpawning = true;
            spawner.spawnedNpcAmt = 0;
            spawner.huntPlayer = true;
            spawner.unlimitedSpawning = false;
            if (i >= configured)
            {
                spawner.NpcsToSpawn = 0;
                continue;
            }
            spawner.NPCPrefab = row.NpcTypes[i];
            spawner.NpcsToSpawn = row.NpcCounts[i];
            spawner.maxActiveNpcs = row.NpcLoads[i];
            spawner.spawnDelay = row.NpcDelay[i];
            NpcsToSpawn += row.NpcCounts[i];
        }
        return configured;
    }
}
