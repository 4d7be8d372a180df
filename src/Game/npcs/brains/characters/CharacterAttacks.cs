namespace Game.Npcs.Brains;

/// <summary>An attack kind and the animation trigger that plays it.</summary>
[Serializable]
public class CharacterAttacks
{
    public AtkType atkType;
    public string animParameter = string.Empty;

    public CharacterAttacks()
    {
    }

    public CharacterAttacks(AtkType atkType, string animParameter)
    {
        this.atkType = atkType;
        this.animParameter = animParameter ?? string.Empty;
    }
}
