namespace Game.Weapons;

public partial class PlayerWeapons
{
    /// <summary>The arms shown during a tackle; the walker's tackle key starts them.</summary>
    public TackleWeapon currentTackleWeapon;
}
