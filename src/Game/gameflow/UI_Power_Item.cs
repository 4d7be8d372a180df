using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Weapons;

namespace Game.Gameflow;

/// <summary>One entry of the pause screen's power list: name, description, level and the bar toward the next level.</summary>
public class UI_Power_Item : Behaviour
{
    public Text powerName_text;
    public Text powerDescription_text;
    public Text powerLevel_text;
    public Image powerIcon;
    public Slider experienceSlider;
    public string _powerName;
    public float[] _powerExperience;
    public float totalExperience;
    public int currentLevel;
    public int maxLevel;
    public bool initialized;

    protected override void OnEnable()
    {
        if (initialized) UpdateXp();
    }

    public void InitializePowerItem(string PowerName, string powerDescription, float[] powerExperiencePerLevel, Sprite powerSprite)
    {
        _powerName = PowerName;
        if (powerName_text.IsAlive()) powerName_text.Value = PowerName;
        if (powerDescription_text.IsAlive()) powerDescription_text.Value = powerDescription;
        _powerExperience = powerExperiencePerLevel;
        maxLevel = (powerExperiencePerLevel?.Length ?? 0) + 1;
        if (powerIcon.IsAlive() && powerSprite is not null) powerIcon.Sprite = powerSprite;
        initialized = true;
        UpdateXp();
    }

    public void UpdateXp()
    {
        currentLevel = LevelFetch.GetCurrentPowerLevel(_powerName, _powerExperience, out totalExperience);
        if (experienceSlider.IsAlive()) experienceSlider.Value = BarValue(currentLevel, maxLevel, totalExperience, _powerExperience, experienceSlider.MaxValue);
        if (powerLevel_text.IsAlive()) powerLevel_text.Value = "Lv." + currentLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The bar at the last level is full; below it, the experience gathered in the level over that level's need.
    /// A need of 0 is already met, so it shows full rather than dividing by zero.
    /// </summary>
    public static float BarValue(int level, int maxLevel, float gathered, float[] experiencePerLevel, float sliderMax)
    {
        if (level >= maxLevel) return sliderMax;
        if (experiencePerLevel is null || level < 1 || level > experiencePerLevel.Length) return 0f;
        float need = experiencePerLevel[level - 1];
        return need > 0f ? gathered * sliderMax / need : sliderMax;
    }
}
