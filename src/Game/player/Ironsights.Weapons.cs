using Engine;
using Engine.Animation;
using Game.Weapons;

namespace Game.Player;

public partial class Ironsights
{
    /// <summary>The held weapon, handed over by the inventory at each switch.</summary>
    public Transform gun;
    public GameObject gunObj;
    public WeaponBehavior WeaponBehaviorComponent;
    public ClipPlayer gunAnimationComponent;

    /// <summary>The clip player of the weapon being readied (its sprint poses).</summary>
    public void UpdateGunAnimationComponent(ClipPlayer clips) => gunAnimationComponent = clips;
}
