using System.Collections;
using Engine;
using Game.Npcs;

namespace Game.Gameflow;

// Bringing one enemy out: its rank, its template, its portal.
public partial class WaveSurvival
{
    /// <summary>The faction a spawned enemy starts in: the one the kill-all objective counts.</summary>
    public const int SpawnedFaction = 3;

    private void SpawnEnemy()
    {
        var wave = wavesToSurvive[currentWave];
        waitTimer += Random.Range(wave.minEnemySpawnRate, wave.maxEnemySpawnRate);
        randomRank = Random.Range(1, 4);
        var template = PickTemplate(wave);
        if (template is null) return;
        wave.enemiesLeftToSpawn--;
        randomSpawnPoint = Random.Range(0, spawnPoints.Count);
        StartRoutine(Appear(template, spawnPoints[randomSpawnPoint]));
    }

    /// <summary>
    /// The rank drawn, or the next one with enemies left when it has none (A falls to B then C, B to C then A,
    /// C to B then A); its counter drops by one. Null when nothing spawns this time.
    /// </summary>
    private GameObject PickTemplate(WavesToSurvive wave)
    {
        int rank = randomRank switch
        {
            1 when randomRankAenemiesLeft > 0 && wave.randomRankAenemies > 0 => 1,
            1 when randomRankAenemiesLeft <= 0 => randomRankBenemiesLeft > 0 ? 2 : randomRankCenemiesLeft > 0 ? 3 : 0,
            2 when randomRankBenemiesLeft > 0 && wave.randomRankBenemies > 0 => 2,
            2 when randomRankBenemiesLeft <= 0 => randomRankCenemiesLeft > 0 ? 3 : randomRankAenemiesLeft > 0 ? 1 : 0,
            3 when randomRankCenemiesLeft > 0 && wave.randomRankCenemies > 0 => 3,
            3 when randomRankCenemiesLeft <= 0 => randomRankBenemiesLeft > 0 ? 2 : randomRankAenemiesLeft > 0 ? 1 : 0,
            _ => 0,
        };
        switch (rank)
        {
            case 1:
                randomRankAenemiesLeft--;
                return enemyRankA[Random.Range(0, enemyRankA.Count)];
            case 2:
                randomRankBenemiesLeft--;
                return enemyRankB[Random.Range(0, enemyRankB.Count)];
            case 3:
                randomRankCenemiesLeft--;
                return enemyRankC[Random.Range(0, enemyRankC.Count)];
            default:
                return null;
        }
    }

    /// <summary>The portal opens, and half a second later the enemy steps out of it hunting the player.</summary>
    private IEnumerator Appear(GameObject template, SpawnPoints point)
    {
        portalsOpening++;
        var portal = point.particleObj;
        if (portal.IsAlive() && portal.ActiveSelf) portal.SetActive(false);
        yield return null;
        PlaySound(portalSound);
        if (portal.IsAlive()) portal.SetActive(true);
        yield return halfASec;
        portalsOpening--;
        if (enemyvoiceSpawned.Count > 0 && aSource2.IsAlive() && enemyvoiceSpawned[Random.Range(0, enemyvoiceSpawned.Count)] is { } voice)
            aSource2.PlayOneShot(voice, 1f);
        var spawnAt = point.spawnPos;
        spawnedObj = InstantiateInactive(template, spawnAt.Position, spawnAt.Rotation);
        AIcomponent = spawnedObj.GetComponent<AI>();
        if (AIcomponent is null)
        {
            spawnedObj.SetActive(true);
            Log.Warning("Spawned " + template.Name + " has no NPC brain", this);
            yield break;
        }
        AIcomponent.spawned = true;
        AIcomponent.NPCSpawnerComponent = GetComponent<NPCSpawner>();
        AIcomponent.walkOnPatrol = false;
        AIcomponent.standWatch = false;
        AIcomponent.huntPlayer = true;
        AIcomponent.factionNum = SpawnedFaction;
        spawnedObj.SetActive(true);
        AIcomponent.SpawnNPC();
    }
}
