using Engine;

namespace Game.Weapons;

/// <summary>A power's level from its saved experience, and the per-level entries of its tables.</summary>
public static class LevelFetch
{
    /// <summary>
    /// Spends the saved experience on the thresholds in order; <paramref name="experienceForNextLevel"/> is what is left
    /// toward the next one. Experience exactly at a threshold does not raise the level.
    /// </summary>
    public static int GetCurrentPowerLevel(string powerName, float[] experiencePerLevel, out float experienceForNextLevel)
    {
        experienceForNextLevel = 0f;
        if (experiencePerLevel is null || string.IsNullOrEmpty(powerName)) return 1;
        float experience = Prefs.GetFloat(powerName + "xp");
        if (experiencePerLevel.Length == 0)
        {
            experienceForNextLevel = experience;
            return 1;
        }
        int level = 1;
        foreach (float threshold in experiencePerLevel)
        {
            if (experience < threshold) break;
            experience -= threshold;
            if (experience <= 0f) break;
            level++;
        }
        experienceForNextLevel = experience;
        return Math.Clamp(level, 1, experiencePerLevel.Length + 1);
    }

    public static int GetCurrentPowerLevel(SO_Power so_Power, out float experienceForNextLevel)
    {
        if (so_Power is null)
        {
            experienceForNextLevel = 0f;
            return 1;
        }
        return GetCurrentPowerLevel(so_Power.powerName, so_Power.experiencePerLevel, out experienceForNextLevel);
    }

    /// <summary>Entry level − 1, or 0 for a level outside the collection or no collection.</summary>
    public static int GetValue(int level, int[] collection) =>
        collection is not null && level >= 1 && level <= collection.Length ? collection[level - 1] : 0;

    public static float GetValue(int level, float[] collection) =>
        collection is not null && level >= 1 && level <= collection.Length ? collection[level - 1] : 0f;
}
