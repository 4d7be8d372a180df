using Game.Core;
using Game.Weapons;

namespace Game.Gameflow;

public partial class UI_WeaponScrollSystem
{
    /// <summary>One entry of the list: the weapon, its place in the player's weapon order and the entry's effects.</summary>
    public class EquippedWeapon
    {
        public ModularWeapon modularWep;
        public int playerWeaponsWeaponOrder;
        public IUI_Activator ui_weaponHighlight;
        public IUI_Activator[] activatorSlot = Array.Empty<IUI_Activator>();
    }
}
