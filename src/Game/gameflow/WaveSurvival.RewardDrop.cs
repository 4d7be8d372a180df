using Engine;

namespace Game.Gameflow;

// The rewards dropped round the reward point after each wave.
public partial class WaveSurvival
{
    private void DropRewards()
    {
        if (rewardsPillar.IsAlive()) rewardsPillar.SetActive(true);
        int match = rewardsPrefabs.FindIndex(g => g is not null && g.difficulty == lastWaveDifficulty);
        if (match >= 0) rewardCategory = match;
        // No group at all, or an empty one, drops nothing: the next wave must come all the same.
        if (rewardCategory < 0 || rewardCategory >= rewardsPrefabs.Count || !rewardPoint.IsAlive()) return;
        var group = rewardsPrefabs[rewardCategory];
        if (group?.rewards is null || group.rewards.Count == 0) return;
        cacheRewardsToSpawn = RewardCount(group.maxRewards);
        var centre = rewardPoint.Position;
        for (; cacheRewardsToSpawn > 0; cacheRewardsToSpawn--)
        {
            randomRewardIndex = Random.Range(0, group.rewards.Count);
            var template = group.rewards[randomRewardIndex];
            if (!template.IsAlive()) continue;
            randomRewardRange = centre + new Vector3(Random.Range(rewardMinSpawnRange, rewardMaxSpawnRange), 0f, Random.Range(rewardMinSpawnRange, rewardMaxSpawnRange));
            Instantiate(template, randomRewardRange, template.Transform.Rotation);
        }
    }

    /// <summary>From 1 up to but not including the limit; a limit of 1 or less drops one.</summary>
    public static int RewardCount(int maxRewards) => maxRewards > 1 ? Random.Range(1, maxRewards) : 1;
}
