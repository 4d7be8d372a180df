using Game.Core;

namespace Game.Gameflow;

/// <summary>Tops up the held weapon between fights: presses reload when the clip is below half, and waits for the reload to end.</summary>
public sealed class ReloadStep(string name, float timeLimit) : RouteStep(name, timeLimit)
{
    public const int HeldFrames = 2;
    private bool pressed;

    public override bool Act(ScriptedPlayer player)
    {
        var weapon = ServiceLocator.playerWeapons?.CurrentWeaponBehaviorComponent;
        if (weapon is null || !weapon.doReload || weapon.ammo <= 0) return true;
        if (!pressed)
        {
            if (weapon.bulletsLeft * 2 >= weapon.bulletsPerClip) return true;
            player.Hold(InputNames.Reload, player.FramesInStep < HeldFrames);
            pressed = player.FramesInStep >= HeldFrames;
            return false;
        }
        player.Hold(InputNames.Reload, false);
        return !weapon.reloadState;
    }

    public override string Missing(ScriptedPlayer player) => "the reload did not finish";
}
