using Engine;

namespace Game.Player;

public partial class FPSPlayer
{
    /// <summary>The ammunition display the inventory instantiates.</summary>
    public GameObject ammoGuiObj;
    public bool showAmmo = true;
}
