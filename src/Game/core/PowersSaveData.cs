/*
 * Keeps a power's progress in Prefs under its name plus a suffix: a power named Push uses Pushlv
 * and Pushxp. Renaming a power therefore leaves its saved progress behind.
 */
using Engine;
using Game.Weapons;

namespace Game.Core;

/// <summary>Loads and stores one Force power's level and experience under the power's name.</summary>
public class PowersSaveData : Component
{
    public SO_Power so_power;
    public string powerName;
    public int currentLevel;
    public float totalExperience;

    public void GetPowerData()
    {
        if (!HasPower) return;
        powerName = so_power.powerName;
        currentLevel = Prefs.GetInt(powerName + "lv");
        totalExperience = Prefs.GetFloat(powerName + "xp");
    }

    public void SetPowerData(int level, float xp)
    {
        if (!HasPower) return;
        powerName = so_power.powerName;
        currentLevel = level;
        // The shared power asset gets the level too, so its readers see the change at once.
        so_power.currentLevel = level;
        Prefs.SetInt(powerName + "lv", level);
        totalExperience = xp;
        Prefs.SetFloat(powerName + "xp", xp);
    }

    /// <summary>
    /// Without a name, different powers would share the same two keys.
    /// </summary>
    private bool HasPower => so_power is not null && !string.IsNullOrEmpty(so_power.powerName);
}
