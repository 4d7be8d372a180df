using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Shows its objects only once the named gun has been picked up in some run.</summary>
public class PickedUpGunPersistence : Behaviour
{
    public string weaponName;
    public List<GameObject> objectsToEnable = new();

    protected override void Start() => GameObjectsToggler.ToggleGameObjs(SaveSystem.HasWeaponAcquired(weaponName), objectsToEnable);
}
