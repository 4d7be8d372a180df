namespace Game.Weapons;

/// <summary>The data asset of one power: its name is the prefix of its saved keys.</summary>
[Serializable]
public partial class SO_Power
{
    public string powerName;
    internal int currentLevel;
}
