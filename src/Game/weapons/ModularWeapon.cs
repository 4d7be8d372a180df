using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Weapons;

/// <summary>A data-driven gun: the weapon template put under the player's pivot, its pickup and what a second pickup refills.</summary>
[Serializable]
public class ModularWeapon
{
    public string weaponName = "Weapon name";
    public string devDescription;
    /// <summary>Its identity in the inventory: a second pickup of the same id refills instead of adding.</summary>
    public string weaponUniqueID;
    public GameObject weapon;
    public GameObject pickupWeapon;
    public GameObject model_UI;
    public GameObject impactVFX;
    public AudioClip pickup_sfx;
    public AudioClip projectileImpact_sfx;
    public Sprite icon;
    public List<WeaponAmmo> ammoTypes = new();
    public int ammoToReplentish;
}
