using Engine;
using Engine.Rendering;

namespace Game.Gameflow;

/// <summary>The radial weapon panel: an element per picked-up weapon.</summary>
public partial class WeaponSelect : Behaviour
{
    /// <summary>Adds the weapon's element to the panel.</summary>
    public virtual void AddElementToRadial(int weaponIndex, Sprite icon)
    {
    }
}
