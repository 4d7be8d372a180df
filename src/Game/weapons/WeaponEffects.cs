using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Hit effects by surface.</summary>
public partial class WeaponEffects : Behaviour
{
    protected override void Awake() => ServiceLocator.weaponEffects = this;
}
