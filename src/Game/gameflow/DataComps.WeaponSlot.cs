using Engine;
using Engine.Rendering;
using Game.Weapons;

namespace Game.Gameflow;

public partial class DataComps
{
    /// <summary>What the heads-up slots know of one weapon of the player's order.</summary>
    public sealed class WeaponSlot
    {
        public string weaponName;
        /// <summary>Set when the weapon is picked up.</summary>
        public bool hasGun;
        /// <summary>The weapon's index in the player's weapon order.</summary>
        public int wepNumber;
        public Sprite wepImage;
        /// <summary>Filled when the hub starts.</summary>
        public WeaponBehavior wepBehaviour_ref;
    }
}
