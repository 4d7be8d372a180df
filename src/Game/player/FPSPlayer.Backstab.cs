using Game.Core;
using Game.Npcs;
using Game.Weapons;

namespace Game.Player;

// A blade at an NPC's back that has not noticed the player: the weapon shows the backstab stance.
public partial class FPSPlayer
{
    public AI AIComponent;

    /// <summary>The use ray's hit is a living, unaware NPC seen from behind, and the held weapon is a blade.</summary>
    private bool CanBackstabHit(WeaponBehavior weapon)
    {
        if (weapon.meleeSwingDelay <= 0f || hit.Collider.GameObject.Layer != GameLayers.NpcBody) return false;
        var npc = hit.Collider.GameObject.GetComponentInParent<AI>();
        if (npc is null) return false;
        AIComponent = npc;
        return npc.playerIsBehind && npc.CharacterDamageComponent is not null && npc.CharacterDamageComponent.hitPoints > 0f;
    }
}
