/*
 * Registers the socket with its character's equipment on creation and, on request, fills it with
 * an instance of a weapon's model, refusing a weapon that has no model or does not fit.
 */
using Engine;

namespace Game.Npcs.Brains;

/// <summary>A weapon socket on a character: takes a weapon of its type and side and holds its model.</summary>
public class AIWeapon_Ref : Behaviour
{
    public const string NoCharacter = "Character not attached to this: ";

    public Character _character;
    public AIWeapon weapon;

    /// <summary>The model instantiated into the socket.</summary>
    public GameObject weaponReference;
    public string name = string.Empty;
    public bool hasEquipment;
    public WeaponEquipType weaponEquipType;
    public WeaponEquipSide weaponEquipSide;

    protected override void Awake()
    {
        if (_character.IsAlive()) _character.characterEquipment.ADD_AIWeaponRef(this);
        else Log.Warning(NoCharacter + GameObject.Name, this);
    }

    public bool EquipNewWeapon(AIWeapon newWeapon)
    {
        // Both refusals come before anything is created, so a false result leaves the socket as it
        // was.
        if (newWeapon?.equippable_Prefab is null) return false;
        if (newWeapon.weaponEquipType != weaponEquipType || newWeapon.weaponEquipSide != weaponEquipSide) return false;
        var template = newWeapon.equippable_Prefab.Transform;
        var model = Instantiate(newWeapon.equippable_Prefab, Transform);
        // The template's local pose is set again under the socket, so the offsets stored in the
        // prefab count from the socket.
        model.Transform.SetLocalPositionAndRotation(template.LocalPosition, template.LocalRotation);
        model.Transform.LocalScale = template.LocalScale;
        weaponReference = model;
        return true;
    }
}
