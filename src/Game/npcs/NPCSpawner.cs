using Engine;
using Game.Gameflow;

namespace Game.Npcs;

/// <summary>
/// Makes NPCs from a template at its position: the first at once, then one every <see cref="spawnDelay"/>
/// seconds while fewer than <see cref="maxActiveNpcs"/> of them live, <see cref="NpcsToSpawn"/> in all unless unlimited.
/// </summary>
public class NPCSpawner : Behaviour
{
    /// <summary>The wave mode that counts this spawner's kills, when it has one.</summary>
    public WaveManager WaveManager;
    public GameObject NPCPrefab;
    public float spawnDelay = 30f;
    public float spawnTime = -1024f;
    public GameObject NPCInstance;
    public List<AI> Npcs = new();
    public float timeLeft;
    public WaypointGroup waypointGroup;
    public int firstWaypoint = 1;
    public AI AIcomponent;
    public bool unlimitedSpawning = true;
    public bool huntPlayer;
    public int maxActiveNpcs = 3;
    public int NpcsToSpawn = 5;
    public int spawnedNpcAmt;
    public bool pauseSpawning;

    protected override void Update()
    {
        // An NPC destroyed without a death (the random removal at start) gives its slot back.
        Npcs.RemoveAll(static npc => !npc.IsAlive());
        timeLeft = spawnDelay - (Time.TimeSinceStart - spawnTime);
        if (pauseSpawning || Npcs.Count >= maxActiveNpcs || (!unlimitedSpawning && spawnedNpcAmt >= NpcsToSpawn)) return;
        if (Time.TimeSinceStart - spawnTime < spawnDelay) return;
        Spawn(NPCPrefab);
    }

    public void Spawn(GameObject template)
    {
        if (template is null) return;
        var brainInTemplate = template.GetComponent<AI>();
        if (brainInTemplate is not null) brainInTemplate.spawned = true;
        NPCInstance = Instantiate(template, Transform.Position, Transform.Rotation);
        spawnTime = Time.TimeSinceStart;
        spawnedNpcAmt++;
        AIcomponent = NPCInstance.GetComponent<AI>();
        if (AIcomponent is null) return;
        Npcs.Add(AIcomponent);
        AIcomponent.NPCSpawnerComponent = this;
        if (huntPlayer) AIcomponent.huntPlayer = true;
        AIcomponent.spawned = true;
        AIcomponent.waypointGroup = waypointGroup;
        AIcomponent.firstWaypoint = firstWaypoint;
        AIcomponent.standWatch = false;
        AIcomponent.walkOnPatrol = false;
        AIcomponent.SpawnNPC();
    }

    public void UnregisterSpawnedNPC(AI ai)
    {
        int i = Npcs.IndexOf(ai);
        if (i < 0) return;
        Npcs.RemoveAt(i);
        if (WaveManager.IsAlive() && WaveManager.IsActiveAndEnabled) WaveManager.NpcKilled();
    }
}
