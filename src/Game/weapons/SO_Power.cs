using Engine.Rendering;

namespace Game.Weapons;

/// <summary>
/// The data asset of one power. Its name is the prefix of its saved keys ("lv" the level last announced, "xp" the
/// total experience); entry i of <see cref="experiencePerLevel"/> leads from level i + 1 to i + 2.
/// </summary>
[Serializable]
public class SO_Power
{
    public string powerName;
    public string displayName;
    public string powerDescription;
    /// <summary>The scene's component of this power, written when it initialises.</summary>
    public Power power;
    internal int currentLevel;
    public PowerInput powerInput;
    public float[] experiencePerLevel;
    public float experiencePerUse;
    public Sprite sprite;
    /// <summary>The value and name of the casting hand's integer parameter that starts this power's cast.</summary>
    public int animTrigger;
    public string animTriggerName;
    public Gameflow.Notification levelUp_Notification;
}
