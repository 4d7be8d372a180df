using Game.Core;
using Game.Npcs;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>The NPC a swing dashes at.</summary>
    public CharacterDamage characterDmg_cache;

    /// <summary>A swing with room ahead and the tackle ready dashes the player at the NPC in range.</summary>
    private void MeleeTackle()
    {
        var walker = FPSWalkerComponent;
        if (walker is null || !walker.canTackle || walker.tackleOnCooldown || walker.tackle_T is null || !walker.CanTackleAhead()) return;
        characterDmg_cache = ServiceLocator.npcRegistry?.GetTargetNPC(walker.tackle_T, walker.tackleRange);
        if (characterDmg_cache?.tacklePoint is { } point) walker.MeleeWeaponTackle(point);
    }
}
