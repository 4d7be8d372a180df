/*
 * Registers the socket with its character's equipment once, at start, or logs a warning with the
 * object's name when no living character is attached.
 */
using Engine;

namespace Game.Npcs.Brains;

/// <summary>An equipment socket on a character.</summary>
public class AIEquipment_Ref : Behaviour
{
    public Character _character;
    public GameObject weaponPrefab;
    public string name = string.Empty;
    public bool hasEquipment;

    protected override void Start()
    {
        if (_character.IsAlive()) _character.characterEquipment.AddAIEquipmentRef(this);
        else Log.Warning(AIWeapon_Ref.NoCharacter + GameObject.Name, this);
    }
}
