using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The desktop's way to the radial weapon panel: its key opens the panel and closes it again.</summary>
public class WeaponWheelKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetButtonDown(InputNames.WeaponWheel) || ServiceLocator.dataComps is not { } hub || !hub.weaponSelect_ref.IsAlive()) return;
        if (hub.weaponSelect_ref.GameObject.ActiveSelf) hub.DisableWeaponSelectPanel();
        else if (Time.TimeScale > 0f) hub.EnableWeaponSelectPanel();
    }
}
